namespace Dravo.Desktop;

/// <summary>What a variant of the surface shader does. Each flag defines its name there, in capitals: PER_PIXEL.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Blended = 1 << 0,
    Textured = 1 << 1,
    DistanceField = 1 << 2,

    /// <summary>The texture is not premultiplied.</summary>
    StraightAlpha = 1 << 3,
    Lit = 1 << 4,
    Shadowed = 1 << 5,

    /// <summary>For highlights and lamps, which fall between the vertices.</summary>
    PerPixel = 1 << 6,

    /// <summary>Back faces are lit as front faces.</summary>
    DoubleSided = 1 << 7,
}
