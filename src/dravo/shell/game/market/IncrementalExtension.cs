using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.HyperCasualSetup;

/// <summary>Shows an upgrade menu inside its host menu, from a given level on.</summary>
public sealed class IncrementalExtension : MenuExtension, BaseMenu.IExtension
{
    /// <summary>Whether the upgrades show at all.</summary>
    public bool active = true;

    /// <summary>The number of the first level, counted from 1, at which they show.</summary>
    public int startLevel = 1;

    public IncrementalMenu? incrementalMenuRes;

    [Persist] private ItemGroupData? items;

    /// <summary>Used, every item in the order of its id, when there is no group.</summary>
    [Persist] private ItemSet? _set;

    private SubMenuManager<IncrementalMenu>? _incrementalInstance;
    private UI.MenuManager? _menuManager;
    private ItemGroupData? _itemsToSend;
    private bool _groupChosen;

    public ItemGroupData? Items { get => items; set => items = value; }

    public ItemSet? Set { get => _set; set => _set = value; }

    /// <summary>The group to list, chosen once.</summary>
    public ItemGroupData? PrepareGroupData()
    {
        if (!_groupChosen)
        {
            _groupChosen = true;
            _itemsToSend = items.OrNull() ?? (_set.Exists() ? GroupOf(_set) : null);
        }

        return _itemsToSend;
    }

    public void Prepare(BaseMenu menu)
    {
        if (PrepareGroupData() is not { } group || incrementalMenuRes is null)
        {
            return;
        }

        if (_incrementalInstance is null)
        {
            _menuManager = menu.Flow;
            _incrementalInstance = new SubMenuManager<IncrementalMenu>(incrementalMenuRes, menu);
            _incrementalInstance.Menu.Transform.SetParent(menu.Transform, keepWorldPlacement: false);
        }

        bool shows = active && _menuManager!.TryGetLastOpenedLinearIndex(out int index) && index >= startLevel - 1;
        if (shows)
        {
            _incrementalInstance.Menu.Prepare(group);
        }

        _incrementalInstance.SetEnabled(shows);
    }

    private static ItemGroupData GroupOf(ItemSet set) => ItemGroupData.Create(new ItemGroupData.RuleSet
    {
        name = set.Name,
        selectMode = ItemGroupData.SelectMode.FirstAvailable,
        rules = [new ItemGroupData.Rule { set = set, label = -1, value = 0f }],
    });
}
