namespace Dravo;

/// <summary>
/// Tests and measures on points, lines and polygons, with y pointing up. Degenerate input is not reported: it gives an
/// infinite result or one that is not a number, which fails the caller's comparison.
/// </summary>
public static partial class GeometryUtils
{
    /// <summary>Where the point's foot lies on the line: 0 at <paramref name="l1"/>, 1 at <paramref name="l2"/>.</summary>
    public static float PointToLineProjection(Vector2 l1, Vector2 l2, Vector2 point) =>
        Vector2.Dot(l2 - l1, point - l1) / (l2 - l1).LengthSquared();

    /// <inheritdoc cref="PointToLineProjection(Vector2, Vector2, Vector2)"/>
    public static float PointToLineProjection(Vector3 l1, Vector3 l2, Vector3 point) =>
        Vector3.Dot(l2 - l1, point - l1) / (l2 - l1).LengthSquared();

    /// <summary>The nearest point of the segment. The projection that is handed out is not clamped to it.</summary>
    public static Vector2 NearestPointToLine(Vector2 l1, Vector2 l2, Vector2 point, out float directionMultiplayer)
    {
        directionMultiplayer = PointToLineProjection(l1, l2, point);
        return directionMultiplayer switch
        {
            <= 0f => l1,
            >= 1f => l2,
            _ => l1 + (l2 - l1) * directionMultiplayer,
        };
    }

    /// <inheritdoc cref="NearestPointToLine(Vector2, Vector2, Vector2, out float)"/>
    public static Vector3 NearestPointToLine(Vector3 l1, Vector3 l2, Vector3 point, out float directionMultiplayer)
    {
        directionMultiplayer = PointToLineProjection(l1, l2, point);
        return directionMultiplayer switch
        {
            <= 0f => l1,
            >= 1f => l2,
            _ => l1 + (l2 - l1) * directionMultiplayer,
        };
    }

    public static float LineToPointDistanceSqr(Vector2 l1, Vector2 l2, Vector2 point, out float directionMultiplayer) =>
        Vector2.DistanceSquared(point, NearestPointToLine(l1, l2, point, out directionMultiplayer));

    public static float LineToPointDistanceSqr(Vector3 l1, Vector3 l2, Vector3 point, out float directionMultiplayer) =>
        Vector3.DistanceSquared(point, NearestPointToLine(l1, l2, point, out directionMultiplayer));

    public static Vector2 NearestPointToPolygon(ReadOnlySpan<Vector2> points, Vector2 point, bool closed) =>
        NearestPointToPolygon(points, point, closed, out _, out _);

    /// <summary>
    /// The nearest point of an outline, or zero when it has no segment. The indices name the segment it lies on;
    /// for a corner, <paramref name="index2"/> is -1.
    /// </summary>
    public static Vector2 NearestPointToPolygon(
        ReadOnlySpan<Vector2> points, Vector2 point, bool closed, out int index1, out int index2)
    {
        (index1, index2) = (-1, -1);
        Vector2 nearest = Vector2.Zero;
        float nearestSquare = float.PositiveInfinity;
        for (int end = closed ? 0 : 1; end < points.Length; end++)
        {
            int start = (end == 0 ? points.Length : end) - 1;
            Vector2 candidate = NearestPointToLine(points[start], points[end], point, out float along);
            float square = Vector2.DistanceSquared(point, candidate);
            if (square < nearestSquare)
            {
                (nearest, nearestSquare) = (candidate, square);
                (index1, index2) = along switch
                {
                    <= 0f => (start, -1),
                    >= 1f => (end, -1),
                    _ => (start, end),
                };
            }
        }

        return nearest;
    }

    /// <summary>Whether the point lies strictly to the right with y pointing down, which is to the left with y up.</summary>
    public static bool PointLineRightSide(Vector2 ls, Vector2 le, Vector2 point) => Cross(le - ls, point - ls) > 0f;

    /// <summary>Turns <paramref name="a"/> by the angle of <paramref name="b"/> and scales it by its length.</summary>
    public static Vector2 RotateVectorByVector(Vector2 a, Vector2 b) => new(a.X * b.X - a.Y * b.Y, a.Y * b.X + a.X * b.Y);

    /// <summary>
    /// How far along the first line it crosses the second: 0 at its start, 1 at its end. Not finite for parallel lines,
    /// and when the first starts on the second.
    /// </summary>
    public static float LineIntersectionRate(in Vector2 l1s, in Vector2 l1e, in Vector2 l2s, in Vector2 l2e)
    {
        Vector2 foot = l2s + (l2e - l2s) * PointToLineProjection(l2s, l2e, l1s);
        Vector2 toFoot = foot - l1s;
        return toFoot.LengthSquared() / Vector2.Dot(l1e - l1s, toFoot);
    }

    public static Vector2 LineIntersectionPoint(Vector2 l1s, Vector2 l1e, Vector2 l2s, Vector2 l2e) =>
        l1s + (l1e - l1s) * LineIntersectionRate(l1s, l1e, l2s, l2e);

    /// <summary>For a counter-clockwise triangle. Its edges count as inside.</summary>
    public static bool IsInsideTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
        Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f && Cross(b - a, p - a) >= 0f;

    /// <summary>For a clockwise quad. Its edges count as inside.</summary>
    public static bool IsInsideQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 p) =>
        IsInsideTriangle(a, c, b, p) || IsInsideTriangle(a, d, c, p);

    /// <summary>The area of a run of points: positive when they go clockwise, negative when counter-clockwise.</summary>
    public static float CalculateArea(ReadOnlySpan<Vector2> polygon, int start, int count)
    {
        float doubled = 0f;
        Vector2 previous = polygon[start + count - 1];
        foreach (Vector2 current in polygon.Slice(start, count))
        {
            doubled += Cross(current, previous);
            previous = current;
        }

        return doubled * 0.5f;
    }

    /// <summary>The centroid of a run of points of either winding.</summary>
    public static Vector2 CalculateCenterOfMass(ReadOnlySpan<Vector2> polygon, int start, int count)
    {
        Vector2 sum = Vector2.Zero;
        Vector2 previous = polygon[start + count - 1];
        foreach (Vector2 current in polygon.Slice(start, count))
        {
            sum += (previous + current) * Cross(current, previous);
            previous = current;
        }

        return sum * (1f / 6f / CalculateArea(polygon, start, count));
    }

    /// <summary>Two directions across the normal and across each other. They are not normalised.</summary>
    public static void FindAxises(Vector3 normal, out Vector3 a1, out Vector3 a2)
    {
        a1 = Vector3.Cross(normal, Vector3.UnitY);
        if (a1.LengthSquared() < 0.001f)
        {
            a1 = Vector3.Cross(normal, Vector3.UnitX);
        }

        a2 = Vector3.Cross(normal, a1);
    }

    /// <summary>Finds where a ray first meets a side of the rectangle, from outside or from within.</summary>
    public static bool RayIntersectsRect(Ray2D ray, Rect rect, out Vector2 intersectionPoint) =>
        new RayRectIntersectionHelper().RayIntersectsRect(ray, rect, out intersectionPoint);

    internal static float Cross(Vector2 u, Vector2 w) => u.X * w.Y - u.Y * w.X;
}
