using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.HyperCasualSetup;

/// <summary>
/// Upgrade buttons for the items of a group, each of which raises its item's level, a quantity in the progress, by one. A button
/// shows one of four states: 0 buy, 1 too expensive, 2 at its highest level, 3 an advertisement offered in place of money.
/// </summary>
public partial class IncrementalMenu : BaseMenu
{
    private const int BuyState = 0;
    private const int TooExpensiveState = 1;
    private const int MaximumState = 2;
    private const int AdvertisementState = 3;

    public Button? closeButton;

    /// <summary>Rich label 0 shows the level, 1 the cost and 2 the item's name; image 0 its sprite; button 0 buys.</summary>
    public UICollection<UIItem> buttons = new();

    /// <summary>For the designer; the menu does not read it.</summary>
    public int upgradeCount = 3;

    /// <summary>The highest level of the item of each button, by the button's index.</summary>
    public int[] maxLevels = [];

    /// <summary>The most buttons to show.</summary>
    public int itemCount = 3;

    public MenuPaymentModule paymentModule;

    /// <summary>Told the button's index after each upgrade.</summary>
    public Action<int>? onIncrementalUpdate;

    public Action<IncrementalMenu>? handleClose;

    private List<ItemSet.ItemPath>? _paths;
    private UI.MenuManager? _manager;
    private ItemGroupData? _itemData;

    /// <summary>What a game offers in place of money when the player cannot pay.</summary>
    public interface IAddHandler
    {
        bool ShouldOfferAdd(IncrementalMenu menu, ItemSet.ItemPath item, int level);

        /// <param name="result">Told once whether the upgrade is granted.</param>
        void ShowAdd(IncrementalMenu menu, ItemSet.ItemPath item, int level, Action<bool> result);
    }

    public IAddHandler? AddHandler { get; set; }

    /// <summary>The level whose upgrades these are; null when the menu shows outside a level.</summary>
    public BaseLevelPlayer? LevelPlayer { get; private set; }

    private AGameContext Context => Manager.Context;

    private UI.MenuManager Manager => _manager ?? throw new InvalidOperationException($"{this} has not been prepared.");

    public static int GetIncrementalLevel(AGameContext context, ItemSet.ItemPath item) =>
        context.GameProgressValue.GetQuantityItemSet(item.Set)[item.id];

    public static void IncreaseItemLevel(AGameContext context, ItemSet.ItemPath item)
    {
        context.GameProgressValue.GetQuantityItemSet(item.Set).AddItem(item.id, 1);
        context.SaveProgress();
    }

    /// <summary>Lists the upgrades of a group for the level that is open now.</summary>
    /// <exception cref="InvalidOperationException">The menu does not belong to the game's menu flow.</exception>
    public void Prepare(ItemGroupData itemSet)
    {
        _manager = this.Flow;
        LevelPlayer = _manager.CurrentPlayer;
        _itemData = itemSet;
        _paths ??= [];
        closeButton?.Listen(FireHandleClose);
        PrepareUpgradeButtons();
    }

    public void FireHandleClose() => handleClose?.Invoke(this);
}
