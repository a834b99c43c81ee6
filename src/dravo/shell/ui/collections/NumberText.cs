using System.Globalization;

namespace Dravo.UI;

/// <summary>How menus write numbers.</summary>
public static class NumberText
{
    public static string ToText(this int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Up to seven significant digits, and no decimal point for a whole number.</summary>
    public static string ToText(this float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Puts values into an authored format such as "x {0}".</summary>
    public static string Fill(this string format, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
