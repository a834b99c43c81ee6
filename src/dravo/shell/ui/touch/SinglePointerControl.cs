namespace Dravo.UI;

/// <summary>
/// Tracks one held pointer for game code to poll. Positions and rays are defined only while it is
/// <see cref="PointerControl.Pressed"/>.
/// </summary>
public class SinglePointerControl : PointerControl
{
    /// <summary>Follows the pointer while it is held.</summary>
    public UIRect? visual;

    private bool _previousPressed;
    private PointerEvent? _lastEvent;

    /// <summary>True in the frame in which the press began.</summary>
    public bool IsDown => Pressed && !_previousPressed;

    /// <summary>True in the frame in which the press ended.</summary>
    public bool IsUp => !Pressed && _previousPressed;

    /// <summary>In the control's own space.</summary>
    public Vector2 PointerPosition => ToLocal(HeldPointer.Position);

    /// <summary>In the control's own space.</summary>
    public Vector2 PressPosition => ToLocal(HeldPointer.PressPosition);

    public Camera Camera => Canvas.Camera ?? Camera.Main ?? throw new InvalidOperationException("There is no camera.");

    public Ray PointerRay => Camera.ScreenRay(HeldPointer.Position);

    public Ray PressPointerRay => Camera.ScreenRay(HeldPointer.PressPosition);

    /// <summary>A disabled control also lets presses through to what lies behind it.</summary>
    public override bool Enabled
    {
        set => base.Enabled = group.BlocksPointer = value;
    }

    public bool VisualEnabled
    {
        get => visual.Exists() && visual.SceneObject.IsActive;
        set => visual.OrNull()?.SceneObject.IsActive = value;
    }

    protected PointerEvent HeldPointer => _lastEvent ?? throw new InvalidOperationException("No pointer is held.");

    public Vector2 ToLocal(Vector2 screenPosition) => Joystick.ToLocal(Canvas.UIRect, Transform, screenPosition);

    public void UpdateVisual(Vector2 localPosition) => visual.OrNull()?.LocalPosition = localPosition.ToXY();

    protected override void OnCreate() => VisualEnabled = false;

    protected override void OnLateFrame() => _previousPressed = Pressed;

    protected override void OnGrabbed(PointerEvent pointer)
    {
        pointer.UsesDragThreshold = false;
        _lastEvent = pointer;
        VisualEnabled = true;
        UpdateVisual(PointerPosition);
    }

    protected override void OnMoved(PointerEvent pointer) => UpdateVisual(PointerPosition);

    protected override void OnLetGo() => (_lastEvent, VisualEnabled) = (null, false);
}
