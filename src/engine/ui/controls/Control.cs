namespace Dravo.Engine;

/// <summary>Something the player works by clicking it. It has no look of its own: a skin reads its state.</summary>
public abstract class Control : Widget, IInteractable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private int? _pointerId;

    /// <summary>The control's own flag. One that is not interactable still stops presses.</summary>
    [field: Persist]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control and all canvas groups above it are interactable.</summary>
    public bool Responds => Interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Whether a pointer holds the control down.</summary>
    public bool IsPressed => _pointerId is not null && Responds;

    /// <summary>Does what a click by the player does, which is nothing unless the control runs and responds.</summary>
    public void Click()
    {
        if (IsRunning && Responds)
        {
            OnClick();
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => _pointerId ??= pointer.Id;

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer)
    {
        if (_pointerId == pointer.Id)
        {
            _pointerId = null;
        }
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer) => Click();

    protected abstract void OnClick();
}
