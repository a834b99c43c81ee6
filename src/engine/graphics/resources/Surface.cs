namespace Dravo.Engine;

public enum Shading
{
    /// <summary>Lit by the sun, the sky and nearby lights.</summary>
    Lit,
    Unlit,

    /// <summary>Unlit, and covering only where the texture's alpha exceeds <see cref="Surface.Edge"/>: sharp text.</summary>
    DistanceField,
}

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>
/// Everything that decides how triangles look. The drawn colour is <see cref="Color"/> x vertex colour x texture, all in sRGB.
/// </summary>
public readonly record struct Surface()
{
    /// <summary>Unlit, blended and visible from both sides: the look of sprites, particles and the UI.</summary>
    public static Surface Flat => new() { Shading = Shading.Unlit, Blend = Blend.Alpha, IsDoubleSided = true };

    public Shading Shading { get; init; }

    /// <summary>Blended surfaces are drawn after the opaque ones, far to near, and write no depth.</summary>
    public Blend Blend { get; init; }

    public Color Color { get; init; } = Color.White;

    public Texture? Texture { get; init; }

    /// <summary>Light that a lit surface gives off by itself.</summary>
    public Color Glow { get; init; } = Color.Black;

    /// <summary>Strength of the sun's highlight, from 0 (matt) to 1.</summary>
    public float Gloss { get; init; }

    public bool IsDoubleSided { get; init; }

    /// <summary>Drawn over whatever came before, however near that is.</summary>
    public bool IgnoresDepth { get; init; }

    public bool ReceivesShadows { get; init; } = true;

    /// <summary>For <see cref="Shading.DistanceField"/>: the alpha at the shape's rim. Less makes the shape fatter.</summary>
    public float Edge { get; init; } = 0.5f;
}
