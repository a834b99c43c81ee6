namespace Dravo.UI;

/// <summary>
/// A swipe pad. Its input follows the finger's movement from frame to frame, and pushes steadily while the finger rests beyond
/// an edge of the swipe area.
/// </summary>
public sealed class SwipeNavigationControl : SinglePointerControl
{
    private const float SmoothingRate = 0.2f;

    /// <summary>The input along an axis on which the finger has left the swipe area.</summary>
    public float edgeInput = 5f;

    /// <summary>Input for each local unit that the finger moves in a frame.</summary>
    public float sensitivity = 0.1f;

    public UIRect swipeArea = null!;

    private Vector2 _lastPointer;

    /// <summary>Smoothed on game time, and zero while no pointer is held.</summary>
    public Vector2 Input { get; private set; }

    /// <inheritdoc cref="Joystick.ToLocal(UIRect, Transform, Vector2)"/>
    public static Vector2 ToLocal(UIRect canvasTransform, Transform tr, Vector2 screenPosition) =>
        Joystick.ToLocal(canvasTransform, tr, screenPosition);

    protected override void OnCreate()
    {
        base.OnCreate();
        Canvas.Camera ??= Camera.Main;
    }

    protected override void OnFrame()
    {
        if (!Pressed)
        {
            Input = Vector2.Zero;
            return;
        }

        Vector2 position = PointerPosition;
        Vector2 moved = IsDown ? Vector2.Zero : position - _lastPointer;
        _lastPointer = position;

        Vector2 inArea = ToLocal(Canvas.UIRect, swipeArea, HeldPointer.Position);
        Rect area = swipeArea.Area;
        var target = new Vector2(
            TargetAlong(inArea.X, area.Min.X, area.Max.X, moved.X),
            TargetAlong(inArea.Y, area.Min.Y, area.Max.Y, moved.Y));
        Input += (target - Input) * MathExtensions.CalculateLerpAmount(SmoothingRate, Clock.DeltaTime);
    }

    private float TargetAlong(float position, float min, float max, float moved) =>
        position < min ? -edgeInput : position > max ? edgeInput : moved * sensitivity;
}
