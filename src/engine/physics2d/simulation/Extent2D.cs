namespace Dravo.Engine;

/// <summary>An axis-aligned area, kept as two corners so that it can start empty and grow.</summary>
internal readonly record struct Extent2D(Vector2 Min, Vector2 Max)
{
    public static Extent2D Empty => new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    /// <summary>Also true of an area that is not a number.</summary>
    public bool IsEmpty => !(Min.X <= Max.X && Min.Y <= Max.Y);

    public static Extent2D Around(Vector2 point, float radius) => new(point - new Vector2(radius), point + new Vector2(radius));

    public Extent2D Including(Extent2D other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
