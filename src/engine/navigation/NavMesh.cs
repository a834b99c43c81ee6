using NetTopologySuite.Geometries;

namespace Dravo.Engine;

/// <summary>
/// The walkable polygons of a piece of level ground. Agents use it, and obstacles carve it, once it has been added to
/// <see cref="Navigation"/>.
/// </summary>
public sealed class NavMesh
{
    public const int AllAreas = -1;

    // A piece of ground smaller than this, in square units, is a gap behind furniture and no place to be pushed into.
    private const float PocketSize = 4f;

    private readonly GroundPlan _plan;
    private readonly Islands _islands;
    private readonly PathSearch _search;
    private readonly Dictionary<NavObstacle, Geometry> _cuts = [];
    private readonly List<Rect> _changed = [];
    private readonly List<Vector2> _flatPath = [];
    private NavGrid? _uncarved;

    /// <summary>
    /// Builds the mesh within <paramref name="bounds"/>. The ground is the level at which the sources have the most floor;
    /// whatever rises from it is a wall.
    /// </summary>
    public NavMesh(IEnumerable<NavSource> sources, Bounds bounds, NavSettings? settings = null)
    {
        _plan = new GroundPlan(sources, bounds, settings ?? NavSettings.Default);
        Grid = new NavGrid(_plan);
        _islands = new Islands(Grid);
        _search = new PathSearch(Grid, _islands);
    }

    public float Height => _plan.Height;

    internal NavGrid Grid { get; }

    /// <summary>The mesh as baked, before any obstacle carved it.</summary>
    internal NavGrid Uncarved => _uncarved ??= Grid.Uncarved();

    /// <summary>Finds the nearest walkable point within a radius.</summary>
    public bool TryFindNearest(Vector3 point, float radius, int areaMask, out Vector3 nearest)
    {
        bool isFound = Grid.Nearest(point.XZ, radius, areaMask, out Vector2 flat) is not null;
        nearest = flat.ToXZ(Height);
        return isFound && Vector3.Distance(point, nearest) <= radius;
    }

    /// <summary>
    /// Replaces <paramref name="corners"/> by the shortest path, which ends at the nearest reachable point to
    /// <paramref name="to"/>. False, with no corners, when <paramref name="from"/> is not on the mesh or a point is not a number.
    /// </summary>
    public bool TryFindPath(Vector3 from, Vector3 to, int areaMask, List<Vector3> corners)
    {
        corners.Clear();
        if (!to.IsFinite() || !_search.Find(from.XZ, to.XZ, areaMask, _flatPath))
        {
            return false;
        }

        foreach (Vector2 corner in _flatPath)
        {
            corners.Add(corner.ToXZ(Height));
        }

        return true;
    }

    /// <summary>Three corners for each walkable triangle, clockwise from above.</summary>
    public IEnumerable<Vector3> Triangles() =>
        Grid.Tiles.SelectMany(tile => tile.Cells).SelectMany(cell => Enumerable.Reverse(cell.Points))
            .Select(point => point.ToXZ(Height));

    /// <summary>
    /// Finds where to put an agent that an obstacle has closed over: near by, not through a wall, not into a pocket.
    /// </summary>
    internal bool TryFindWayOut(Vector2 point, int areaMask, out Vector2 wayOut)
    {
        _islands.Update(areaMask);
        return Grid.Nearest(point, float.PositiveInfinity, this, IsWayOut, out wayOut) is not null
            || Grid.Nearest(point, float.PositiveInfinity, areaMask, out wayOut) is not null;

        bool IsWayOut(NavMesh mesh, NavCell cell, Vector2 candidate) =>
            mesh._islands.SizeOf(cell) >= PocketSize && Uncarved.IsClear(point, candidate, areaMask);
    }

    /// <summary>Notes what an obstacle now covers, or with no corners that it is gone. <see cref="Carve"/> applies it.</summary>
    internal void SetObstacle(NavObstacle obstacle, Vector3[] corners)
    {
        if (_cuts.Remove(obstacle, out Geometry? old))
        {
            _changed.Add(old.Envelope());
        }

        if (_plan.Cut(corners) is { } cut)
        {
            _cuts[obstacle] = cut;
            _changed.Add(cut.Envelope());
        }
    }

    internal void Carve()
    {
        if (_changed.Count > 0)
        {
            Grid.Carve(_changed, _cuts.Values);
            _changed.Clear();
        }
    }
}
