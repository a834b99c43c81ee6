namespace Dravo.Content.Kit;

/// <summary>Paints smooth-edged figures over one another on a transparent picture.</summary>
/// <example>
/// <code>
/// new Painter("coin", 64, 64)
///     .Outlined(Figure.Circle(32, 32, 26), Palette.Yellow, Palette.Ink, 4)
///     .Fill(Figure.Text("$", 32, 32, 40), Palette.Orange)
///     .ToSprite()
/// </code>
/// </example>
public sealed class Painter(string name, int width, int height)
{
    private readonly List<Coat> _coats = [];

    /// <summary>Paints the whole picture.</summary>
    public Painter Fill(Paint paint) => Fill(new Figure(_ => float.MinValue), paint);

    /// <param name="blur">The width over which the edge fades, in pixels: more than 1 for shadows and glows.</param>
    public Painter Fill(Figure figure, Paint paint, float blur = 1)
    {
        _coats.Add(new Coat(figure, paint, blur));
        return this;
    }

    /// <summary>Paints a band along a figure's edge.</summary>
    public Painter Stroke(Figure figure, Paint paint, float lineWidth) => Fill(figure.Edge(lineWidth), paint);

    /// <summary>Fills a figure and rims it on the outside.</summary>
    public Painter Outlined(Figure figure, Paint paint, Paint outline, float lineWidth) =>
        Fill(figure.Grown(lineWidth), outline).Fill(figure, paint);

    /// <summary>
    /// The painting is done when the texture is first drawn, so paints and figures must not depend on what changes.
    /// </summary>
    public Texture ToTexture(bool repeats = false)
    {
        Coat[] coats = [.. _coats];
        return new Texture(width, height, PaintAll) { Name = name, Repeats = repeats };

        Color32[] PaintAll() =>
            [.. Enumerable.Range(0, width * height).Select(i => ColorAt(new Vector2(i % width + 0.5f, i / width + 0.5f), coats))];
    }

    /// <param name="border">The pixels on each side that keep their size when the sprite is stretched.</param>
    public Sprite ToSprite(float pixelsPerUnit = 100, float border = 0) =>
        new(ToTexture()) { Name = name, PixelsPerUnit = pixelsPerUnit, Border = new Vector4(border) };

    private static Color32 ColorAt(Vector2 point, Coat[] coats)
    {
        Color pixel = Color.Clear;
        float nearest = float.MaxValue;
        foreach ((Figure figure, Paint paint, float blur) in coats)
        {
            float distance = figure.DistanceTo(point);
            if (distance < blur / 2)
            {
                Color color = paint.ColorAt(point);
                pixel = Over(color.WithAlpha(color.A * Maths.SmoothStep(0, 1, 0.5f - distance / blur)), pixel);
            }
            else if (pixel.A == 0 && distance < nearest)
            {
                // Clear pixels take the nearest colour, or filtering would give the figure a dark fringe.
                nearest = distance;
                pixel = paint.ColorAt(point).WithAlpha(0);
            }
        }

        return pixel;
    }

    private static Color Over(Color top, Color bottom)
    {
        float alpha = top.A + bottom.A * (1 - top.A);
        return alpha == 0 ? top : Color.Lerp(bottom, top, top.A / alpha).WithAlpha(alpha);
    }

    private readonly record struct Coat(Figure Figure, Paint Paint, float Blur);
}
