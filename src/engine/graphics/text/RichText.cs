using System.Text;

namespace Dravo.Engine;

/// <summary>What a rich label shows of a text, for places that cannot draw its colours, such as a console.</summary>
public static class RichText
{
    /// <summary>The text without the colour tags that a rich label would read; other angle brackets stay.</summary>
    public static string Plain(string text)
    {
        if (!text.Contains('<'))
        {
            return text;
        }

        var plain = new StringBuilder(text.Length);
        ReadOnlySpan<char> rest = text;
        while (rest.Length > 0)
        {
            int tag = ColorTag.Read(rest, out _);
            if (tag > 0)
            {
                rest = rest[tag..];
                continue;
            }

            plain.Append(rest[0]);
            rest = rest[1..];
        }

        return plain.ToString();
    }
}
