using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>The selected objects of a level, in the order in which they were selected.</summary>
public sealed class SelectionManager(LevelPlayer player)
{
    public const string c_key = "idlSel";

    private readonly List<BaseSelectable> _selection = [];

    public LevelPlayer Player => player;

    /// <summary>The first selected; setting it makes it the only one.</summary>
    public BaseSelectable? Selection
    {
        get => _selection.Count > 0 ? _selection[0] : null;
        set
        {
            Clear();
            if (value is not null)
            {
                _selection.Add(value);
                value.OnSelected();
            }
        }
    }

    /// <summary>The level's manager, made when it has none.</summary>
    public static SelectionManager Get(LevelPlayer player)
    {
        if (!player.TryGetExtra(c_key, out SelectionManager? manager) || manager is null)
        {
            manager = new SelectionManager(player);
            player.SetExtra(c_key, manager);
        }

        return manager;
    }

    /// <summary>Makes a manager the level's, clearing the one before.</summary>
    public static void SetManager(LevelPlayer player, SelectionManager manager)
    {
        if (player.TryGetExtra(c_key, out SelectionManager? current))
        {
            current?.Clear();
        }

        player.SetExtra(c_key, manager);
    }

    /// <summary>Adds to the selection, keeping the rest of it.</summary>
    public void Add(BaseSelectable selectable)
    {
        if (!_selection.Contains(selectable))
        {
            _selection.Add(selectable);
            selectable.OnSelected();
        }
    }

    public void Remove(BaseSelectable selectable)
    {
        if (_selection.Remove(selectable))
        {
            selectable.OnDeselected();
        }
    }

    public void Clear()
    {
        // By index: a callback may select again meanwhile.
        for (int i = 0; i < _selection.Count; i++)
        {
            _selection[i].OnDeselected();
        }

        _selection.Clear();
    }
}
