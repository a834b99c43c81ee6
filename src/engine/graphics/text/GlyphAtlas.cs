namespace Dravo.Engine;

/// <summary>One texture that holds the distance field of every character drawn so far.</summary>
internal sealed class GlyphAtlas
{
    private const int Side = 1024;
    private const float PixelsPerEm = 44;

    /// <summary>How far the field reaches to either side of a contour, in ems; outlines cannot be thicker.</summary>
    private const float Reach = 0.2f;

    /// <summary>
    /// Empty texels between cells. The pixels along a small glyph's rim read the field a pixel or so beyond its quad, if only to
    /// find how steep it is there, and at 3 px an em that is over a dozen texels: any closer, the next cell's rim would show.
    /// </summary>
    private const int Gutter = 16;

    private readonly Dictionary<char, Cell> _cells = [];
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    public Texture Texture { get; } = new(Side, Side) { Name = "Glyphs", Filter = TextureFilter.Bilinear };

    /// <summary>The <see cref="Surface.Edge"/> that fattens glyphs by a width in ems.</summary>
    public static float EdgeFor(float outline) => 0.5f - MathF.Min(outline / Reach, 0.85f) / 2;

    public Cell CellOf(char character)
    {
        if (!_cells.TryGetValue(character, out Cell cell))
        {
            cell = Draw(Font.OutlineOf(character));
            _cells[character] = cell;
        }

        return cell;
    }

    private Cell Draw((Vector2 From, Vector2 To)[] outline)
    {
        if (outline.Length == 0)
        {
            return default;
        }

        Vector2 min = outline.Select(edge => edge.From).Aggregate(Vector2.Min) - new Vector2(Reach);
        Vector2 max = outline.Select(edge => edge.From).Aggregate(Vector2.Max) + new Vector2(Reach);
        int width = (int)MathF.Ceiling((max.X - min.X) * PixelsPerEm), height = (int)MathF.Ceiling((max.Y - min.Y) * PixelsPerEm);
        (int left, int bottom) = Reserve(width, height);
        Span<Color32> pixels = Texture.EditPixels();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float distance = DistanceField.To(outline, min + new Vector2(x + 0.5f, y + 0.5f) / PixelsPerEm);
                pixels[(bottom + y) * Side + left + x] = new Color(1, 1, 1, Maths.Clamp01(0.5f - distance / Reach / 2));
            }
        }

        var size = new Vector2(width, height);
        return new Cell(new Rect(min, size / PixelsPerEm), new Rect(new Vector2(left, bottom) / Side, size / Side));
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        if (_shelfX + width > Side)
        {
            (_shelfX, _shelfY, _shelfHeight) = (0, _shelfY + _shelfHeight, 0);
        }

        // Over two hundred characters fit. Beyond that, those still on show are simply drawn again.
        if (_shelfY + height > Side)
        {
            _cells.Clear();
            Texture.EditPixels().Clear();
            (_shelfX, _shelfY, _shelfHeight) = (0, 0, 0);
        }

        (int X, int Y) place = (_shelfX, _shelfY);
        _shelfX += width + Gutter;
        _shelfHeight = Math.Max(_shelfHeight, height + Gutter);
        return place;
    }

    /// <summary>A glyph's quad, in ems from the pen, and its place in the texture.</summary>
    public readonly record struct Cell(Rect Area, Rect Uvs);
}
