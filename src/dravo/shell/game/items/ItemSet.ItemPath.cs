namespace Dravo.HyperCasualSetup;

public partial class ItemSet
{
    /// <summary>Names one item of one catalogue.</summary>
    [Serializable]
    public record struct ItemPath
    {
        /// <summary>None in a path that names nothing.</summary>
        public ItemSet? set;
        public int id;

        public ItemPath(ItemSet? set, int id)
        {
            this.set = set;
            this.id = id;
        }

        /// <summary>The catalogue; throws when there is none.</summary>
        public readonly ItemSet Set => set ?? throw new InvalidOperationException("The path names no catalogue.");

        public readonly bool Stackable => Set.stackable;

        /// <summary>Throws when the catalogue has no such item.</summary>
        public readonly Item Item => Set.items[id];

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
