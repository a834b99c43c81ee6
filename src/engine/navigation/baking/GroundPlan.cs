using NetTopologySuite.Geometries;

namespace Dravo.Engine;

/// <summary>Where an agent's centre may be, for one area.</summary>
internal readonly record struct Patch(int Area, Geometry Shape);

/// <summary>The walkable ground that a set of colliders leaves: floors less walls, shrunk by the agent's radius.</summary>
internal sealed class GroundPlan
{
    private const float LevelTolerance = 0.01f;

    private readonly NavSettings _settings;

    public GroundPlan(IEnumerable<NavSource> sources, Bounds bounds, NavSettings settings)
    {
        _settings = settings;
        Solid[] solids = [.. sources.Where(source => source.Collider.Bounds.Overlaps(bounds)).Select(Solid.Of)];
        Height = FindGroundHeight(solids);

        Patch[] floors = [.. solids.GroupBy(solid => solid.Area).Select(area => new Patch(area.Key, FloorOf(area)))];
        Geometry walls = Footprints.Union(solids.SelectMany(WallsOf).Select(wall => wall.Grown(settings.AgentRadius)));
        Geometry walkable = Footprints.Union(floors.Select(floor => floor.Shape))
            .ClippedTo(Footprints.Of(Rect.FromCenter(bounds.Center.XZ, bounds.Size.XZ)))
            .Grown(-settings.AgentRadius)
            .Without(walls);
        Extent = walkable.Envelope();

        // Where floors overlap, the higher area number holds.
        foreach (Patch floor in floors.OrderByDescending(floor => floor.Area))
        {
            Patches.Add(floor with { Shape = walkable.ClippedTo(floor.Shape) });
            walkable = walkable.Without(floor.Shape);
        }
    }

    public float Height { get; }

    public Rect Extent { get; }

    public List<Patch> Patches { get; } = [];

    /// <summary>What a convex solid takes from the ground, margin included; null when agents pass over or under it.</summary>
    public Geometry? Cut(Vector3[] corners) => IsInTheWay(corners) ? Footprints.Hull(corners).Grown(_settings.AgentRadius) : null;

    /// <summary>The level that has the most upward-facing surface.</summary>
    private static float FindGroundHeight(Solid[] solids) =>
        solids.SelectMany(solid => solid.Triangles)
            .Where(FacesUp)
            .GroupBy(triangle => MathF.Round(triangle[0].Y / LevelTolerance))
            .MaxBy(level => level.Sum(triangle => AreaVector(triangle).Y))?.First()[0].Y ?? 0f;

    private static Vector3 AreaVector(Vector3[] triangle) => Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]);

    private static bool FacesUp(Vector3[] triangle) => AreaVector(triangle).Normalized.Y > 0.7f;

    private Geometry FloorOf(IEnumerable<Solid> solids)
    {
        // Growing and shrinking again closes the hairline cracks between floors that were meant to meet.
        IEnumerable<Geometry> pieces = solids.SelectMany(solid => solid.Triangles).Where(IsFloor).Select(Footprints.Hull);
        return Footprints.Union(pieces).Grown(LevelTolerance).Grown(-LevelTolerance);
    }

    private bool IsFloor(Vector3[] triangle) =>
        FacesUp(triangle) && triangle.All(corner => MathF.Abs(corner.Y - Height) <= _settings.StepHeight);

    private IEnumerable<Geometry> WallsOf(Solid solid)
    {
        Vector3[][] parts = solid.IsConvex ? [[.. solid.Triangles.SelectMany(triangle => triangle)]] : solid.Triangles;
        return parts.Where(IsInTheWay).Select(Footprints.Hull);
    }

    private bool IsInTheWay(Vector3[] corners) =>
        corners.All(corner => corner.IsFinite())
        && corners.Any(corner => corner.Y > Height + _settings.StepHeight)
        && corners.Any(corner => corner.Y < Height + _settings.AgentHeight);

    private sealed record Solid(Vector3[][] Triangles, bool IsConvex, int Area)
    {
        public static Solid Of(NavSource source)
        {
            List<Vector3> corners = [];
            source.Collider.GetTriangles(corners);
            return new Solid([.. corners.Chunk(3)], source.Collider is not MeshCollider3D { IsConvex: false }, source.Area);
        }
    }
}
