namespace Dravo.Engine;

/// <summary>
/// What a UI object shows in its rectangle, and what makes the rectangle take presses. An object has one at most.
/// </summary>
public abstract class Graphic : Widget, ITintable, IFadeable
{
    [field: Persist]
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether a press on the rectangle stops here, however transparent it is.</summary>
    [field: Persist]
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The part of the rectangle's space that it draws in.</summary>
    internal virtual Rect ShownArea => UIRect.Area;

    /// <summary>Draws in the rectangle's own space, in <see cref="Color"/> as faded by the groups above.</summary>
    protected internal abstract void Draw(DrawList list, Color color);
}
