using System.Globalization;
using Dravo.HyperCasualSetup;
using Dravo.UI;

namespace Dravo.IdleGame;

/// <summary>
/// Shows an amount of several currencies: one element for each, with the figure in its first label and the icon in its first
/// image.
/// </summary>
[Serializable]
public sealed class MultipleCostPanel : UICollection<UIItem>
{
    /// <summary>A composite format with the amount as argument 0; empty for plain digits.</summary>
    public string currencyFormat = "";

    /// <summary>Shows a bag; none counts as empty.</summary>
    /// <param name="defaultItem">The currency shown with "0" for an empty bag; negative to show nothing.</param>
    public void UpdateCost(ItemCluster? cluster, int defaultItem)
    {
        if (cluster?.Set is { } set)
        {
            UpdateCost(set, cluster.Items, defaultItem);
        }
        else
        {
            // Without a catalogue there is no icon to show beside the 0.
            Count = defaultItem < 0 ? 0 : 1;
            if (defaultItem >= 0)
            {
                Show(this[0], null, defaultItem, "0");
            }
        }
    }

    public void UpdateCost(ItemSet currencies, ListIndexer<ItemCluster.ItemContent> entries, int defaultItem)
    {
        if (entries.Count > 0)
        {
            Count = entries.Count;
            for (int i = 0; i < entries.Count; i++)
            {
                Show(this[i], currencies, entries[i].id, FormatCurrency(entries[i].count));
            }
        }
        else if (defaultItem < 0)
        {
            Count = 0;
        }
        else
        {
            Count = 1;
            Show(this[0], currencies, defaultItem, "0");
        }
    }

    public string FormatCurrency(int amount) =>
        string.IsNullOrEmpty(currencyFormat)
            ? amount.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, currencyFormat, amount);

    /// <summary>Shows what the unit's next rank costs, or hides the panel when there is none to buy.</summary>
    /// <param name="cost">What the next rank costs; none when the unit is maxed or the rank has no price.</param>
    public void UpdateUpgradeCost(IUnit unit, out ItemCluster? cost, int defaultItem)
    {
        bool upgradable = UnitUtils.CanBeUpgraded(unit);
        CurrentParent?.SceneObject.IsActive = upgradable;
        cost = upgradable ? unit.Spawner.GetUpgradeCost() : null;
        if (upgradable)
        {
            UpdateCost(cost, defaultItem);
        }
    }

    private static void Show(UIItem element, ItemSet? currencies, int id, string figure)
    {
        if (element.TryGetText(0, out Label? text))
        {
            text.Text = figure;
        }

        if (UIItem.TryGet(element.images, 0, out Image? image))
        {
            image.Sprite =
                currencies is not null && currencies.items.TryGetElement(id, out ItemSet.Item? item) ? item.sprite : null;
        }
    }
}
