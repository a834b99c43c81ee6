namespace Dravo.Engine;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    /// <summary>Blends neighbouring pixels, and reads smaller copies when drawn small.</summary>
    Mipmapped,
    Bilinear,
    Nearest,
}

/// <summary>A picture. Its rows run from the bottom up, and its alpha is not premultiplied.</summary>
public class Texture : GraphicsAsset
{
    private readonly Lazy<Color32[]> _pixels;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height)
        : this(width, height, () => new Color32[width * height])
    {
    }

    /// <summary>
    /// Makes a texture whose pixels are worked out when they are first needed, which without a window is never.
    /// </summary>
    public Texture(int width, int height, Func<Color32[]> paint)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new Lazy<Color32[]>(paint);
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public TextureFilter Filter { get; init; }

    /// <summary>Whether the picture tiles beyond its edges; otherwise the edge pixels go on.</summary>
    public bool Repeats { get; init; }

    /// <summary>Empty for a <see cref="RenderTexture"/>.</summary>
    public ReadOnlySpan<Color32> Pixels => _pixels.Value;

    /// <summary>The pixels, for writing. Ask again for each change: the call is what has the picture sent to the GPU.</summary>
    public Span<Color32> EditPixels()
    {
        MarkChanged();
        return _pixels.Value;
    }
}
