using Dravo.Core.Components;

namespace Dravo;

/// <summary>
/// Draws the outline of a polygon in sprites. The outline is sorted into top, left, right and bottom sides by which way it
/// faces; a corner piece goes where the side changes, and each run between corners is covered by edge slices that bend at
/// every point and stretch to fill the run. Its scratch lists are refilled for every polygon.
/// </summary>
public partial struct PolygonCalculatorEdgeCornerModule
{
    private ExposedList<CalculationCachePoint> _calculationDataCache;
    private ExposedList<LineSegment> _calculatedLineSegments;
    private ExposedList<Sprite> _edgeSpritesToDraw;
    private Vector2[] _uvMapCache;
    private float _polygonSkinScale;
    private PolygonVisualizer _visualizer;
    private MeshBuilder _meshBuilder;

    public static PolygonCalculatorEdgeCornerModule New() => new()
    {
        _calculationDataCache = new(),
        _calculatedLineSegments = new(),
        _edgeSpritesToDraw = new(),
        _uvMapCache = new Vector2[4],
    };

    /// <summary>Adds the outline to the builder's current part. A polygon of fewer than two corners has none.</summary>
    public void DrawEdgesAndCorners(in Polygon polygon, PolygonVisualizer visualizer, MeshBuilder meshBuilder)
    {
        if (polygon.corners is not { Length: >= 2 })
        {
            return;
        }

        (_visualizer, _meshBuilder) = (visualizer, meshBuilder);
        PopulateCalculationCache(polygon);
        CalculateAllPointTypes();
        SetCornerSprites();
        CalculateAllCornerVertexes();
        CalculateLineSegments();
        EliminateTooShortLineSegments();
        DrawEdges();
        DrawCorners();

        // The scratch outlives the world that drew, so it lets go of its sprites and settings.
        _calculationDataCache.Clear();
        _edgeSpritesToDraw.Clear();
        (_visualizer, _meshBuilder) = (null!, null!);
    }

    /// <summary>Degrees from one direction to another, positive counter-clockwise; 0 when either is nothing.</summary>
    internal static float SignedAngle(Vector2 a, Vector2 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f)) * Maths.RadToDeg;
        return (a.X * b.Y) - (a.Y * b.X) >= 0f ? angle : -angle;
    }

    /// <summary>
    /// The side that an outward normal faces: within 45 degrees of up is the top, and so on. Exact diagonals go up-left to
    /// the top, up-right to the right, down-right to the bottom and down-left to the left.
    /// </summary>
    public static CornerEdgeType GetEdgeType(Vector2 normal) => Wrap(SignedAngle(normal, Vector2.UnitX) + 225f) switch
    {
        < 90f => CornerEdgeType.LeftEdge,
        < 180f => CornerEdgeType.TopEdge,
        < 270f => CornerEdgeType.RightEdge,
        _ => CornerEdgeType.BottomEdge,
    };

    /// <summary>The kind of corner whose two sides meet with this outward normal between them.</summary>
    public static CornerEdgeType GetCornerType(Vector2 normal) => (SignedAngle(normal, Vector2.UnitX) + 180f) switch
    {
        < 90f => CornerEdgeType.TopLeftCorner,
        < 180f => CornerEdgeType.TopRightCorner,
        < 270f => CornerEdgeType.BottomRightCorner,
        _ => CornerEdgeType.BottomLeftCorner,
    };

    /// <summary>A sprite of the set chosen by where it goes, so that the same shape always looks the same.</summary>
    public static Sprite? GetRandomFromArray(Sprite[]? array, Vector2 position) =>
        array is not { Length: > 0 }
            ? null
            : array[Math.Abs((int)MathF.Truncate(10f * position.X) + (int)MathF.Truncate(10f * position.Y)) % array.Length];

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>Always clockwise, whichever way the polygon was authored.</summary>
    private void PopulateCalculationCache(in Polygon polygon)
    {
        _polygonSkinScale = polygon.skinScale;
        _calculationDataCache.ClearFast();
        Corner[] corners = polygon.corners;
        bool clockwise = Polygon.IsClockWise(polygon);
        int n = corners.Length;
        for (int i = 0; i < n; i++)
        {
            Vector2 position = corners[clockwise ? i : n - 1 - i].position;
            _calculationDataCache.Add(new CalculationCachePoint(_calculationDataCache, position, (i + n - 1) % n, (i + 1) % n));
        }
    }

    private readonly void CalculateAllPointTypes()
    {
        foreach (ref CalculationCachePoint point in _calculationDataCache.AsSpan())
        {
            CalculatePointType(ref point);
        }
    }

    private readonly void CalculatePointType(ref CalculationCachePoint point)
    {
        CornerEdgeType before = GetEdgeType(point.PrevNormal);
        if (before == GetEdgeType(point.NextNormal))
        {
            point.cornerEdgeType = before;
            return;
        }

        point.isCorner = true;
        float angle = 180f - MathF.Abs(point.MiddleAngle);
        if (angle < _visualizer.minimumCornerAngle || angle > _visualizer.maximumCornerAngle)
        {
            MakeDummy(ref point);
            return;
        }

        point.cornerEdgeType = GetCornerType(point.Normal);
        point.isOuterCorner = point.MiddleAngle < 0f;
    }

    private static void MakeDummy(ref CalculationCachePoint point)
    {
        point.cornerEdgeType = CornerEdgeType.Unassigned;
        point.isDummyCorner = true;
        point.cornerSprite = null;
    }

    private readonly void SetCornerSprites()
    {
        foreach (ref CalculationCachePoint point in _calculationDataCache.AsSpan())
        {
            if (!point.isCorner || point.isDummyCorner)
            {
                continue;
            }

            point.cornerSprite = GetRandomFromArray(CornerSpritesOf(point.cornerEdgeType, point.isOuterCorner), point.position);
            if (point.cornerSprite is null)
            {
                MakeDummy(ref point);
            }
        }
    }

    private readonly Sprite[]? CornerSpritesOf(CornerEdgeType type, bool outer) => type switch
    {
        CornerEdgeType.TopLeftCorner => outer ? _visualizer.topLeftCornerSprites : _visualizer.topInnerLeftCornerSprites,
        CornerEdgeType.TopRightCorner => outer ? _visualizer.topRightCornerSprites : _visualizer.topInnerRightCornerSprites,
        CornerEdgeType.BottomLeftCorner =>
            outer ? _visualizer.bottomLeftCornerSprites : _visualizer.bottomInnerLeftCornerSprites,
        CornerEdgeType.BottomRightCorner =>
            outer ? _visualizer.bottomRightCornerSprites : _visualizer.bottomInnerRightCornerSprites,
        _ => null,
    };

    /// <summary>
    /// A vertex of the outline: in front of the fill in joined mode, where the outline has no object of its own.
    /// </summary>
    private readonly Vector3 GetEdgeVertex(Vector2 position) =>
        position.ToXY(_visualizer.joinInnerOuterAndWallMeshesIntoOneObject ? _visualizer.edgeZOffset : 0f);
}
