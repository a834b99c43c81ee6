namespace Dravo.Engine;

/// <summary>
/// One press of a finger or the mouse, in pixels from the screen's bottom left. All events of a press share this record, and it
/// follows the pointer, so a handler may keep it until the release.
/// </summary>
public sealed class PointerEvent
{
    internal PointerEvent(int id) => Id = id;

    public int Id { get; }

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>How far the pointer has moved since the previous drag event, or since the press for the first.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>A down handler clears it to have the drag begin with the very first movement.</summary>
    public bool UsesDragThreshold { get; set; }
}
