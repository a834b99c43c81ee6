namespace Dravo.Engine;

/// <summary>Where text sits in its box.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>How a piece of text is set.</summary>
[Serializable]
public record struct TextStyle()
{
    /// <summary>The height of an em, in the units of the space that the text is drawn in.</summary>
    [field: Persist]
    public float Size { get; set; } = 24;

    [field: Persist]
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>
    /// Whether <c>&lt;color=red&gt;</c> or <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;/color&gt;</c> are obeyed instead of shown.
    /// </summary>
    [field: Persist]
    public bool IsRich { get; set; }

    /// <summary>In ems, up to 0.17.</summary>
    [field: Persist]
    public float OutlineWidth { get; set; }

    [field: Persist]
    public Color OutlineColor { get; set; } = Color.Black;
}
