using NetTopologySuite.Geometries;

namespace Dravo.Engine;

/// <summary>The cells of a navigation mesh, in square tiles, so that carving rebuilds only what an obstacle touches.</summary>
internal sealed class NavGrid
{
    /// <summary>Lengths below this are rounding.</summary>
    public const float Tolerance = 0.0005f;

    /// <summary>How far a point that was put against a wall stays off it.</summary>
    public const float Skin = 0.002f;

    private const float SmallestTile = 6f;
    private const int MostTilesAcross = 12;

    // An odd amount, so that tile borders do not fall on the round coordinates at which walls are authored.
    private const float BorderShift = 0.1373f;

    public NavGrid(GroundPlan plan)
        : this(CutIntoTiles(plan))
    {
    }

    private NavGrid(NavTile[] tiles)
    {
        Tiles = tiles;
        Rebuild(tiles, cuts: []);
    }

    public NavTile[] Tiles { get; }

    /// <summary>Grows with every rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>A grid of the same ground with nothing carved out of it.</summary>
    public NavGrid Uncarved() => new([.. Tiles.Select(tile => new NavTile(tile.Extent, tile.Ground))]);

    /// <summary>Rebuilds the tiles that touch the changed regions, leaving out the cuts.</summary>
    public void Carve(List<Rect> changed, IReadOnlyCollection<Geometry> cuts) =>
        Rebuild([.. Tiles.Where(tile => changed.Exists(tile.Extent.Overlaps))], cuts);

    public NavCell? CellAt(Vector2 point, int areaMask)
    {
        foreach (NavTile tile in Tiles)
        {
            if (!tile.Extent.Contains(point))
            {
                continue;
            }

            foreach (NavCell cell in tile.Cells)
            {
                if (cell.Contains(point) && cell.IsIn(areaMask))
                {
                    return cell;
                }
            }
        }

        return null;
    }

    /// <summary>Finds the first wall that a straight move from a point on the ground runs into.</summary>
    public bool Cast(Vector2 from, Vector2 to, int areaMask, out NavWall wall, out float fraction)
    {
        Rect swept = Rect.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to));
        (wall, fraction) = (default, float.PositiveInfinity);
        foreach (NavTile tile in Tiles)
        {
            if (!tile.Extent.Overlaps(swept))
            {
                continue;
            }

            foreach (NavWall candidate in tile.Walls)
            {
                if (candidate.Stops(from, to, areaMask, out float reached) && reached < fraction)
                {
                    (wall, fraction) = (candidate, reached);
                }
            }
        }

        return float.IsFinite(fraction);
    }

    public bool IsClear(Vector2 from, Vector2 to, int areaMask) => !Cast(from, to, areaMask, out _, out _);

    /// <summary>Where a move from a point on the ground ends when it slides along the walls that it meets.</summary>
    public Vector2 Slide(Vector2 from, Vector2 move, int areaMask)
    {
        const int MostWalls = 4;
        for (int i = 0; i < MostWalls && move != Vector2.Zero; i++)
        {
            bool isStopped = Cast(from, from + move, areaMask, out NavWall wall, out float fraction);
            Vector2 next = isStopped ? from + move * fraction + wall.Inward * Skin : from + move;
            if (CellAt(next, areaMask) is null)
            {
                break;
            }

            from = next;
            move = isStopped ? wall.Direction * Vector2.Dot(wall.Direction, move * (1f - fraction)) : Vector2.Zero;
        }

        return from;
    }

    private static NavTile[] CutIntoTiles(GroundPlan plan)
    {
        Rect whole = plan.Extent.Expanded(BorderShift);
        float size = MathF.Max(SmallestTile, MathF.Max(whole.Width, whole.Height) / MostTilesAcross);
        List<NavTile> tiles = [];
        for (float y = whole.Y; y < whole.Max.Y; y += size)
        {
            for (float x = whole.X; x < whole.Max.X; x += size)
            {
                var square = new Rect(x, y, size, size);
                Patch[] ground = [.. plan.Patches.Select(patch => patch with
                {
                    Shape = patch.Shape.ClippedTo(Footprints.Of(square)),
                })];
                tiles.Add(new NavTile(square.Expanded(Tolerance), ground));
            }
        }

        return [.. tiles];
    }

    private void Rebuild(NavTile[] changed, IReadOnlyCollection<Geometry> cuts)
    {
        foreach (NavTile tile in changed)
        {
            tile.Triangulate(cuts);
        }

        foreach (NavTile tile in Tiles.Where(tile => changed.Any(other => other.Extent.Overlaps(tile.Extent))))
        {
            IEnumerable<NavCell> around =
                Tiles.Where(other => other.Extent.Overlaps(tile.Extent)).SelectMany(other => other.Cells);
            tile.Link([.. around.Where(cell => cell.Extent.Overlaps(tile.Extent))]);
            tile.Corners.ForEach(corner => corner.Cell = CellAt(corner.Position, NavMesh.AllAreas));
        }

        Version++;
    }
}
