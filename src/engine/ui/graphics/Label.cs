namespace Dravo.Engine;

/// <summary>Shows text exactly as it is given. Unlike other graphics it lets presses through unless told otherwise.</summary>
public class Label : Graphic, IPreferredSize
{
    private readonly TextLayout _unwrapped = new();
    private readonly TextLayout _wrapped = new();

    public Label() => BlocksPointer = false;

    [field: Persist]
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>The height of an em.</summary>
    [field: Persist]
    public float FontSize { get; set; } = 24f;

    [field: Persist]
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>In ems.</summary>
    [field: Persist]
    public float OutlineWidth { get; set; }

    [field: Persist]
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far below the text a copy in the outline's colour lies, in ems.</summary>
    [field: Persist]
    public float ShadowDrop { get; set; }

    /// <summary>Whether lines break at the rectangle's width.</summary>
    [field: Persist]
    public bool Wraps { get; set; }

    /// <summary>Whether text that is too large for the rectangle is scaled down instead of sticking out.</summary>
    [field: Persist]
    public bool ShrinksToFit { get; set; }

    /// <summary>The part of the rectangle's space that the text covers.</summary>
    public Rect TextArea
    {
        get
        {
            TextLayout layout = LayOut(Wraps);
            float scale = ScaleOf(layout);
            Rect area = layout.AreaIn(Scaled(UIRect.Area, 1f / scale));
            return Scaled(area, scale);
        }
    }

    internal override Rect ShownArea => TextArea;

    public float PreferredSize(LayoutAxis axis) => LayOut(Wraps && axis == LayoutAxis.Vertical).Size.Along(axis);

    protected internal sealed override void Draw(DrawList list, Color color)
    {
        TextLayout layout = LayOut(Wraps);
        float scale = ScaleOf(layout);
        Rect box = Scaled(UIRect.Area, 1f / scale);
        list.Matrix = Matrix4x4.CreateScale(scale) * list.Matrix;
        if (ShadowDrop != 0f)
        {
            // It lies behind the letters, so it has to fade sooner or it would show through them.
            Color shadow = OutlineColor with { A = OutlineColor.A * color.A * color.A };
            list.AddText(layout, box with { Y = box.Y - ShadowDrop * FontSize }, shadow);
        }

        list.AddText(layout, box, color);
    }

    private static Rect Scaled(Rect area, float scale) => new(area.Min * scale, area.Size * scale);

    private float ScaleOf(TextLayout layout)
    {
        Vector2 room = UIRect.Size / layout.Size;
        float scale = MathF.Min(room.X, room.Y);
        return ShrinksToFit && scale is > 0f and < 1f ? scale : 1f;
    }

    private TextLayout LayOut(bool mayWrap)
    {
        var style = new TextStyle
        {
            Size = FontSize,
            Alignment = Alignment,
            IsRich = this is RichLabel,
            OutlineWidth = OutlineWidth,
            OutlineColor = OutlineColor,
        };

        // A lone word reads better shrunk than broken.
        bool wrapped = mayWrap && (!ShrinksToFit || Text.Contains(' '));
        TextLayout layout = wrapped ? _wrapped : _unwrapped;
        layout.Update(Text, style, wrapped ? UIRect.Size.X : float.PositiveInfinity);
        return layout;
    }
}
