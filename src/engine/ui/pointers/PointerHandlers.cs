namespace Dravo.Engine;

// An event goes to the nearest object, from the graphic under the pointer upward, that has an enabled handler for it.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>
/// Hears of the end of a press that began on its object, wherever it ends and even if it was disabled meanwhile.
/// </summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears of a press and release on its object, unless a drag of another object came between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>Hears of the end of a drag that began on its object, even if it was disabled meanwhile.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive y is away from the player.</param>
    void OnWheel(Vector2 notches);
}
