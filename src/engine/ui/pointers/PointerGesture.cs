/*
 * Follows one pointer from press to release. Press fixes three targets, which may be different
 * objects: one for down and up, one for the click, one for the drag. Move feeds the drag; Release
 * sends up, click and end of drag in that order, then leaves the targets empty, so nothing more is
 * sent until the next press.
 */
namespace Dravo.Engine;

/// <summary>Turns the presses, moves and releases of one pointer into events for the objects under it.</summary>
internal sealed class PointerGesture(int id)
{
    /// <summary>How many pixels a pointer may stray and still click.</summary>
    private const float DragThreshold = 10f;

    private readonly PointerEvent _event = new(id);
    private readonly PointerTarget _pressed = new();
    private readonly PointerTarget _clicked = new();
    private readonly PointerTarget _dragged = new();
    private bool _isDragging;

    public void Press(Vector2 position, Graphic? hit)
    {
        _event.Position = _event.PressPosition = position;
        (_event.Delta, _event.UsesDragThreshold) = (Vector2.Zero, true);
        // An object that handles only clicks still claims the press, so a down handler further up
        // does not hear of it.
        _pressed.Aim(hit, static behaviour => behaviour is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler);
        _clicked.Aim(hit, IsClickHandler);
        _dragged.Aim(hit, static behaviour => behaviour is IBeginDragHandler or IDragHandler or IEndDragHandler);
        _pressed.Send<IPointerDownHandler, PointerEvent>(_event, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Move(Vector2 position)
    {
        // Before a drag, distance counts from the press, so small moves add up: pressed at x =
        // 100, a move to 106 sends nothing, 112 begins the drag with a Delta of 12, and 115 then
        // gives 3.
        Vector2 delta = position - (_isDragging ? _event.Position : _event.PressPosition);
        _event.Position = position;
        float threshold = _isDragging || !_event.UsesDragThreshold ? 0f : DragThreshold;
        if (_dragged.Owner is null || delta.Length() <= threshold)
        {
            return;
        }

        _event.Delta = delta;
        if (!_isDragging)
        {
            BeginDrag();
        }

        _dragged.Send<IDragHandler, PointerEvent>(_event, static (handler, pointer) => handler.OnDrag(pointer));
    }

    /// <param name="hit">What lies under the pointer now; null rules a click out.</param>
    public void Release(Graphic? hit)
    {
        // Settled before the up handlers run, as they may change the hierarchy. Null can equal
        // null here, but an empty target sends nothing.
        bool isClick = PointerTarget.Find(hit, IsClickHandler) == _clicked.Owner;
        LetGoOfPressed();
        if (isClick)
        {
            _clicked.Send<IPointerClickHandler, PointerEvent>(
                _event, static (handler, pointer) => handler.OnPointerClick(pointer));
        }

        if (_isDragging)
        {
            _isDragging = false;
            _dragged.Send<IEndDragHandler, PointerEvent>(
                _event, static (handler, pointer) => handler.OnEndDrag(pointer), evenIfDisabled: true);
        }

        _clicked.Clear();
        _dragged.Clear();
    }

    private static bool IsClickHandler(Behaviour behaviour) => behaviour is IPointerClickHandler;

    private void BeginDrag()
    {
        _isDragging = true;
        if (_pressed.Owner != _dragged.Owner)
        {
            LetGoOfPressed();
        }

        // A click outlives the drag only if the same object takes both.
        if (_clicked.Owner != _dragged.Owner)
        {
            _clicked.Clear();
        }

        _dragged.Send<IBeginDragHandler, PointerEvent>(_event, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private void LetGoOfPressed()
    {
        _pressed.Send<IPointerUpHandler, PointerEvent>(
            _event, static (handler, pointer) => handler.OnPointerUp(pointer), evenIfDisabled: true);
        // Emptied so that the release after a drag does not send a second up.
        _pressed.Clear();
    }
}
