namespace Dravo.Engine;

/// <summary>
/// The settings and queries of the 2D world, which lies in the x-y plane. A query sees the scene as it is at the call, fills the
/// caller's buffer as far as it goes, each collider once, and returns how many results it wrote.
/// </summary>
public static class Physics2D
{
    /// <summary>Stands in for an endless cast.</summary>
    private const float MaxCastDistance = 100_000f;

    public static Vector2 Gravity
    {
        get => Simulation2D.Current.Solver.Gravity.ToEngine();
        set
        {
            Simulation2D.Current.Solver.Gravity = value.ToSolver();
            Simulation2D.Current.WakeAll();
        }
    }

    public static LayerMatrix Layers => Simulation2D.Current.Layers;

    /// <summary>Lets two colliders pass through each other unnoticed, for as long as both exist.</summary>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        a.SetIgnored(b, ignore);
        b.SetIgnored(a, ignore);
    }

    public static bool IsCollisionIgnored(Collider2D a, Collider2D b) => a.Ignores(b);

    public static int OverlapCircle(Vector2 center, float radius, in ContactFilter2D filter, Span<Collider2D> results) =>
        Overlap(new ConvexShape([center], radius), filter, results);

    /// <param name="angle">Degrees, counter-clockwise.</param>
    public static int OverlapBox(Vector2 center, Vector2 size, float angle, in ContactFilter2D filter, Span<Collider2D> results)
    {
        Vector2 half = Vector2.Max(Vector2.Abs(size), new Vector2(ConvexPiece.MinSize)) / 2f;
        Vector2 x = Vector2.UnitX.Rotated(angle) * half.X;
        Vector2 y = Vector2.UnitY.Rotated(angle) * half.Y;
        return Overlap(new ConvexShape([center - x - y, center + x - y, center + x + y, center - x + y], 0f), filter, results);
    }

    /// <summary>The nearest hits, nearest first.</summary>
    public static int Raycast(
        Vector2 origin, Vector2 direction, float distance, in ContactFilter2D filter, Span<RayHit2D> results) =>
        CircleCast(origin, 0f, direction, distance, filter, results);

    /// <summary>The nearest hits of a moving circle, nearest first. What it overlaps at the start is hit at distance 0.</summary>
    public static int CircleCast(
        Vector2 origin, float radius, Vector2 direction, float distance, in ContactFilter2D filter, Span<RayHit2D> results)
    {
        direction = direction.Normalized;
        distance = MathF.Min(distance, MaxCastDistance);
        int count = 0;
        foreach (Collider2D collider in Near(new ConvexShape([origin, origin + direction * distance], radius)))
        {
            if (filter.Accepts(collider)
                && collider.Cast(origin, direction, radius, out RayHit2D hit)
                && hit.Distance <= distance
                && filter.Accepts(hit.Normal))
            {
                count = InsertByDistance(hit, results, count);
            }
        }

        return count;
    }

    private static List<Collider2D> Near(ConvexShape shape)
    {
        Simulation2D.Current.Sync();
        return Simulation2D.Current.Search.Near(shape.Extent);
    }

    private static int Overlap(ConvexShape shape, in ContactFilter2D filter, Span<Collider2D> results)
    {
        int count = 0;
        foreach (Collider2D collider in Near(shape))
        {
            if (count < results.Length && filter.Accepts(collider) && collider.Overlaps(shape))
            {
                results[count++] = collider;
            }
        }

        return count;
    }

    private static int InsertByDistance(RayHit2D hit, Span<RayHit2D> results, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (hit.Distance < results[i].Distance)
            {
                (results[i], hit) = (hit, results[i]);
            }
        }

        if (count < results.Length)
        {
            results[count++] = hit;
        }

        return count;
    }
}
