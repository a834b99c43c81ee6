namespace Dravo.Engine;

/// <summary>
/// The root of a tree of UI objects, which it lays out and draws, parents before children. A disabled canvas hides its tree
/// while the objects stay active. A canvas inside another is independent of it. To be pressed it needs a
/// <see cref="CanvasRaycaster"/>.
/// </summary>
public sealed class Canvas : Widget, IDrawListSource, IGivesWay
{
    [Persist] private CanvasMode _mode;
    [Persist] private Camera? _camera;
    [Persist] private float _planeDistance = 5f;
    [Persist] private bool _givesWay;
    private bool _isOn;
    private bool _isListedToGiveWay;

    public CanvasMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            Place();
            ListToGiveWay();
        }
    }

    /// <summary>The camera that the canvas is seen through. A world canvas falls back on the main camera.</summary>
    public Camera? Camera
    {
        get => _camera.OrNull();
        set
        {
            _camera = value;
            Place();
        }
    }

    /// <summary>How far in front of its camera a camera canvas stands.</summary>
    public float PlaneDistance
    {
        get => _planeDistance;
        set
        {
            _planeDistance = value;
            Place();
        }
    }

    /// <summary>
    /// Higher orders lie on top. Among equals it is the nearer one, then the one enabled last; overlays top all others.
    /// </summary>
    [field: Persist]
    public int SortOrder { get; set; }

    /// <summary>
    /// A canvas that fills the screen is scaled as far as an area of this size still fits, and grows beyond it along the
    /// other axis. Zero makes a unit one pixel.
    /// </summary>
    [field: Persist]
    public Vector2 ReferenceSize { get; set; }

    /// <summary>Whether a world canvas shows through what stands in front of it. A camera canvas always does.</summary>
    [field: Persist]
    public bool IgnoresDepth { get; set; }

    /// <summary>
    /// Whether a world canvas fades out as it nears a <see cref="ScreenReserve"/> on the screen, so that it never shows
    /// under one, or the window's edge, so that it never shows cut off.
    /// </summary>
    public bool GivesWay
    {
        get => _givesWay;
        set
        {
            _givesWay = value;
            ListToGiveWay();
        }
    }

    /// <summary>How much of the canvas shows after giving way, from 0 to 1; its whole tree is drawn at this alpha.</summary>
    public float ShownAlpha { get; private set; } = 1f;

    /// <summary>Pixels to a unit, on a canvas that fills the screen.</summary>
    public float PixelScale =>
        ReferenceSize is { X: > 0f, Y: > 0f } ? MathF.Min(PixelSize.X / ReferenceSize.X, PixelSize.Y / ReferenceSize.Y) : 1f;

    DrawListPlacement IDrawListSource.Placement => new(Transform.LocalToWorld, SortOrder)
    {
        IsOverlay = IsOverlay,
        IgnoresDepth = IgnoresDepth || _mode == CanvasMode.Camera,
        Layer = SceneObject.Layer,
        Camera = _mode == CanvasMode.Camera ? Camera : null,
    };

    internal bool IsOverlay => _mode != CanvasMode.World && Viewer is null;

    /// <summary>The camera between the canvas's world space and the screen, if there is one.</summary>
    internal Camera? Viewer => _mode switch
    {
        CanvasMode.Camera => Camera,
        CanvasMode.World => Camera ?? Camera.Main,
        _ => null,
    };

    private Vector2 PixelSize => Viewer?.PixelSize ?? Screen.Size;

    float IGivesWay.Shown { set => ShownAlpha = value; }

    void IDrawListSource.Fill(DrawList list) => CanvasPainter.Paint(this, list);

    bool IGivesWay.TryGetScreenArea(out Rect area)
    {
        area = default;
        bool shows = false;
        ScreenAreas.Add(UIRect, 1f, ref area, ref shows);
        return shows;
    }

    /// <summary>Whether a child is drawn, laid out and hit as a part of its parent's canvas.</summary>
    internal static bool Includes(Transform child) => child.SceneObject.IsActive && child.SceneObject.Get<Canvas>() is null;

    /// <summary>Finds the point of the canvas's plane that shows at a pixel.</summary>
    internal bool TryScreenToWorld(Vector2 screenPoint, out Vector3 world)
    {
        if (Viewer is not { } viewer)
        {
            world = screenPoint.ToXY();
            return IsOverlay;
        }

        Ray ray = viewer.ScreenRay(screenPoint);
        bool isMet = ray.HitsPlane(Transform.Forward, Transform.Position, out float distance);
        world = ray.PointAt(distance);
        return isMet;
    }

    /// <summary>Fits the canvas to the screen or to its camera's view.</summary>
    internal void Place()
    {
        if (_mode == CanvasMode.World || SceneObject is not { IsActiveInHierarchy: true })
        {
            return;
        }

        UIRect.Pivot = UIRect.AnchorMin = UIRect.AnchorMax = new Vector2(0.5f);
        UIRect.Size = PixelSize / PixelScale;
        if (Viewer is { } viewer)
        {
            Pose eye = viewer.Transform.Pose;
            float scale = viewer.HalfSizeAt(_planeDistance).Y * 2f / UIRect.Size.Y;
            Stand(eye.Position + viewer.Transform.Forward * _planeDistance, eye.Rotation, scale);
        }
        else
        {
            Stand((PixelSize / 2f).ToXY(), Quaternion.Identity, PixelScale);
        }
    }

    protected override void OnCreate() => Place();

    protected override void OnEnable()
    {
        Place();
        World.Local<CanvasSet>().Add(this);
        _isOn = true;
        ListToGiveWay();
        Graphics.Add(this);
    }

    protected override void OnDisable()
    {
        World.Local<CanvasSet>().Remove(this);
        _isOn = false;
        ListToGiveWay();
        Graphics.Remove(this);
    }

    // Only a world canvas gives way: the others are the screen's own.
    private void ListToGiveWay()
    {
        _isListedToGiveWay = GiveWay.Relist(this, _isListedToGiveWay, _givesWay && _isOn && _mode == CanvasMode.World);
        ShownAlpha = _isListedToGiveWay ? ShownAlpha : 1f;
    }

    private void Stand(Vector3 position, Quaternion rotation, float scale)
    {
        Vector3 inherited = Transform.Parent?.WorldScale ?? Vector3.One;
        Vector3 localScale = new Vector3(scale) / inherited;
        Transform.Pose = new Pose(position, rotation);
        Transform.LocalScale = float.IsFinite(localScale.LengthSquared()) ? localScale : Vector3.One;
    }
}
