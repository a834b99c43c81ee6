namespace Dravo.Content.Kit;

/// <summary>What a figure is filled with: a colour, which converts to one, or a gradient.</summary>
/// <param name="ColorAt">The colour at a point, in pixels from the picture's lower left corner.</param>
public sealed record Paint(Func<Vector2, Color> ColorAt)
{
    public static implicit operator Paint(Color color) => new(_ => color);

    /// <summary>Blends between the colours at two heights.</summary>
    public static Paint Vertical(float fromY, Color from, float toY, Color to) =>
        new(point => Color.Lerp(from, to, Maths.InverseLerp(fromY, toY, point.Y)));

    public static Paint Radial(float x, float y, float radius, Color center, Color rim) =>
        new(point => Color.Lerp(center, rim, Vector2.Distance(point, new Vector2(x, y)) / radius));
}
