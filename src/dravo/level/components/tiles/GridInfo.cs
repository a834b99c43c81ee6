namespace Dravo.Core;

/// <summary>A sparse grid that holds a decoration index for each filled cell.</summary>
public sealed class GridInfo
{
    public Dictionary<Int2, RuntimeAtom> Data { get; } = [];

    /// <summary>The coordinates of a cell. Cells are ordered by row, then by column.</summary>
    public readonly record struct Int2(int x, int y) : IComparable<Int2>, IComparable
    {
        public int CompareTo(Int2 other) => (y, x).CompareTo((other.y, other.x));

        public int CompareTo(object? obj) =>
            obj is Int2 other ? CompareTo(other) : throw new ArgumentException("Compared Object is not of Int2");

        public override int GetHashCode() => x + (y << 16);
    }

    /// <summary>What a filled cell holds.</summary>
    public readonly record struct RuntimeAtom(int decorID);
}
