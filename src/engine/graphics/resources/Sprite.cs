namespace Dravo.Engine;

/// <summary>A rectangle of a texture, with a pivot and a size in the world.</summary>
public sealed class Sprite : Asset
{
    /// <summary>Takes the whole texture, with the pivot in the middle.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height))
    {
    }

    public Sprite(Texture texture, Rect rect)
    {
        Texture = texture;
        Rect = rect;
        Pivot = rect.Size / 2;
    }

    /// <summary>The two triangles over <see cref="Corners"/>.</summary>
    public static ReadOnlySpan<int> Indices => [0, 1, 2, 0, 2, 3];

    public Texture Texture { get; }

    /// <summary>In pixels of the texture.</summary>
    public Rect Rect { get; }

    /// <summary>In pixels from the lower left corner of <see cref="Rect"/>.</summary>
    public Vector2 Pivot { get; init; }

    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>The pixels at the left, bottom, right and top that keep their size when the sprite is stretched.</summary>
    public Vector4 Border { get; init; }

    /// <summary>In world units.</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    /// <summary>In world units, about the pivot.</summary>
    public Bounds Bounds => new(new Vector3((Rect.Size / 2 - Pivot) / PixelsPerUnit, 0), new Vector3(Size, 0));

    public Rect UvRect => new(Rect.Min / Texture.Size, Rect.Size / Texture.Size);

    /// <summary>In world units about the pivot, clockwise from the lower left.</summary>
    public Quad Corners => Quad.Of(new Rect(-Pivot / PixelsPerUnit, Size));

    /// <summary>The texture coordinates of <see cref="Corners"/>.</summary>
    public Quad Uvs => Quad.Of(UvRect);
}
