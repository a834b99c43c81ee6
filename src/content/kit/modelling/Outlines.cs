namespace Dravo.Content.Kit;

/// <summary>Closed outlines to extrude or paint, centred on the origin.</summary>
public static class Outlines
{
    /// <summary>Bends sharper than this many degrees are shaded as edges.</summary>
    private const float CreaseAngle = 50;

    /// <summary>One tip points up.</summary>
    public static (float X, float Y)[] Star(float radius, float innerRadius, int tips = 5) => Tuples(
        from i in Enumerable.Range(0, 2 * tips)
        select Vector2.UnitY.Rotated(180f * i / tips) * (i % 2 == 0 ? radius : innerRadius));

    public static (float X, float Y)[] RoundedRectangle(float width, float height, float radius, int steps = 3) => Tuples(
        from quarter in Enumerable.Range(0, 4)
        let center = Vector2.CopySign(new Vector2(width / 2 - radius, height / 2 - radius), Vector2.One.Rotated(90 * quarter))
        from step in Enumerable.Range(0, steps + 1)
        select center + Vector2.UnitX.Rotated(90 * (quarter + (float)step / steps)) * radius);

    /// <summary>Points up.</summary>
    public static (float X, float Y)[] Arrow(float width, float length)
    {
        float tip = length / 2, barb = width / 2, shaft = width * 0.22f, neck = tip - width * 0.6f;
        return [(0, tip), (-barb, neck), (-shaft, neck), (-shaft, -tip), (shaft, -tip), (shaft, neck), (barb, neck)];
    }

    /// <summary>The points as vectors, without those that repeat the one before.</summary>
    internal static Vector2[] Of((float X, float Y)[] points)
    {
        Vector2[] all = [.. points.Select(point => new Vector2(point.X, point.Y))];
        return [.. all.Where((point, i) => i == 0 || Vector2.Distance(point, all[i - 1]) > Maths.TinyLength)];
    }

    /// <summary>A closed outline with its inside on the left, and without a last point that repeats the first.</summary>
    internal static Vector2[] Anticlockwise(Vector2[] outline)
    {
        Vector2[] points = Vector2.Distance(outline[0], outline[^1]) > Maths.TinyLength ? outline : outline[..^1];
        float area = points.Select((point, i) => Vector2.Dot(point.Perpendicular, points[(i + 1) % points.Length])).Sum();
        return area >= 0 ? points : [.. Enumerable.Reverse(points)];
    }

    /// <summary>Moves each edge of an anticlockwise outline inward.</summary>
    internal static Vector2[] Inset(Vector2[] points, float distance) => [.. points.Select((point, i) =>
    {
        (Vector2 before, Vector2 after) = EdgeNormals(points, i, isClosed: true);
        Vector2 middle = (before.Normalized + after.Normalized).Normalized;
        return point - middle * distance / MathF.Max(Vector2.Dot(middle, after.Normalized), 0.25f);
    })];

    /// <summary>
    /// Pairs each point with the normal to the line's right; a point on an edge comes twice. A smooth point leans toward its
    /// longer side, which keeps broad faces flat beside a bevel.
    /// </summary>
    internal static List<(Vector2 Point, Vector2 Normal)> Shade(Vector2[] points, bool isClosed)
    {
        List<(Vector2, Vector2)> stops = [];
        for (int i = 0; i < points.Length; i++)
        {
            (Vector2 before, Vector2 after) = EdgeNormals(points, i, isClosed);
            bool isEdge = Vector2.Angle(before.Normalized, after.Normalized) > CreaseAngle;
            Vector2[] normals = isEdge ? [before, after] : [before + after];
            stops.AddRange(normals.Select(normal => (points[i], normal.Normalized)));
        }

        return stops;
    }

    /// <summary>The normals of the edges into and out of a point, each as long as its edge.</summary>
    private static (Vector2 Before, Vector2 After) EdgeNormals(Vector2[] points, int index, bool isClosed)
    {
        Vector2 before = (points[(index + points.Length - 1) % points.Length] - points[index]).Perpendicular;
        Vector2 after = (points[index] - points[(index + 1) % points.Length]).Perpendicular;
        return (isClosed || index > 0 ? before : after, isClosed || index < points.Length - 1 ? after : before);
    }

    private static (float X, float Y)[] Tuples(IEnumerable<Vector2> points) => [.. points.Select(point => (point.X, point.Y))];
}
