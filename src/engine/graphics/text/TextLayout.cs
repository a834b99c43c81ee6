using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>
/// Text broken into lines and measured. Keep one for each label: it works again only when something has changed.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Lets text that was given exactly its measured width fit despite rounding.</summary>
    private const float WrapTolerance = 1.0001f;

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private readonly Stack<Color> _openColors = [];
    private string? _text;
    private float _wrapWidth;

    public TextStyle Style { get; private set; }

    /// <summary>The width of the longest line and the height of all. Empty text is one line high.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => _lines.Count;

    internal ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>Lays text out. A line wider than <paramref name="wrapWidth"/> breaks at a space, or else inside a word.</summary>
    public void Update(string? text, in TextStyle style, float wrapWidth = float.PositiveInfinity)
    {
        text ??= "";
        bool isCurrent = text == _text && wrapWidth == _wrapWidth && style.Size == Style.Size && style.IsRich == Style.IsRich;
        (_text, _wrapWidth, Style) = (text, wrapWidth, style);
        if (!isCurrent)
        {
            ReadLetters(text);
            BreakLines();
        }
    }

    /// <summary>The part of a box that the text covers when aligned in it; it may stick out.</summary>
    public Rect AreaIn(Rect box) => new(box.Min + (box.Size - Size) * Anchor, Size);

    /// <summary>Where a line's baseline starts when the text is aligned in a box.</summary>
    internal Vector2 PenAt(int line, Rect box) => new(
        box.Min.X + (box.Size.X - _lines[line].Width) * Anchor.X,
        AreaIn(box).Max.Y - (Font.Ascent + line * Font.LineHeight) * Style.Size);

    internal ReadOnlySpan<Letter> LettersOf(Line line) => CollectionsMarshal.AsSpan(_letters)[line.Start..line.End];

    private Vector2 Anchor => new((int)Style.Alignment % 3 / 2f, 1 - (int)Style.Alignment / 3 / 2f);

    private void ReadLetters(ReadOnlySpan<char> text)
    {
        _letters.Clear();
        _openColors.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            if (Style.IsRich && ColorTag.Read(text[i..], out Color? color) is > 0 and int tagLength)
            {
                ApplyTag(color);
                i += tagLength - 1;
            }
            else if (text[i] is '\n' or '\t' || !char.IsControl(text[i]))
            {
                char character = text[i] == '\t' ? ' ' : text[i];
                float advance = character == '\n' ? 0 : Font.AdvanceOf(character) * Style.Size;
                _letters.Add(new Letter(character, advance, _openColors.Count > 0 ? _openColors.Peek() : null));
            }
        }
    }

    private void ApplyTag(Color? color)
    {
        if (color is { } opened)
        {
            _openColors.Push(opened);
        }
        else
        {
            _openColors.TryPop(out _);
        }
    }

    private void BreakLines()
    {
        _lines.Clear();
        float widest = 0;
        for (int start = 0; start <= _letters.Count;)
        {
            Line line = TakeLine(ref start);
            _lines.Add(line);
            widest = MathF.Max(widest, line.Width);
        }

        Size = new Vector2(widest, _lines.Count * Font.LineHeight * Style.Size);
    }

    private Line TakeLine(ref int next)
    {
        var line = new Line(next, next, 0);
        Line? upToSpace = null;
        while (line.End < _letters.Count && _letters[line.End] is { Character: not '\n' } letter)
        {
            if (letter.Character == ' ')
            {
                upToSpace = line;
            }
            else if (line.End > line.Start && line.Width + letter.Advance > _wrapWidth * WrapTolerance)
            {
                next = upToSpace?.End + 1 ?? line.End;
                return upToSpace ?? line;
            }

            line = new Line(line.Start, line.End + 1, line.Width + letter.Advance);
        }

        next = line.End + 1;
        return line;
    }

    internal readonly record struct Letter(char Character, float Advance, Color? Color);

    internal readonly record struct Line(int Start, int End, float Width);
}
