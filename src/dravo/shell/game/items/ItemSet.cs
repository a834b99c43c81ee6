namespace Dravo.HyperCasualSetup;

/// <summary>
/// A catalogue of items under stable ids. What the player holds of it is saved under the asset's name, so neither that nor the
/// ids may change.
/// </summary>
public partial class ItemSet : DataAsset
{
    /// <summary>The item that a new player owns and has equipped; -1 for none.</summary>
    public int defaultItem = -1;

    public Map items = new();

    /// <summary>Names for the columns of <see cref="Item.values"/>, for the designer only.</summary>
    public string[] valueLabels = [];

    /// <summary>True when the player holds a quantity of each item; false when items are owned and one is equipped.</summary>
    public bool stackable;

    /// <summary>A free label, for the designer only.</summary>
    public string tag = "";

    public static ItemPathComparer PathComparer { get; } = new();

    public static ItemPathEqualityComparer PathEqualityComparer { get; } = new();

    /// <summary>The equipped item; null when <paramref name="index"/>, the equipped id, is not in the catalogue.</summary>
    public Item? GetEquippedItem(AGameContext context, out int index)
    {
        index = context.GameProgressValue.GetItemSet(this).EquippedItem;
        return items.TryGetElement(index, out Item? item) ? item : null;
    }

    [Serializable]
    public sealed class Map : AutoIndexedMap<Item>;
}
