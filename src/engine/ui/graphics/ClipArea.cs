namespace Dravo.Engine;

/// <summary>Cuts everything below its object to its rectangle, for the eye and for the pointer.</summary>
public sealed class ClipArea : Widget, IPointerFilter
{
    /// <summary>Narrows the cut for the eye, so that a frame round the rectangle stays in sight.</summary>
    [field: Persist]
    public Margins Inset { get; set; }

    bool IPointerFilter.Accepts(Vector2 screenPoint) => UIRect.Covers(screenPoint);
}
