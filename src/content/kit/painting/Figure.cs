namespace Dravo.Content.Kit;

/// <summary>
/// A flat shape for the <see cref="Painter"/>, in pixels from the picture's lower left corner. Figures combine with
/// <c>+</c> (both), <c>-</c> (cut out) and <c>&amp;</c> (overlap).
/// </summary>
/// <param name="DistanceTo">How far a point lies from the shape's edge; negative inside.</param>
public sealed record Figure(Func<Vector2, float> DistanceTo)
{
    public static Figure operator +(Figure a, Figure b) => new(point => MathF.Min(a.DistanceTo(point), b.DistanceTo(point)));

    public static Figure operator -(Figure a, Figure b) => new(point => MathF.Max(a.DistanceTo(point), -b.DistanceTo(point)));

    public static Figure operator &(Figure a, Figure b) => new(point => MathF.Max(a.DistanceTo(point), b.DistanceTo(point)));

    public static Figure Circle(float x, float y, float radius) =>
        new(point => Vector2.Distance(point, new Vector2(x, y)) - radius);

    public static Figure Ellipse(float x, float y, float radiusX, float radiusY) => new(point =>
    {
        Vector2 radii = new(radiusX, radiusY), scaled = (point - new Vector2(x, y)) / radii;
        float length = scaled.Length();
        return length == 0 ? -MathF.Min(radiusX, radiusY) : length * (length - 1) / (scaled / radii).Length();
    });

    /// <summary>A rectangle about its centre, with corners rounded to a radius.</summary>
    public static Figure Box(float x, float y, float width, float height, float radius = 0) => new(point =>
    {
        Vector2 beyond = Vector2.Abs(point - new Vector2(x, y)) - new Vector2(width, height) / 2 + new Vector2(radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - radius;
    });

    /// <summary>See <see cref="Outlines"/> for stars and arrows. <see cref="Grown"/> rounds the corners.</summary>
    public static Figure Polygon(params (float X, float Y)[] corners)
    {
        Vector2[] points = Outlines.Of(corners);
        return Within([.. points.Zip([.. points[1..], points[0]])]);
    }

    /// <summary>A stroke through some points, with round ends and joints.</summary>
    public static Figure Line(float width, params (float X, float Y)[] stops)
    {
        Vector2[] points = Outlines.Of(stops);
        (Vector2, Vector2)[] edges = [.. points.Zip(points[1..])];
        return new(point => MathF.Abs(DistanceField.To(edges, point)) - width / 2);
    }

    /// <summary>A stroke along a circle, between two angles in degrees anticlockwise from the right.</summary>
    public static Figure Arc(float x, float y, float radius, float from, float to, float width)
    {
        const int Steps = 24;
        IEnumerable<Vector2> spokes =
            Enumerable.Range(0, Steps + 1).Select(i => Vector2.UnitX.Rotated(from + (to - from) * i / Steps));
        return Line(width, [.. spokes.Select(spoke => (x + spoke.X * radius, y + spoke.Y * radius))]);
    }

    /// <summary>One line of text, centred on a point.</summary>
    public static Figure Text(string text, float x, float y, float size)
    {
        List<(Vector2 From, Vector2 To)> edges = [];
        Vector2 pen = Vector2.Zero;
        foreach (char character in text)
        {
            edges.AddRange(Font.OutlineOf(character).Select(edge => (pen + edge.From * size, pen + edge.To * size)));
            pen.X += Font.AdvanceOf(character) * size;
        }

        Vector3 center = Bounds.Around([.. edges.Select(edge => edge.From.ToXY())]).Center;
        return Within([.. edges]).Moved(x - center.X, y - center.Y);
    }

    public Figure Moved(float x, float y) => new(point => DistanceTo(point - new Vector2(x, y)));

    /// <summary>Turned anticlockwise about a point.</summary>
    public Figure Turned(float degrees, float x = 0, float y = 0) =>
        new(point => DistanceTo((point - new Vector2(x, y)).Rotated(-degrees) + new Vector2(x, y)));

    /// <summary>Fatter all round; a negative margin shrinks it.</summary>
    public Figure Grown(float margin) => new(point => DistanceTo(point) - margin);

    /// <summary>A band along the edge, half inside and half outside.</summary>
    public Figure Edge(float width) => new(point => MathF.Abs(DistanceTo(point)) - width / 2);

    private static Figure Within((Vector2, Vector2)[] edges) => new(point => DistanceField.To(edges, point));
}
