/*
 * Holds four float channels and does its arithmetic on all of them at once by way of Vector4.
 * Alpha takes part like the colour channels, and nothing is converted to linear light. Results may
 * leave 0..1; converting to Color32 clamps them.
 */
namespace Dravo.Engine;

/// <summary>An sRGB colour with straight alpha. Channels normally lie in 0..1 but are not clamped.</summary>
[Serializable]
public record struct Color(float R, float G, float B, float A = 1f)
{
    public float R = R;
    public float G = G;
    public float B = B;
    public float A = A;

    /// <summary>
    /// Default skips the constructor, so alpha is 0 here rather than the parameter's 1.
    /// </summary>
    public static Color Clear => default;

    public static Color White => new(1f, 1f, 1f);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Red => new(1f, 0f, 0f);

    public static Color Green => new(0f, 1f, 0f);

    public static Color Blue => new(0f, 0f, 1f);

    public static Color Yellow => new(1f, 1f, 0f);

    public static Color Magenta => new(1f, 0f, 1f);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// Scales alpha too: White * 0.5 is half transparent, not an opaque grey.
    /// </summary>
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    /// <summary>An opaque colour from <c>0xRRGGBB</c>.</summary>
    public static Color FromHex(int rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    /// <summary>Blends with <paramref name="t"/> clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0..1 extrapolates: black to white at 2 gives channels of 2 with alpha still 1.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
