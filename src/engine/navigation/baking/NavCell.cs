namespace Dravo.Engine;

/// <summary>One walkable triangle, counter-clockwise as seen from above.</summary>
internal sealed class NavCell
{
    public NavCell(Vector2 a, Vector2 b, Vector2 c, int area)
    {
        float twiceSize = Vector2.Cross(b - a, c - a);
        Points = twiceSize >= 0f ? [a, b, c] : [a, c, b];
        Size = MathF.Abs(twiceSize) / 2f;
        Area = area;
        Extent = Rect.FromMinMax(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)))
            .Expanded(NavGrid.Tolerance);
    }

    public Vector2[] Points { get; }

    public float Size { get; }

    public int Area { get; }

    public Rect Extent { get; }

    public List<NavCell> Neighbours { get; } = [];

    /// <summary>The connected piece of ground that the cell belongs to. See <see cref="Islands"/>.</summary>
    public int Island { get; set; }

    public bool IsIn(int areaMask) => (areaMask & (1 << Area)) != 0;

    public bool Contains(Vector2 point) =>
        Extent.Contains(point) && IsLeftOf(0, 1, point) && IsLeftOf(1, 2, point) && IsLeftOf(2, 0, point);

    /// <summary>
    /// The point itself when it is inside; else the nearest point of the outline, drawn a hair's breadth inward.
    /// </summary>
    public Vector2 Nearest(Vector2 point)
    {
        if (Contains(point))
        {
            return point;
        }

        Vector2 best = Points[0];
        for (int i = 0; i < 3; i++)
        {
            Vector2 from = Points[i];
            Vector2 edge = Points[(i + 1) % 3] - from;
            Vector2 candidate = from + edge * Maths.Clamp01(Vector2.Dot(point - from, edge) / edge.LengthSquared());
            if (Vector2.DistanceSquared(point, candidate) < Vector2.DistanceSquared(point, best))
            {
                best = candidate;
            }
        }

        return Vector2.MoveTowards(best, (Points[0] + Points[1] + Points[2]) / 3f, NavGrid.Skin);
    }

    // With a little slack, so that a point on a shared edge is in one cell or the other in spite of rounding.
    private bool IsLeftOf(int from, int to, Vector2 point)
    {
        Vector2 edge = Points[to] - Points[from];
        return Vector2.Cross(edge, point - Points[from]) >= -0.1f * NavGrid.Tolerance * edge.Length();
    }
}
