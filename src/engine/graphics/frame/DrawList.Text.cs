namespace Dravo.Engine;

public sealed partial class DrawList
{
    private readonly GlyphAtlas _glyphs = new();

    /// <summary>Adds laid-out text, aligned in a box. The colour's alpha also fades the outline and tagged stretches.</summary>
    public void AddText(TextLayout text, Rect box, Color color)
    {
        if (text.Style is { OutlineWidth: > 0, OutlineColor: var outline })
        {
            // The outline lies behind the letters too, so it has to fade sooner or it would show through them.
            Use(_glyphs.Texture, Shading.DistanceField, GlyphAtlas.EdgeFor(text.Style.OutlineWidth));
            AppendLetters(text, box, outline with { A = outline.A * color.A * color.A }, obeysTags: false);
        }

        Use(_glyphs.Texture, Shading.DistanceField, GlyphAtlas.EdgeFor(0));
        AppendLetters(text, box, color, obeysTags: true);
    }

    private void AppendLetters(TextLayout text, Rect box, Color color, bool obeysTags)
    {
        float size = text.Style.Size;
        for (int line = 0; line < text.LineCount; line++)
        {
            Vector2 pen = text.PenAt(line, box);
            if (IsClippedAway(new Rect(pen.X - size, pen.Y - size, text.Lines[line].Width + 2 * size, 3 * size)))
            {
                continue;
            }

            foreach (TextLayout.Letter letter in text.LettersOf(text.Lines[line]))
            {
                GlyphAtlas.Cell cell = _glyphs.CellOf(letter.Character);
                Color shown = obeysTags && letter.Color is { } tagged ? tagged with { A = tagged.A * color.A } : color;
                AppendQuad(new Rect(pen + cell.Area.Min * size, cell.Area.Size * size), shown, cell.Uvs);
                pen.X += letter.Advance;
            }
        }
    }

    private bool IsClippedAway(Rect area)
    {
        PushClip(area);
        return _clips.Pop().Size is { X: 0 } or { Y: 0 };
    }
}
