namespace Dravo.Engine;

/// <summary>Distances from the four edges of a rectangle.</summary>
[Serializable]
public record struct Margins(float Left, float Bottom, float Right, float Top)
{
    public float Left = Left;
    public float Bottom = Bottom;
    public float Right = Right;
    public float Top = Top;

    public Margins(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    /// <summary>The left and the bottom margin.</summary>
    public readonly Vector2 Min => new(Left, Bottom);

    /// <summary>How much width and height the margins take.</summary>
    public readonly Vector2 Total => new(Left + Right, Bottom + Top);

    public static implicit operator Margins(float all) => new(all, all);

    /// <summary>What the margins leave of an area.</summary>
    public readonly Rect Inside(Rect area) => new(area.Min + Min, area.Size - Total);
}
