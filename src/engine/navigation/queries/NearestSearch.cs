namespace Dravo.Engine;

/// <summary>Finds the nearest point of a grid among those that a test accepts.</summary>
internal static class NearestSearch
{
    /// <param name="accepts">Asked, with <paramref name="state"/>, about each point that would be the nearest so far.</param>
    /// <returns>The cell of the point found; null when there is none within <paramref name="radius"/>.</returns>
    public static NavCell? Nearest<TState>(
        this NavGrid grid, Vector2 point, float radius, TState state, Func<TState, NavCell, Vector2, bool> accepts,
        out Vector2 nearest)
    {
        NavCell? found = null;
        nearest = point;
        foreach (NavTile tile in grid.Tiles)
        {
            if (!(Vector2.Distance(point, Vector2.Clamp(point, tile.Extent.Min, tile.Extent.Max)) <= radius))
            {
                continue;
            }

            foreach (NavCell cell in tile.Cells)
            {
                Vector2 candidate = cell.Nearest(point);
                float distance = Vector2.Distance(point, candidate);
                if (distance <= radius && accepts(state, cell, candidate))
                {
                    (found, nearest, radius) = (cell, candidate, distance);
                }
            }
        }

        return found;
    }

    public static NavCell? Nearest(this NavGrid grid, Vector2 point, float radius, int areaMask, out Vector2 nearest)
    {
        nearest = point;
        return grid.CellAt(point, areaMask)
            ?? grid.Nearest(point, radius, areaMask, static (mask, cell, _) => cell.IsIn(mask), out nearest);
    }
}
