/*
 * Tests rounded convex shapes against each other and against a moving circle. Both tests add the
 * two radii into one reach and then work on the bare cores, so an overlap becomes a distance check
 * and a cast becomes a ray against an inflated outline. Polygons must run counter-clockwise,
 * because the inside test and the outward normals both rely on it.
 */
namespace Dravo.Engine;

/// <summary>
/// All points within a radius of a convex core: one corner makes a circle, two a capsule or a line, and more, running
/// counter-clockwise, a polygon. Triggers and queries test these, because the solver's own tests allocate.
/// </summary>
internal readonly ref struct ConvexShape(ReadOnlySpan<Vector2> corners, float radius)
{
    /// <summary>The most corners that the solver accepts for one polygon.</summary>
    public const int MaxCorners = 8;

    /// <summary>
    /// Borrowed from the caller's buffer, which must keep its contents for as long as the shape is
    /// in use.
    /// </summary>
    public ReadOnlySpan<Vector2> Corners { get; } = corners;

    public float Radius { get; } = radius;

    public Extent2D Extent
    {
        get
        {
            Extent2D extent = Extent2D.Empty;
            foreach (Vector2 corner in Corners)
            {
                extent = extent.Including(Extent2D.Around(corner, Radius));
            }

            return extent;
        }
    }

    public bool Overlaps(ConvexShape other)
    {
        // Cores that lie apart are nearest at a corner of one of them, so corner checks both ways
        // settle the distance. Only two cores crossed like a plus sign, with no corner near the
        // other, need the edge test.
        float reach = Radius + other.Radius;
        return HasCornerNear(other, reach) || other.HasCornerNear(this, reach) || CrossesEdgeOf(other);
    }

    /// <summary>Moves a circle along a unit direction until it touches this shape. One that starts inside hits at 0.</summary>
    public bool Cast(Vector2 origin, Vector2 direction, float radius, out float distance, out Vector2 normal)
    {
        float reach = Radius + radius;
        normal = -direction;
        if (IsNear(origin, reach))
        {
            distance = 0f;
            return true;
        }

        // Any hit is nearer than this, so a value that is still infinite after the loop means a
        // miss.
        distance = float.PositiveInfinity;
        for (int i = 0; i < Corners.Length; i++)
        {
            CastAtCorner(Corners[i] - origin, direction, reach, ref distance, ref normal);
            CastAtEdge(Corners[i] - origin, Edge(i), direction, reach, ref distance, ref normal);
        }

        return float.IsFinite(distance);
    }

    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The last corner leads back to the first. Two corners thus give an edge each way, so a line
    /// can be hit from both sides; a single corner gives a zero edge.
    /// </summary>
    private Vector2 Edge(int index) => Corners[(index + 1) % Corners.Length] - Corners[index];

    private bool HasCornerNear(ConvexShape other, float reach)
    {
        foreach (Vector2 corner in Corners)
        {
            if (other.IsNear(corner, reach))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsNear(Vector2 point, float reach)
    {
        // Only three or more corners enclose anything. The centre of a 4 by 4 square is 2 from
        // each edge, beyond a reach of 1, but lies left of all four and so counts as inside.
        bool isInside = Corners.Length > 2;
        for (int i = 0; i < Corners.Length; i++)
        {
            Vector2 edge = Edge(i);
            Vector2 toPoint = point - Corners[i];
            // The zero edge of a single corner would otherwise divide 0 by 0.
            float along = edge == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(toPoint, edge) / edge.LengthSquared(), 0f, 1f);
            if (Vector2.DistanceSquared(toPoint, edge * along) <= reach * reach)
            {
                return true;
            }

            isInside &= Cross(edge, toPoint) >= 0f;
        }

        return isInside;
    }

    private bool CrossesEdgeOf(ConvexShape other)
    {
        for (int i = 0; i < Corners.Length; i++)
        {
            for (int j = 0; j < other.Corners.Length; j++)
            {
                Vector2 gap = other.Corners[j] - Corners[i];
                if (Straddles(Edge(i), gap, other.Edge(j)) && Straddles(other.Edge(j), -gap, Edge(i)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// True when both ends of the edge lie strictly on opposite sides of the line: for line (4, 0),
    /// ends (2, -1) and (2, 1) give -4 and 4. An end exactly on the line gives 0 and is left to the
    /// corner checks.
    /// </summary>
    private static bool Straddles(Vector2 line, Vector2 start, Vector2 edge) =>
        Cross(line, start) * Cross(line, start + edge) < 0f;

    private static void CastAtCorner(Vector2 corner, Vector2 direction, float reach, ref float nearest, ref Vector2 normal)
    {
        float aside = Cross(direction, corner);
        // A graze counts as a miss. A reach of 0 also ends here, before the division by it.
        if (MathF.Abs(aside) >= reach)
        {
            return;
        }

        // Steps back from the point nearest the corner: for corner (5, 3), direction (1, 0) and
        // reach 5, aside is 3 and the distance is 5 - 4 = 1.
        float distance = Vector2.Dot(corner, direction) - MathF.Sqrt(reach * reach - aside * aside);
        if (distance >= 0f && distance < nearest)
        {
            nearest = distance;
            normal = (direction * distance - corner) / reach;
        }
    }

    private static void CastAtEdge(
        Vector2 start, Vector2 edge, Vector2 direction, float reach, ref float nearest, ref Vector2 normal)
    {
        Vector2 outward = new Vector2(edge.Y, -edge.X).Normalized;
        float approach = Vector2.Dot(direction, outward);
        // Moving along the edge or out through it cannot be an entry.
        if (approach >= 0f)
        {
            return;
        }

        float distance = (Vector2.Dot(start, outward) + reach) / approach;
        float along = Vector2.Dot(direction * distance - start, edge);
        if (distance >= 0f && distance < nearest && along >= 0f && along <= edge.LengthSquared())
        {
            nearest = distance;
            normal = outward;
        }
    }
}
