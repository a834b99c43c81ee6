/*
 * Decides at the start of a drag whether its direction matches the configured axis, and passes
 * only matching drags to the target. OnBeginDrag sets a flag that OnDrag and OnEndDrag check, so
 * the choice holds until the drag ends, even if the pointer later changes direction.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dravo.HyperCasualSetup;

/// <summary>Hands the drags along one axis to another behaviour, so that a list can scroll inside a strip of pages.</summary>
public sealed class DragInputRedirector : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Behaviour? targetComponent;

    /// <summary>Switched off for the length of a redirected drag.</summary>
    public Behaviour? componentToDisable;

    public RedirectCase redirectCase;

    private bool _redirectStarted;

    public enum RedirectCase
    {
        VerticalMove,
        HorizontalMove,
    }

    /// <summary>
    /// Gives null and false when the target is missing or does not implement T, so a target may
    /// handle just some of the three drag events.
    /// </summary>
    public bool TryCastTarget<T>([NotNullWhen(true)] out T? c)
        where T : class => (c = targetComponent.OrNull() as T) is not null;

    public void OnBeginDrag(PointerEvent pointer)
    {
        bool isHorizontal = MathF.Abs(pointer.Delta.X) > MathF.Abs(pointer.Delta.Y);
        // A delta of (3, -5) is vertical because 5 exceeds 3; a tie also counts as vertical.
        if (isHorizontal != (redirectCase == RedirectCase.HorizontalMove))
        {
            return;
        }

        componentToDisable?.Enabled = false;
        _redirectStarted = true;
        if (TryCastTarget(out IBeginDragHandler? target))
        {
            target.OnBeginDrag(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_redirectStarted && TryCastTarget(out IDragHandler? target))
        {
            target.OnDrag(pointer);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_redirectStarted)
        {
            return;
        }

        _redirectStarted = false;
        if (TryCastTarget(out IEndDragHandler? target))
        {
            target.OnEndDrag(pointer);
        }

        componentToDisable?.Enabled = true;
    }
}
