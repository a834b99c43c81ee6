namespace Dravo.Engine;

/// <summary>A behaviour that cameras draw. It knows whether one sees it, with or without a window.</summary>
public abstract class Renderer : Behaviour, ITintable, IGivesWay
{
    [Persist] private Material?[] _materials = [];
    [Persist] private bool _givesWay;
    private Material? _ownMaterial;
    private bool _isOn;
    private bool _isListedToGiveWay;

    /// <summary>One for each sub-mesh. The array is the renderer's own; a missing material gives its default look.</summary>
    public Material?[] Materials { get => _materials; set => _materials = [.. value]; }

    /// <summary>The first material, which other renderers may share.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            _materials = _materials.Length > 0 ? _materials : new Material?[1];
            _materials[0] = value;
        }
    }

    /// <summary>The first material, replaced by a copy on first use so that changing it affects this renderer alone.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (_ownMaterial is null || _ownMaterial != Material)
            {
                Material = _ownMaterial = Material?.Copy() ?? new Material(DefaultSurface);
            }

            return _ownMaterial;
        }
    }

    public PropertyBlock Properties { get; set; }

    /// <summary>Multiplies the colour of the materials.</summary>
    [field: Persist]
    public Color Color { get; set; } = Color.White;

    [field: Persist]
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>Among blended things, higher orders are drawn later whatever their distance.</summary>
    [field: Persist]
    public int SortOrder { get; set; }

    /// <summary>
    /// Whether it fades out as it nears a <see cref="ScreenReserve"/> on the main camera's screen, so that it never shows
    /// under one, or the window's edge, so that it never shows cut off. While it fades, an opaque surface is drawn blended.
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

    /// <summary>How much of it shows after giving way, from 0 to 1.</summary>
    public float ShownAlpha { get; private set; } = 1f;

    /// <summary>Whether a camera saw it in the latest frame.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The box round it in the world.</summary>
    public abstract Bounds Bounds { get; }

    internal bool IsListed { get; set; }

    /// <summary>Whether it has anything to draw.</summary>
    internal bool HasSomething => HasContent;

    private protected abstract bool HasContent { get; }

    private protected virtual Surface DefaultSurface => Surface.Flat;

    float IGivesWay.Shown { set => ShownAlpha = value; }

    internal abstract void Draw(DrawQueue queue, DrawList shapes, Camera camera);

    bool IGivesWay.TryGetScreenArea(out Rect area)
    {
        area = default;
        return HasContent && Camera.Main is { } camera && ScreenAreas.TryProject(camera, Bounds, out area);
    }

    internal void UpdateVisibility(List<Camera> cameras)
    {
        bool isSeen = false;
        for (int i = 0; i < cameras.Count && HasContent; i++)
        {
            Camera camera = cameras[i];
            if (camera.Sees(SceneObject.Layer, Bounds))
            {
                isSeen = true;
                AnnounceRendering(camera);
            }
        }

        SetVisible(isSeen && IsRunning);
    }

    protected override void OnEnable()
    {
        RenderScene.Current.Add(this);
        _isOn = true;
        ListToGiveWay();
    }

    protected override void OnDisable()
    {
        RenderScene.Current.NoteStoppedRenderer();
        _isOn = false;
        ListToGiveWay();
        SetVisible(false);
    }

    private protected Surface SurfaceOf(int subMesh)
    {
        Material? material = subMesh < _materials.Length ? _materials[subMesh] : null;
        Surface surface = Properties.ApplyTo(material?.Surface ?? DefaultSurface);
        surface = surface with { Color = surface.Color * Color, ReceivesShadows = surface.ReceivesShadows && ReceivesShadows };
        return ShownAlpha >= 1f ? surface : surface with
        {
            Color = surface.Color with { A = surface.Color.A * ShownAlpha },
            Blend = surface.Blend == Blend.Opaque ? Blend.Alpha : surface.Blend,
        };
    }

    // Only what gives way is listed, as renderers come and go by the thousand.
    private void ListToGiveWay()
    {
        _isListedToGiveWay = GiveWay.Relist(this, _isListedToGiveWay, _givesWay && _isOn);
        ShownAlpha = _isListedToGiveWay ? ShownAlpha : 1f;
    }

    private void AnnounceRendering(Camera camera)
    {
        if (SceneObject.Get<IRenderHandler>() is not null)
        {
            SceneObject.Notify<IRenderHandler, Camera>(camera, static (handler, camera) => handler.OnWillRender(camera));
        }
    }

    // Unlike other events, this one also reaches an object that has just been deactivated.
    private void SetVisible(bool isVisible)
    {
        if (isVisible == IsVisible)
        {
            return;
        }

        IsVisible = isVisible;
        using var handlers = new ScratchList<IVisibilityHandler>();
        foreach (IVisibilityHandler handler in SceneObject.GetAll(handlers.Items))
        {
            try
            {
                if (handler.Exists() && isVisible == IsVisible)
                {
                    handler.OnVisibilityChanged(isVisible);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler);
            }
        }
    }
}
