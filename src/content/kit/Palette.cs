/*
 * Holds the fixed colours that other kit code reads by name, plus extension methods that derive
 * tints from any colour. The fields are set in the order written, so Brights has to stay below the
 * colours it copies, or it would pick up default values. White and Ink are also ingredients:
 * lightening mixes toward the one, darkening multiplies by the other.
 */
namespace Dravo.Content.Kit;

/// <summary>The colours of the toy town: bright, warm and never quite black or white. Everything is painted from them.</summary>
public static class Palette
{
    /// <summary>
    /// Lighter mixes toward this colour, so an edit here also shifts lightened tints such as the
    /// one in Particles.Sparkles.
    /// </summary>
    public static readonly Color White = Color.FromHex(0xFFFDF8);
    public static readonly Color Cream = Color.FromHex(0xFFF1D6);
    public static readonly Color Sand = Color.FromHex(0xF2D9A6);
    public static readonly Color Stone = Color.FromHex(0xD9D2C5);
    public static readonly Color Silver = Color.FromHex(0xBFC7D1);
    public static readonly Color Slate = Color.FromHex(0x7C8699);
    public static readonly Color Charcoal = Color.FromHex(0x4A4E5E);
    public static readonly Color Ink = Color.FromHex(0x33304A);

    public static readonly Color Red = Color.FromHex(0xE8504A);
    public static readonly Color Coral = Color.FromHex(0xFF7F66);
    public static readonly Color Orange = Color.FromHex(0xFF9F3D);
    public static readonly Color Yellow = Color.FromHex(0xFFD447);
    public static readonly Color Gold = Color.FromHex(0xF7B928);
    public static readonly Color Lime = Color.FromHex(0xB5DE5A);
    public static readonly Color Green = Color.FromHex(0x54BE62);
    public static readonly Color Mint = Color.FromHex(0x96E3C0);
    public static readonly Color Teal = Color.FromHex(0x2FB8AE);
    public static readonly Color SkyBlue = Color.FromHex(0x8AD0F5);
    public static readonly Color Blue = Color.FromHex(0x4392E8);
    public static readonly Color Navy = Color.FromHex(0x35508F);
    public static readonly Color Lilac = Color.FromHex(0xC3A8F0);
    public static readonly Color Purple = Color.FromHex(0x8E66D6);
    public static readonly Color Pink = Color.FromHex(0xFFA3BC);
    public static readonly Color Peach = Color.FromHex(0xFFC7A1);

    public static readonly Color Grass = Color.FromHex(0x92CF63);
    public static readonly Color Leaf = Color.FromHex(0x58B058);
    public static readonly Color Pine = Color.FromHex(0x35895E);
    public static readonly Color Soil = Color.FromHex(0x87603F);
    public static readonly Color Water = Color.FromHex(0x62C6EA);
    public static readonly Color Glass = Color.FromHex(0xC4ECFA);
    public static readonly Color Asphalt = Color.FromHex(0x767B8C);
    public static readonly Color Pavement = Color.FromHex(0xE6DCCB);
    public static readonly Color Brick = Color.FromHex(0xD2694C);
    public static readonly Color LightWood = Color.FromHex(0xEBC08A);
    public static readonly Color Wood = Color.FromHex(0xCC9259);
    public static readonly Color DarkWood = Color.FromHex(0x8F5B3A);
    public static readonly Color Cardboard = Color.FromHex(0xDDA968);
    public static readonly Color Money = Color.FromHex(0x6CCB6A);
    public static readonly Color Skin = Color.FromHex(0xFBC79E);

    /// <summary>For confetti, books, toys and whatever else comes in all colours.</summary>
    public static readonly IReadOnlyList<Color> Brights = [Coral, Yellow, Teal, Pink, Blue, Lime, Orange, Purple];

    /// <summary>
    /// Both mixes blend alpha along with the other channels, so each ends by putting the source's
    /// own alpha back. Lighter's default of 0.25 goes a quarter of the way to White. Darker heads
    /// for color * Ink and not for Ink itself, so a channel at 0 stays at 0 instead of rising to
    /// Ink's.
    /// </summary>
    extension(Color color)
    {
        /// <summary>Mixed with the palette's white, by 0 to 1.</summary>
        public Color Lighter(float amount = 0.25f) => Color.Lerp(color, White, amount).WithAlpha(color.A);

        /// <summary>Shaded toward the palette's ink, by 0 to 1.</summary>
        public Color Darker(float amount = 0.2f) => Color.Lerp(color, color * Ink, amount).WithAlpha(color.A);

        // Replaces the alpha and does not multiply it: 0.5 on a colour already at 0.5 gives 0.5,
        // not 0.25. The value is not clamped here.
        public Color WithAlpha(float alpha) => color with { A = alpha };
    }
}
