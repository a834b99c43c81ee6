using NetTopologySuite.Geometries;

namespace Dravo.Engine;

/// <summary>The cells of a navigation mesh, in square tiles, so that carving rebuilds only what an obstacle touches.</summary>
internal sealed class NavGrid
{
    /// <summary>Lengths below this are rounding.</summary>
    public const float Tolerance = 0.0005f;

    /// <summary>How far a point that was put against a wall stays off it.</summary>
    public const float Skin = 0.002f;

    // A wall met at under this cosine of the angle to its line is met head-on, and how far past a corner the way is tried.
    private const float HeadOn = 0.5f;
    private const float CornerProbe = 0.3f;

    // The sine of the most slant, from head-on, at which a move slips back round a door post that it leans away from (40
    // degrees: past 45, the bevel of a post's corner turns it away from the opening), and the steps in which the wall is
    // tried for a way through.
    private const float MostSlant = 0.64f;
    private const float SlipStep = 0.05f;

    // How far beyond a wall the baked ground is looked for, to tell a wall of the ground from the edge of an obstacle.
    private const float WallProbe = 0.1f;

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

    /// <summary>
    /// Where a move from a point on the ground ends when it slides along the walls that it meets. A move that meets a wall
    /// head-on within <paramref name="cornerSlip"/> of a corner that it could pass goes along the wall to the corner instead;
    /// given the ground as <paramref name="baked"/>, so does a move that meets a wall of that ground at a slant of up to 40
    /// degrees within <paramref name="slantSlip"/> of a way through, and leans away from it.
    /// </summary>
    public Vector2 Slide(
        Vector2 from, Vector2 move, int areaMask, float cornerSlip = 0f, float slantSlip = 0f, NavGrid? baked = null)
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
            if (!isStopped)
            {
                break;
            }

            Vector2 left = move * (1f - fraction);
            move = wall.Direction * Vector2.Dot(wall.Direction, left);
            if (cornerSlip > 0f && SlipRoundCorner(from, left, wall, areaMask, cornerSlip) is { } slip)
            {
                move = slip;
            }
            else if (slantSlip > 0f && baked is not null && SlipBack(from, left, wall, areaMask, slantSlip, baked) is { } back)
            {
                move = back;
            }
        }

        return from;
    }

    // A move that a wall stopped head-on, turned along the wall toward a near end of it beyond which the way goes on ahead,
    // if only along a bevelled corner. Past the end of a wall piece that the tiles cut, where the wall goes on, it does not.
    private Vector2? SlipRoundCorner(Vector2 at, Vector2 left, NavWall wall, int areaMask, float cornerSlip)
    {
        float length = left.Length();
        float along = Vector2.Dot(wall.Direction, left);
        if (length < 1e-6f || MathF.Abs(along) > length * HeadOn)
        {
            return null;
        }

        Vector2 ahead = left / length;
        float fromStart = Vector2.Dot(wall.Direction, at - wall.Start);
        foreach ((float distance, Vector2 toward) in (ReadOnlySpan<(float, Vector2)>)
                 [(fromStart, -wall.Direction), (wall.Length - fromStart, wall.Direction)])
        {
            if (distance > cornerSlip || Vector2.Dot(toward, left) < -length * 0.05f)
            {
                continue;
            }

            Vector2 past = at + toward * (MathF.Max(distance, 0f) + (4f * Skin));
            if (CellAt(past, areaMask) is not null
                && Vector2.Dot(Slide(past, ahead * CornerProbe, areaMask) - past, ahead) > CornerProbe * 0.25f)
            {
                return toward * MathF.Min(length, MathF.Max(distance, 0f) + (4f * Skin));
            }
        }

        return null;
    }

    // A move that a wall of the baked ground stopped at a slant, turned back along the wall, against its lean, to the
    // nearest point within reach from which it goes on through the wall's line: round a door post that it just missed.
    // Where the wall has a way through as near ahead, the move slides there as it leans, and along the edge of an obstacle
    // it always does.
    private Vector2? SlipBack(Vector2 at, Vector2 left, NavWall wall, int areaMask, float slantSlip, NavGrid baked)
    {
        float length = left.Length();
        float along = Vector2.Dot(wall.Direction, left);
        if (length < 1e-6f || MathF.Abs(along) > length * MostSlant || MathF.Abs(along) < length * 0.05f
            || baked.CellAt(at - (wall.Inward * WallProbe), areaMask) is not null)
        {
            return null;
        }

        Vector2 lean = along > 0f ? wall.Direction : -wall.Direction, ahead = left / length;
        if (WayThrough(at, lean, ahead, -wall.Inward, areaMask, slantSlip) is not null)
        {
            return null;
        }

        return WayThrough(at, -lean, ahead, -wall.Inward, areaMask, slantSlip) is { } distance
            ? -lean * MathF.Min(length, distance)
            : null;
    }

    // How far along a wall, from a point by it, lies the first point within reach from which a move ahead goes on through
    // the wall's line; null where there is none, or the ground ends before.
    private float? WayThrough(Vector2 at, Vector2 along, Vector2 ahead, Vector2 through, int areaMask, float reach)
    {
        for (float distance = SlipStep; distance <= reach; distance += SlipStep)
        {
            Vector2 point = at + (along * distance);
            if (CellAt(point, areaMask) is null)
            {
                return null;
            }

            if (Vector2.Dot(Slide(point, ahead * CornerProbe, areaMask) - point, through) > CornerProbe * 0.25f)
            {
                return distance;
            }
        }

        return null;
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
