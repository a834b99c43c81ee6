namespace Dravo.Core;

/// <summary>
/// A sparse grid that holds a decoration index for each filled cell. It is filled from stored atoms and from shapes in world
/// units, and packs its cells back into atoms.
/// </summary>
public sealed partial class GridInfo
{
    /// <summary>The slope that stands for a vertical line.</summary>
    public const float c_slopeIsInfinite = 99991336.0f;

    /// <summary>Which decoration indexes the loaded atoms use. Editing cells leaves it as it is.</summary>
    private readonly List<bool> _existingIndexes = [];

    public Dictionary<Int2, RuntimeAtom> Data { get; } = [];

    /// <summary>Adds the cells of every atom; a later atom overwrites an earlier one.</summary>
    /// <exception cref="ArgumentOutOfRangeException">An atom has a negative decoration index.</exception>
    public void Init(Piece.Atom[]? atoms)
    {
        foreach (Piece.Atom atom in atoms ?? [])
        {
            Piece.RectInt rectangle = atom.rectangle;
            for (int x = rectangle.xMin; x < rectangle.xMax; x++)
            {
                for (int y = rectangle.yMin; y < rectangle.yMax; y++)
                {
                    AddToGrid(new Int2(x, y), atom.decorationID);
                }
            }

            while (_existingIndexes.Count <= atom.decorationID)
            {
                _existingIndexes.Add(false);
            }

            _existingIndexes[atom.decorationID] = true;
        }
    }

    /// <summary>The decoration indexes that the loaded atoms use, in rising order.</summary>
    public IEnumerable<int> GetExistingIndexes()
    {
        for (int index = 0; index < _existingIndexes.Count; index++)
        {
            if (_existingIndexes[index])
            {
                yield return index;
            }
        }
    }

    /// <summary>Sets one cell. False when it held another index, which is replaced.</summary>
    public bool AddToGrid(Int2 cell, int decorationIndex)
    {
        if (!Data.TryGetValue(cell, out RuntimeAtom atom))
        {
            Data.Add(cell, new RuntimeAtom(decorationIndex));
            return true;
        }

        if (atom.decorID == decorationIndex)
        {
            return true;
        }

        Data.Remove(cell);
        Data.Add(cell, new RuntimeAtom(decorationIndex));
        return false;
    }

    public void Delete(Int2 cell) => Data.Remove(cell);

    public void Clear()
    {
        Data.Clear();
        _existingIndexes.Clear();
    }

    /// <summary>The cell of a world point, both rounded half to even.</summary>
    private static Int2 CellOf(float x, float y, Vector2 offset) =>
        new(Round(x) - Round(offset.X), Round(y) - Round(offset.Y));

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private bool AddToGrid(float x, float y, int decorationIndex, Vector2 offset) =>
        AddToGrid(CellOf(x, y, offset), decorationIndex);

    private void Delete(float x, float y, Vector2 offset) => Delete(CellOf(x, y, offset));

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
