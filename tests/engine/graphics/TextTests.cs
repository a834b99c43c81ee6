/*
 * Checks text layout, colour tags, the draw items made from world text, and glyph outlines. Layout
 * tests measure a reference string with Lay and compare, so the expected sizes follow the font's
 * own metrics instead of fixed numbers.
 */
namespace Dravo.Tests.Drawing;

public sealed class TextTests : GraphicsTest
{
    /// <summary>
    /// In the third case \r\n counts as one break and the empty line as a line of its own, which
    /// makes three. Empty text still takes up one line.
    /// </summary>
    [Theory]
    [InlineData("mmm mmm mmm", "mmm mmm", 2)]
    [InlineData("mmmmmmm", "mmm", 3)]
    [InlineData("mmm\r\n\nm", "mmm", 3)]
    [InlineData("mmm", "mmm", 1)]
    [InlineData("", "", 1)]
    public void TextBreaksAtNewlinesThenAtSpacesThenInsideWords(string text, string widestLine, int lines)
    {
        float width = Lay(widestLine).Size.X;

        // The spare unit keeps rounding from breaking a line that just fits. It must stay narrower
        // than a letter: with four letters to a line, the seven would take two lines, not three.
        TextLayout layout = Lay(text, width + 1);

        Assert.Equal(lines, layout.LineCount);
        Near.Equal(new Vector2(width, lines * Font.LineHeight * layout.Style.Size), layout.Size);
    }

    /// <summary>
    /// A closing tag with nothing open is taken out too, while a tag with an unknown colour or
    /// without an end stays as text.
    /// </summary>
    [Theory]
    [InlineData("<color=red>a<color=#00FF00>b</color>c</color>d", "abcd")]
    [InlineData("a</color>b", "ab")]
    [InlineData("<color=nonsense>1 < 2 <color=", "<color=nonsense>1 < 2 <color=")]
    [InlineData("<color=yellow>menu --> review</color>", "menu --> review")]
    public void OnlyWellFormedColourTagsAreTakenOutOfRichTextAndOutOfItsPlainForm(string text, string shown)
    {
        Assert.Equal(Lay(shown).Size, Lay(text, isRich: true).Size);
        Assert.Equal(shown, RichText.Plain(text));
    }

    [Fact]
    public void TagsNestAndTheOutlineIsDrawnFirstAndFatter()
    {
        var style = new TextStyle { Size = 1, IsRich = true, OutlineWidth = 0.1f, Alignment = TextAlignment.TopRight };
        Place(new WorldText { Text = "<color=red>a<color=#00FF00>b</color>c</color>d", Style = style, Color = Color.Blue });

        DrawItem[] items = DrawItems();

        Assert.True(items[0].Surface.Edge < items[1].Surface.Edge);
        // Letters have four vertices each, so every fourth colour stands for one letter. The mesh
        // holds four other letter quads ahead of these, which are skipped.
        Color[] letters = [.. items[1].Mesh.Colors.ToArray().Where((_, i) => i % 4 == 0).Skip(4)];
        // Closing the inner tag returns to red, and closing the outer one to the text's own blue.
        Assert.Equal([Color.Red, Color.Green, Color.Red, Color.Blue], letters);
        // Aligned top right, the text lies to the left of and below its origin.
        Assert.True(Bounds.Around(PointsOf(items[1])).Center is { X: < -1, Y: < -0.5f });
    }

    [Theory]
    [InlineData('A')]
    [InlineData('é')]
    [InlineData('等')]
    [InlineData('级')]
    public void GlyphsHaveClosedOutlinesOfAboutAnEm(char character)
    {
        (Vector2 From, Vector2 To)[] outline = Font.OutlineOf(character);

        Assert.True(Font.Has(character));
        // When the set of starting points equals the set of end points, no edge is left dangling.
        Assert.Equal(outline.Select(edge => edge.From).ToHashSet(), outline.Select(edge => edge.To).ToHashSet());
        Assert.InRange(outline.Max(edge => edge.From.Y), 0.6f, 1);
        Assert.InRange(outline.Max(edge => edge.From.X), 0.4f, Font.AdvanceOf(character));
    }

    private static TextLayout Lay(string text, float wrapWidth = float.PositiveInfinity, bool isRich = false)
    {
        var layout = new TextLayout();
        layout.Update(text, new TextStyle { IsRich = isRich }, wrapWidth);
        return layout;
    }
}
