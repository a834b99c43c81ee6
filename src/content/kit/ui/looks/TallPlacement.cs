namespace Dravo.Content.Kit;

/// <summary>
/// Pins its rectangle to one point of its parent while the parent is wider than tall, and to another while it is taller, as in a
/// window held upright. The choice is made again in every frame, so that a resized window moves the rectangle at once.
/// </summary>
public sealed class TallPlacement : Widget
{
    public Vector2 wideDock;
    public Vector2 wideOffset;
    public Vector2 tallDock;
    public Vector2 tallOffset;

    protected override void OnEnable() => Place();

    // The layout pass runs after the late hooks, and sizes the rectangle at its new place in the same frame.
    protected override void OnLateFrame() => Place();

    private void Place()
    {
        Vector2 parent = UIRect.ParentSize;
        bool isTall = parent.Y > parent.X;
        Vector2 dock = isTall ? tallDock : wideDock;
        Vector2 size = UIRect.Size;
        UIRect.AnchorMin = UIRect.AnchorMax = UIRect.Pivot = dock;
        (UIRect.Size, UIRect.AnchoredPosition) = (size, isTall ? tallOffset : wideOffset);
    }
}
