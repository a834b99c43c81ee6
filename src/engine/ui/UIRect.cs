namespace Dravo.Engine;

/// <summary>
/// The transform of a UI object: a rectangle that hangs on anchors in its parent's rectangle. Anchors and pivot are fractions,
/// (0, 0) at the bottom left and (1, 1) at the top right.
/// </summary>
public sealed class UIRect : Transform
{
    [Persist] private Vector2 _anchorMin = new(0.5f);
    [Persist] private Vector2 _anchorMax = new(0.5f);
    [Persist] private Vector2 _pivot = new(0.5f);
    [Persist] private Vector2 _anchoredPosition;
    [Persist] private Vector2 _extraSize = new(100f);
    [Persist] private Rect _area = new(-50f, -50f, 100f, 100f);

    /// <summary>The size has changed, by a write or because the parent's did.</summary>
    public event Action? Resized;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that is its local origin, about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>How far the pivot lies from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 ExtraSize
    {
        get => _extraSize;
        set => Change(ref _extraSize, value);
    }

    /// <summary>Setting it keeps the anchors and the pivot.</summary>
    public Vector2 Size
    {
        get => _area.Size;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The rectangle in its own space.</summary>
    public Rect Area => _area;

    /// <summary>Zero when the parent is not a rectangle.</summary>
    public Vector2 ParentSize => ParentArea.Size;

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? Canvas => SceneObject.GetInParents<Canvas>();

    private Rect ParentArea => (Parent as UIRect)?._area ?? default;

    private Vector2 AnchorSpan => ParentSize * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint => ParentArea.Min + ParentSize * _anchorMin + AnchorSpan * _pivot;

    /// <summary>Makes an object of 100 by 100 units in the middle of its parent, on the parent's layer.</summary>
    public static UIRect Create(string name, Transform? parent = null)
    {
        var rect = new UIRect();
        _ = new SceneObject(name, parent, rect) { Layer = parent?.SceneObject.Layer ?? 0 };
        return rect;
    }

    /// <summary>Covers the parent but for a margin, whatever size the parent takes.</summary>
    public void Stretch(Margins margins = default)
    {
        (_anchorMin, _anchorMax, _extraSize) = (Vector2.Zero, Vector2.One, -margins.Total);
        _anchoredPosition = margins.Min - margins.Total * _pivot;
        Follow();
    }

    /// <summary>Sets the width or the height, keeping the anchors and the pivot.</summary>
    public void SetSize(LayoutAxis axis, float size) => ExtraSize = _extraSize.With(axis, size - AnchorSpan.Along(axis));

    /// <summary>Places the rectangle along one axis by its lower edge in the parent's space, keeping the anchors.</summary>
    public void SetSpan(LayoutAxis axis, float min, float size)
    {
        _extraSize = _extraSize.With(axis, size - AnchorSpan.Along(axis));
        _anchoredPosition = _anchoredPosition.With(axis, min + size * _pivot.Along(axis) - AnchorPoint.Along(axis));
        Follow();
    }

    /// <summary>
    /// Finds the point of the rectangle's plane that shows at a pixel; false when the plane does not show there.
    /// </summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        Vector3 world = default;
        bool isMet = Canvas?.TryScreenToWorld(screenPoint, out world) ?? false;
        local = isMet ? InverseTransformPoint(world).XY : default;
        return isMet;
    }

    /// <summary>The pixel at which a point of the rectangle's space shows.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        Vector3 world = TransformPoint(local.ToXY());
        return (Canvas?.Viewer?.WorldToScreen(world) ?? world).XY;
    }

    /// <summary>Whether the rectangle covers a pixel. One that is scaled to nothing covers none.</summary>
    public bool Covers(Vector2 screenPoint) =>
        WorldScale is { X: not 0f, Y: not 0f } && TryScreenToLocal(screenPoint, out Vector2 local) && _area.Contains(local);

    protected override void OnLinked() => Follow();

    protected override void OnPositionWritten() => _anchoredPosition = LocalPosition.XY - AnchorPoint;

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            Follow();
        }
    }

    private void Follow()
    {
        PlaceLocally((AnchorPoint + _anchoredPosition).ToXY(LocalPosition.Z));
        Vector2 size = AnchorSpan + _extraSize;
        Rect before = _area;
        _area = new Rect(-size * _pivot, size);
        if (_area == before)
        {
            return;
        }

        foreach (Transform child in Children)
        {
            (child as UIRect)?.Follow();
        }

        if (size != before.Size)
        {
            Resized?.Invoke();
        }
    }
}
