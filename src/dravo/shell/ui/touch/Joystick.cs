namespace Dravo.UI;

/// <summary>
/// A floating joystick: a press anywhere on its rectangle sets the origin, and the drag from there gives <see cref="Axis"/>.
/// </summary>
public sealed class Joystick : Widget, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The distance from the origin, in local units, at which the axis reaches length 1. Must be above 0.</summary>
    public float radius;

    /// <summary>A finger that goes further than this pulls the origin after it. At least <see cref="radius"/>.</summary>
    public float followFingerRadius;

    public Vector2 visualOffset;

    /// <summary>How far the thumb travels at full axis, as a fraction of <see cref="radius"/>.</summary>
    public float thumbMovementRate = 1f;

    public UIRect? backgroundVisual;
    public UIRect? thumbVisual;
    public bool visibleWhileResting;

    /// <summary>The anchored position of both visuals while nobody holds the joystick.</summary>
    public Vector2 visualsRestPosition;

    [Persist] private bool _visualsEnabled = true;
    private Canvas? _canvas;
    private Vector2 _origin;

    public delegate void ReleaseHandler(bool isDragged);

    public event ReleaseHandler? OnRelease;

    /// <summary>No longer than 1, and zero at rest. There is no dead zone.</summary>
    public Vector2 Axis { get; set; }

    public bool Pressed { get; private set; }

    /// <summary>Whether the pointer has moved since the press.</summary>
    public bool IsDragging { get; private set; }

    public Vector2 LocalOrigin => _origin;

    public Vector3 VisualCenter => (_origin + visualOffset).ToXY();

    public bool VisualsEnabled
    {
        get => _visualsEnabled;
        set
        {
            if (_visualsEnabled != value)
            {
                _visualsEnabled = value;
                UpdateVisibility();
            }
        }
    }

    public Canvas Canvas => _canvas = _canvas.OrNull() ?? FindCanvas();

    /// <summary>The ray from the camera through the origin; without a camera, from the origin backwards.</summary>
    public Ray WorldOriginRay
    {
        get
        {
            Vector3 origin = Transform.TransformPoint(_origin.ToXY());
            return (Canvas.Camera ?? Camera.Main) is { } camera
                ? new Ray(camera.Transform.Position, origin - camera.Transform.Position)
                : new Ray(origin, -Vector3.UnitZ);
        }
    }

    /// <summary>Maps a pixel proportionally onto a canvas's rectangle, and from there into the space of a transform.</summary>
    public static Vector2 ToLocal(UIRect canvasTransform, Transform tr, Vector2 screenPosition)
    {
        Rect area = canvasTransform.Area;
        Vector2 onCanvas = area.Min + screenPosition / Screen.Size * area.Size;
        return tr == canvasTransform ? onCanvas : tr.InverseTransformPoint(canvasTransform.TransformPoint(onCanvas.ToXY())).XY;
    }

    public Vector2 ToLocal(PointerEvent eventData) => ToLocal(Canvas.UIRect, Transform, eventData.Position);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Pressed)
        {
            return;
        }

        Pressed = true;
        UpdateVisibility();
        _origin = ToLocal(pointer);
        Axis = Vector2.Zero;
        PlaceVisuals();
        pointer.UsesDragThreshold = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        IsDragging = true;
        Vector2 finger = ToLocal(pointer);
        Vector2 offset = finger - _origin;
        float distance = offset.Length();
        if (distance == 0f)
        {
            return;
        }

        if (distance > followFingerRadius)
        {
            _origin = finger - offset / distance * followFingerRadius;
        }

        PlaceVisuals();
        Axis = offset / MathF.Max(distance, radius);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        bool wasDragging = IsDragging;
        (Axis, Pressed, IsDragging) = (Vector2.Zero, false, false);
        UpdateVisibility();
        OnRelease?.Invoke(wasDragging);
    }

    protected override void OnCreate() => UpdateVisibility();

    private Canvas FindCanvas()
    {
        Canvas canvas = this.RequireCanvas();
        if (canvas.SceneObject == SceneObject)
        {
            canvas.Camera ??= Camera.Main;
        }

        return canvas;
    }

    private void UpdateVisibility()
    {
        UpdateVisibility(backgroundVisual);
        UpdateVisibility(thumbVisual);
    }

    private void UpdateVisibility(UIRect? visual)
    {
        if (!visual.Exists())
        {
            return;
        }

        visual.SceneObject.IsActive = _visualsEnabled && (Pressed || visibleWhileResting);
        if (visibleWhileResting && !(_visualsEnabled && Pressed))
        {
            visual.AnchoredPosition = visualsRestPosition;
        }
    }

    private void PlaceVisuals()
    {
        backgroundVisual.OrNull()?.LocalPosition = VisualCenter;
        thumbVisual.OrNull()?.LocalPosition = VisualCenter + (Axis * radius * thumbMovementRate).ToXY();
    }
}
