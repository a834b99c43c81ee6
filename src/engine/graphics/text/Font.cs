using System.Collections.Concurrent;

namespace Dravo.Engine;

/// <summary>The engine's typeface: a rounded bold face, with a few Chinese characters and symbols from a second one.</summary>
public static class Font
{
    private static readonly TrueTypeFile s_main = Load("Quicksand-Bold.ttf");
    private static readonly TrueTypeFile s_fallback = Load("MicroHei-Subset.ttf");
    private static readonly ConcurrentDictionary<char, float> s_advances = new();

    /// <summary>From the top of a line to its baseline, in ems.</summary>
    public static float Ascent => s_main.Ascent;

    /// <summary>In ems.</summary>
    public static float LineHeight => s_main.Ascent + s_main.Descent;

    public static bool Has(char character) => Find(character).Glyph != 0;

    /// <summary>How far a character moves the pen, in ems.</summary>
    public static float AdvanceOf(char character) => s_advances.GetOrAdd(character, ReadAdvance);

    /// <summary>A character's contours as straight edges, in ems from the pen on the baseline.</summary>
    public static (Vector2 From, Vector2 To)[] OutlineOf(char character)
    {
        (TrueTypeFile file, int glyph) = Find(character);
        return [.. file.OutlineOf(glyph)];
    }

    private static float ReadAdvance(char character)
    {
        (TrueTypeFile file, int glyph) = Find(character);
        return file.AdvanceOf(glyph);
    }

    private static (TrueTypeFile File, int Glyph) Find(char character)
    {
        int main = s_main.GlyphOf(character);
        return main == 0 && s_fallback.GlyphOf(character) is not 0 and int fallback ? (s_fallback, fallback) : (s_main, main);
    }

    private static TrueTypeFile Load(string name)
    {
        using Stream stream = typeof(Font).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException("The font is not embedded in the engine.", name);
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return new TrueTypeFile(bytes);
    }
}
