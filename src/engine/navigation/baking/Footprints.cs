using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;

namespace Dravo.Engine;

/// <summary>Shapes on the ground, as seen from above: their x is the world's x and their y the world's z.</summary>
internal static class Footprints
{
    // Corners are cut off at the margin's distance, so that no point of the outline comes nearer than the margin.
    private static readonly BufferParameters s_margins = new()
    {
        JoinStyle = JoinStyle.Mitre,
        MitreLimit = 1,
        EndCapStyle = EndCapStyle.Square,
    };

    public static Geometry Empty => Polygon.Empty;

    public static Geometry Of(Rect rect) =>
        GeometryFactory.Default.ToGeometry(new Envelope(rect.X, rect.Max.X, rect.Y, rect.Max.Y));

    /// <summary>The convex outline of the points' shadows: a polygon, a line or a point.</summary>
    public static Geometry Hull(IEnumerable<Vector3> points) =>
        new ConvexHull([.. points.Select(point => new Coordinate(point.X, point.Z))], GeometryFactory.Default).GetConvexHull();

    public static Geometry Union(IEnumerable<Geometry> shapes) => OverlayNGRobust.Union([.. shapes, Empty]);

    public static Vector2 ToVector(this Coordinate point) => new((float)point.X, (float)point.Y);

    /// <summary>Moves the outline outward, or inward for a negative margin.</summary>
    public static Geometry Grown(this Geometry shape, float margin) => shape.Buffer(margin, s_margins);

    public static Geometry Without(this Geometry shape, Geometry other) =>
        shape.EnvelopeInternal.Intersects(other.EnvelopeInternal) ? Overlay(shape, other, OverlayNG.DIFFERENCE) : shape;

    public static Geometry ClippedTo(this Geometry shape, Geometry other) => Overlay(shape, other, OverlayNG.INTERSECTION);

    public static IEnumerable<Polygon> Polygons(this Geometry shape) =>
        Enumerable.Range(0, shape.NumGeometries).Select(shape.GetGeometryN).OfType<Polygon>().Where(polygon => !polygon.IsEmpty);

    public static Rect Envelope(this Geometry shape)
    {
        Envelope box = shape.EnvelopeInternal;
        return box.IsNull ? default : new Rect((float)box.MinX, (float)box.MinY, (float)box.Width, (float)box.Height);
    }

    // Shapes that merely touch leave lines and points behind, which nobody can stand on.
    private static Geometry Overlay(Geometry a, Geometry b, SpatialFunction operation) =>
        GeometryFactory.Default.CreateMultiPolygon([.. OverlayNGRobust.Overlay(a, b, operation).Polygons()]);
}
