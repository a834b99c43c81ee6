using System.Globalization;

namespace Dravo.Engine;

/// <summary>Recognises the colour tags of rich text. Anything else in angle brackets is ordinary text.</summary>
internal static class ColorTag
{
    private const string Opening = "<color=";
    private const string Closing = "</color>";

    /// <summary>The length of the tag at the start of the text, or 0. A closing tag has no colour.</summary>
    public static int Read(ReadOnlySpan<char> text, out Color? color)
    {
        color = null;
        if (text.StartsWith(Closing))
        {
            return Closing.Length;
        }

        if (!text.StartsWith(Opening) || text.IndexOf('>') is not (> 0 and int end))
        {
            return 0;
        }

        color = Parse(text[Opening.Length..end].Trim('"'));
        return color is null ? 0 : end + 1;
    }

    private static Color? Parse(ReadOnlySpan<char> value) => value switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "grey" or "gray" => Color.Gray,
        "red" => Color.Red,
        "green" => new Color(0, 0.7f, 0),
        "blue" => Color.Blue,
        "yellow" => Color.Yellow,
        "orange" => new Color(1, 0.6f, 0),
        ['#', .. var digits] when digits.Length is 6 or 8 => ParseHex(digits),
        _ => null,
    };

    private static Color? ParseHex(ReadOnlySpan<char> digits)
    {
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
        {
            return null;
        }

        uint rgba = digits.Length == 6 ? (bits << 8) | 0xFF : bits;
        return (Color)new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }
}
