namespace Dravo.HyperCasualSetup;

public partial class ItemSet
{
    /// <summary>Names one item of one catalogue.</summary>
    [Serializable]
    public record struct ItemPath
    {
        public ItemSet set;
        public int id;

        public ItemPath(ItemSet set, int id)
        {
            this.set = set;
            this.id = id;
        }

        public readonly bool Stackable => set.stackable;

        /// <summary>Throws when the catalogue has no such item.</summary>
        public readonly Item Item => set.items[id];

        // By name, so that the path into a copy of a catalogue can stand for the path into the original.
        public override readonly int GetHashCode() => (set?.Name.GetHashCode() ?? 0) * 23 + id;

        public override readonly string ToString() => $"{set?.Name}/{id}";
    }

    /// <summary>Counts two catalogues of one name as the same, as saved progress does.</summary>
    public sealed class ItemPathEqualityComparer : IEqualityComparer<ItemPath>
    {
        public bool Equals(ItemPath x, ItemPath y) => x.id == y.id && x.set?.Name == y.set?.Name;

        public int GetHashCode(ItemPath obj) => obj.GetHashCode();
    }

    /// <summary>Orders paths by hash: by id within a catalogue, and between catalogues differently in each run.</summary>
    public sealed class ItemPathComparer : IComparer<ItemPath>
    {
        public int Compare(ItemPath x, ItemPath y) => x.GetHashCode() - y.GetHashCode();
    }
}
