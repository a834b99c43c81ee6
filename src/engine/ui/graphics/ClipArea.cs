namespace Dravo.Engine;

/// <summary>Cuts everything below its object to its rectangle, for the eye and for the pointer.</summary>
public sealed class ClipArea : Widget, IPointerFilter
{
    bool IPointerFilter.Accepts(Vector2 screenPoint) => UIRect.Covers(screenPoint);
}
