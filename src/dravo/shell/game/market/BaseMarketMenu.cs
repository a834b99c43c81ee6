using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.HyperCasualSetup;

/// <summary>A menu that sells catalogue items for the total score and equips the items that are owned.</summary>
public class BaseMarketMenu : BaseMenu
{
    public Button? backButton;

    /// <summary>Set by the menu flow, to lead back to the main menu.</summary>
    public Action<BaseMarketMenu>? backButtonAction;

    public event Action<ItemSet, int>? onItemEquipped;

    public event Action<ItemSet, int>? onItemBought;

    public AGameContext GameContext => this.Flow.Context;

    public AGameProgress GetSaveData() => GameContext.GameProgressValue;

    public void SaveValues(AGameProgress data) => GameContext.GameProgress.SaveValue(data);

    /// <summary>
    /// Pays for an item and hands it over; false, changing nothing, when it cannot be afforded or is owned already.
    /// </summary>
    /// <param name="costOverride">The whole price, when it is 0 or more; a negative one takes the item's cost at the
    /// rank.</param>
    /// <exception cref="ArgumentException">The quantity is not positive.</exception>
    public bool BuyItem(ItemSet set, int id, int quantity, bool equip, float costOverride, int rank)
    {
        if (quantity <= 0)
        {
            throw new ArgumentException("Invalid quantity given.");
        }

        ItemSet.Item item = set.items[id];

        // In 64 bits, so that a large quantity cannot wrap round to a price that pays the buyer.
        double cost = costOverride >= 0f ? costOverride : (long)quantity * item.GetCost(rank);
        AGameProgress progress = GetSaveData();
        if (cost > 0 && cost > progress.TotalScore)
        {
            return false;
        }

        bool equipped = false;
        string source = item.name + "Purchase";
        if (set.stackable)
        {
            progress.ChangeTotalScore(GameContext, (float)-cost, source);
            progress.GetQuantityItemSet(set).AddItem(id, quantity);
        }
        else
        {
            AGameProgress.ItemSetData holding = progress.GetItemSet(set);
            if (holding.HasItem(id))
            {
                return false;
            }

            progress.ChangeTotalScore(GameContext, (float)-cost, source);
            holding.AddItem(id);
            if (equip)
            {
                holding.EquippedItem = id;
                equipped = true;
            }
        }

        SaveValues(progress);
        onItemBought?.Invoke(set, id);
        if (equipped)
        {
            onItemEquipped?.Invoke(set, id);
        }

        return true;
    }

    /// <summary>Makes an item the equipped one, owned or not; false when it is already.</summary>
    /// <exception cref="InvalidOperationException">The catalogue is stackable.</exception>
    public bool EquipItem(ItemSet set, int id)
    {
        if (set.stackable)
        {
            throw new InvalidOperationException($"Cannot equip an item from a stackable {set.GetType().FullName}.");
        }

        AGameProgress progress = GetSaveData();
        AGameProgress.ItemSetData holding = progress.GetItemSet(set);
        if (holding.EquippedItem == id)
        {
            return false;
        }

        holding.EquippedItem = id;
        SaveValues(progress);
        onItemEquipped?.Invoke(set, id);
        return true;
    }

    public void ExecuteBack() => backButtonAction?.Invoke(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        backButton?.Listen(ExecuteBack);
    }
}
