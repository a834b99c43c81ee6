namespace Dravo.Engine;

/// <summary>How a camera decides which of two blended things is farther.</summary>
public enum DepthSorting
{
    /// <summary>Along the view for an orthographic camera, otherwise by distance.</summary>
    Automatic,
    ByDistance,
    AlongView,
}

/// <summary>
/// Shows the world from its object's place, along its forward axis. Screen points are pixels, and viewport points run
/// from 0 to 1, both from the lower left; the z of either is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The first enabled camera that draws to the screen.</summary>
    public static Camera? Main => RenderScene.Current.MainCamera;

    [field: Persist]
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [field: Persist]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Vertical, in degrees.</summary>
    [field: Persist]
    public float FieldOfView { get; set; } = 60;

    [field: Persist]
    public float NearClip { get; set; } = 0.3f;

    [field: Persist]
    public float FarClip { get; set; } = 1000;

    /// <summary>Whether the picture starts as the <see cref="Sky"/> instead of <see cref="Background"/>.</summary>
    [field: Persist]
    public bool ShowsSky { get; set; } = true;

    [field: Persist]
    public Color Background { get; set; } = Color.Black;

    [field: Persist]
    public LayerMask Layers { get; set; } = LayerMask.All;

    [field: Persist]
    public DepthSorting Sorting { get; set; }

    /// <summary>The texture to draw into instead of the screen.</summary>
    [field: Persist]
    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target?.Size ?? Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>From the world into the camera's space (x right, y up, z forward). The object's scale plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Transform.Rotation.Inverted);

    /// <summary>Left-handed, with depth from 0 at the near clip to 1 at the far clip.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            Vector2 size = 2 * HalfSizeAt(NearClip);
            return IsOrthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, NearClip, FarClip)
                : Matrix4x4.CreatePerspectiveLeftHanded(size.X, size.Y, NearClip, FarClip);
        }
    }

    /// <summary>As of the latest visibility pass.</summary>
    internal Frustum Frustum { get; private set; }

    internal CameraView FrameView => field ??= new CameraView(this);

    /// <summary>Half the width and height of what is in view at a distance.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1) * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2 * Maths.DegToRad));

    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 local = Vector3.Transform(point, View);
        Vector2 offset = local.Z == 0 && !IsOrthographic ? Vector2.Zero : local.XY / HalfSizeAt(local.Z);
        return new Vector3((offset + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var local = new Vector3((point.XY * 2 - Vector2.One) * HalfSizeAt(point.Z), point.Z);
        return Transform.Position + Transform.Rotation * local;
    }

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1));

    /// <summary>
    /// The rectangle in pixels round everything that the camera draws of a tree of the world, as of its renderers' latest
    /// bounds; false when it draws nothing of it.
    /// </summary>
    public bool TryGetDrawnArea(Transform tree, out Rect area)
    {
        area = default;
        bool shows = false;
        ScreenAreas.Add(this, tree, ref area, ref shows);
        return shows;
    }

    /// <summary>The ray through a pixel, starting on the near clip plane.</summary>
    public Ray ScreenRay(Vector2 point)
    {
        Vector3 near = ScreenToWorld(new Vector3(point, NearClip));
        return new Ray(near, ScreenToWorld(new Vector3(point, FarClip)) - near);
    }

    internal void UpdateFrustum() => Frustum = new Frustum(View * Projection);

    internal bool Sees(int layer, in Bounds bounds) => Layers.Contains(layer) && Frustum.Touches(bounds);

    internal float DepthOf(Vector3 point)
    {
        Vector3 offset = point - Transform.Position;
        bool alongView = Sorting == DepthSorting.AlongView || (Sorting == DepthSorting.Automatic && IsOrthographic);
        return alongView ? Vector3.Dot(offset, Transform.Forward) : offset.Length();
    }

    protected override void OnEnable() => RenderScene.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderScene.Current.Cameras.Remove(this);
}
