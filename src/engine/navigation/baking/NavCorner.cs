namespace Dravo.Engine;

/// <summary>
/// A point just off a bend of the ground's outline. Shortest paths turn only at such points.
/// </summary>
/// <param name="EdgeA">The unit direction of one of the two edges that leave the bend.</param>
internal sealed record NavCorner(Vector2 Position, Vector2 EdgeA, Vector2 EdgeB)
{
    private const float Clearance = 0.01f;

    /// <summary>The cell that holds the point; null when the bend is a nook, whose outer side is not walkable.</summary>
    public NavCell? Cell { get; set; }

    /// <summary>Null where the outline runs straight on.</summary>
    public static NavCorner? At(Vector2 previous, Vector2 bend, Vector2 next)
    {
        Vector2 a = (previous - bend).Normalized;
        Vector2 b = (next - bend).Normalized;
        return (a + b).Length() < NavGrid.Tolerance ? null : new NavCorner(bend - (a + b).Normalized * Clearance, a, b);
    }

    /// <summary>
    /// Whether a line from here to a point skirts the bend. One that heads into it is never part of a shortest path.
    /// </summary>
    public bool IsSkirtedTowards(Vector2 point)
    {
        const float Slack = 3f * Clearance;
        float sideA = Vector2.Cross(EdgeA, point - Position);
        float sideB = Vector2.Cross(EdgeB, point - Position);
        return MathF.Min(sideA, sideB) > -Slack || MathF.Max(sideA, sideB) < Slack;
    }
}
