namespace Dravo.UI;

/// <summary>A touch control that is held by one pointer at a time and ignores all others meanwhile.</summary>
public abstract class PointerControl : Widget, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const int c_noPointerId = -109210;

    /// <summary>On the control's own object.</summary>
    public CanvasGroup group = null!;

    private int _pressedId = c_noPointerId;
    private Canvas? _canvas;

    public bool Pressed => _pressedId != c_noPointerId;

    public Canvas Canvas => _canvas = _canvas.OrNull() ?? this.RequireCanvas();

    /// <summary>Whether the control's group is interactable; not the behaviour's own flag. Disabling releases it.</summary>
    public new virtual bool Enabled
    {
        get => group.Interactable;
        set
        {
            group.Interactable = value;
            if (!value)
            {
                Release();
            }
        }
    }

    /// <summary>Forgets the held pointer.</summary>
    public virtual void Release() => _pressedId = c_noPointerId;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!Pressed)
        {
            _pressedId = pointer.Id;
            OnGrabbed(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Id == _pressedId)
        {
            OnMoved(pointer);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Id == _pressedId)
        {
            Release();
            OnLetGo();
        }
    }

    protected abstract void OnGrabbed(PointerEvent pointer);

    protected abstract void OnMoved(PointerEvent pointer);

    /// <summary>The held pointer was lifted, and has been released.</summary>
    protected virtual void OnLetGo()
    {
    }
}
