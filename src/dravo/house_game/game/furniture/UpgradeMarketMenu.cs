/*
 * Turns the upgrades of one slot into a list of elements and carries out a purchase when one is
 * clicked. Prepare binds the menu to a slot and must run first, because the other steps read that
 * slot and the context it leaves behind. RefreshButtonVisual picks each element's state from the
 * slot and the balance, and ButtonClick later acts on that state. Both the paid and the
 * advertisement path end in UnlockItemDirect, which records the upgrade and redraws the list.
 */
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.Brackton;

/// <summary>
/// The upgrades of one placed piece of furniture: each is bought with money, or, when it costs nothing, with a rewarded
/// advertisement. One menu serves every slot of a house.
/// </summary>
public sealed class UpgradeMarketMenu : BaseMenu
{
    /// <summary>
    /// These values are element states as well as the purchase decision: RefreshButtonVisual sets
    /// them and ButtonClick reads them back, so an element's states must keep this order.
    /// </summary>
    public const int BuyState = 0;
    public const int BoughtState = 1;
    public const int AdvertisementState = 2;

    /// <summary>One element per upgrade.</summary>
    public UICollection<UIItem> options = new();

    public MenuPaymentModule paymentModule;

    public Engine.Button? closeButton;

    public string costFormat = "${0}";

    /// <summary>
    /// Filled in the invariant culture, so an income of 5 reads "+ $5" in any locale.
    /// </summary>
    public string incomeFormat = "+ ${0}";

    [NonSerialized]
    public Action<UpgradeMarketMenu>? handleClose;

    [NonSerialized]
    public Action<UpgradeMarketMenu, int>? itemUpgraded;

    /// <summary>
    /// Null until Prepare runs; until then Context throws instead of returning null.
    /// </summary>
    private HyperCasualSetup.UI.MenuManager? _manager;
    private Action? _fireHandleClose;
    private Action<UIItem, int>? _buttonClick;

    /// <summary>The slot shown.</summary>
    public DropZoneComponent.Data? Zone { get; private set; }

    private AGameContext Context => (_manager ?? throw new InvalidOperationException($"{this} has not been prepared.")).Context;

    /// <summary>Lists the upgrades of a slot's placed piece.</summary>
    /// <exception cref="InvalidOperationException">The menu does not belong to the game's menu flow.</exception>
    public void Prepare(DropZoneComponent.Data zone)
    {
        _manager = this.Flow;
        Zone = zone;
        string pieceName = zone.PlacedItem?.SceneObject.Name ?? "";
        CargoAnalytics.Get(Context).furnitureUpgradeUiOpened.FireWithSuffix(pieceName);
        closeButton?.Listen(_fireHandleClose ??= FireHandleClose);
        // The count is set before the loop because the elements are then fetched by index.
        options.Count = zone.UpgradeCount;
        for (int k = 0; k < zone.UpgradeCount; k++)
        {
            UIItem element = options[k];
            zone.GetUpgradeInfo(k, out _, out Sprite? icon);
            zone.GetUpgradeMoney(k, out int cost, out int income);
            if (element.images.Length > 0)
            {
                element.images[0].Sprite = icon;
            }

            SetText(element, 0, costFormat, cost);
            SetText(element, 1, incomeFormat, income);
            // The tag ties the element to its upgrade index; clicks and unlocking find the upgrade
            // through it alone.
            element.tag = k;
            if (element.buttons.Length > 0)
            {
                element.buttons[0].Listen(_buttonClick ??= ButtonClick);
            }

            RefreshButtonVisual(k);
        }
    }

    /// <summary>
    /// Ownership is tested before price, so a free upgrade already unlocked shows as bought and not
    /// as an advertisement. Only a priced upgrade can be disabled: at a cost of 50, a balance of 49
    /// disables the button and 50 enables it.
    /// </summary>
    public void RefreshButtonVisual(int index)
    {
        DropZoneComponent.Data zone = Zone!;
        UIItem element = options[index];
        zone.GetUpgradeMoney(index, out int cost, out _);
        bool interactable = true;
        if (zone.IsUpgradeUnlocked(index))
        {
            element.SetState(BoughtState);
        }
        else if (cost == 0)
        {
            element.SetState(AdvertisementState);
        }
        else
        {
            element.SetState(BuyState);
            interactable = paymentModule.GetCurrent(Context) >= cost;
        }

        if (element.buttons.Length > 0)
        {
            element.buttons[0].button.Interactable = interactable;
        }
    }

    /// <summary>Acts on the state that the element shows: pays, asks for the advertisement, or does nothing.</summary>
    public void ButtonClick(UIItem element, int buttonIndex)
    {
        DropZoneComponent.Data zone = Zone!;
        int k = element.tag;
        zone.GetUpgradeInfo(k, out string upgradeName, out _);
        string pieceName = zone.PlacedItem?.SceneObject.Name ?? "";
        if (element.CurrentState == AdvertisementState)
        {
            // Input is blocked while the advertisement is pending. The callback restores it
            // whatever the result, but unlocks only on a claimed reward.
            Interactable = false;
            CargoAnalytics.Get(Context).upgradeItemEvent.ShowRewardedAddWithSuffix("-" + upgradeName, result =>
            {
                Interactable = true;
                if (result == AGameContext.ClaimResult.Claimed)
                {
                    UnlockItemDirect(element);
                }
            });
        }
        else if (element.CurrentState == BuyState)
        {
            zone.GetUpgradeMoney(k, out int cost, out _);

            // The balance may have changed since the button was drawn: only a payment that goes through buys.
            BaseLevelPlayer player = zone.Room?.Player ?? zone.Player;
            // The cost goes in negated, as a withdrawal. On refusal the button is redrawn against
            // the present balance and nothing is unlocked.
            if (!paymentModule.Change(Context, player, "item-upgrade-" + pieceName + "-" + upgradeName, -cost))
            {
                RefreshButtonVisual(k);
                return;
            }

            UnlockItemDirect(element);
            CargoAnalytics.Get(Context).furnitureUpgradeMoney.FireWithSuffix(pieceName);
        }
    }

    /// <summary>
    /// Checks no payment, so callers must settle it first. Every button is redrawn, since one
    /// purchase can put others out of reach: with 100 in hand and prices of 60 and 50, buying the
    /// first leaves 40 and disables the second. Listeners are told last, when slot and buttons are
    /// already up to date.
    /// </summary>
    public void UnlockItemDirect(UIItem element)
    {
        if (element.extraAnims.Length > 0)
        {
            element.PlayExtraAnim(0);
        }

        Zone!.UnlockUpgrade(element.tag);
        for (int i = 0; i < options.Count; i++)
        {
            RefreshButtonVisual(i);
        }

        itemUpgraded?.Invoke(this, element.tag);
    }

    public void FireHandleClose() => handleClose?.Invoke(this);

    /// <summary>
    /// An element without a label at this index is skipped, so a layout may leave out the cost or
    /// the income.
    /// </summary>
    private static void SetText(UIItem element, int index, string format, int value)
    {
        if (element.TryGetText(index, out Label? label))
        {
            label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
        }
    }
}
