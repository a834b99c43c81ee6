/*
 * Flood-fills the links between cells to number each connected group and total its size. The
 * numbers live in the cells themselves, so a run for another mask overwrites them. Update must
 * therefore come before any reading of them or of SizeOf.
 */
namespace Dravo.Engine;

/// <summary>Numbers the connected pieces of a grid, as they are for one area mask, in <see cref="NavCell.Island"/>.</summary>
internal sealed class Islands(NavGrid grid)
{
    /// <summary>The number of cells outside the mask.</summary>
    public const int None = -1;

    private readonly List<float> _sizes = [];
    private readonly Stack<NavCell> _frontier = new();
    private (int Version, int AreaMask) _numberedFor;

    public float SizeOf(NavCell cell) => cell.Island == None ? 0f : _sizes[cell.Island];

    public void Update(int areaMask)
    {
        // A built grid's version is at least 1, so the initial (0, 0) never passes for a finished
        // numbering.
        if (_numberedFor == (grid.Version, areaMask))
        {
            return;
        }

        _numberedFor = (grid.Version, areaMask);
        _sizes.Clear();
        foreach (NavTile tile in grid.Tiles)
        {
            tile.Cells.ForEach(static cell => cell.Island = None);
        }

        foreach (NavTile tile in grid.Tiles)
        {
            foreach (NavCell cell in tile.Cells)
            {
                if (cell.Island == None && cell.IsIn(areaMask))
                {
                    // The count is read before the add, so the first island gets number 0 and its
                    // size lands at index 0.
                    _sizes.Add(Flood(cell, _sizes.Count, areaMask));
                }
            }
        }
    }

    private float Flood(NavCell start, int island, int areaMask)
    {
        float size = 0f;
        start.Island = island;
        _frontier.Push(start);
        while (_frontier.TryPop(out NavCell? cell))
        {
            size += cell.Size;
            foreach (NavCell neighbour in cell.Neighbours)
            {
                if (neighbour.Island == None && neighbour.IsIn(areaMask))
                {
                    // Numbered when pushed, not when popped, so that a cell with several numbered
                    // neighbours is counted once.
                    neighbour.Island = island;
                    _frontier.Push(neighbour);
                }
            }
        }

        return size;
    }
}
