namespace Dravo.Engine;

/// <summary>
/// A window on a larger child, which is dragged or wheeled, glides on after a flick and springs back from its ends. Its object
/// needs a graphic, so that a drag can begin between the children.
/// </summary>
[Requires(typeof(ClipArea))]
public sealed class ScrollView : Widget, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 70f;

    /// <summary>How much of a drag beyond an end the content follows.</summary>
    private const float Give = 0.35f;

    // Rates of exponential decay, per second.
    private const float Friction = 3f;
    private const float BrakeBeyondEnd = 30f;
    private const float SpringBack = 14f;
    private const float VelocitySmoothing = 15f;

    /// <summary>Below this distance or speed the content is at rest.</summary>
    private const float Rest = 0.5f;

    private int? _pointerId;
    private Vector2 _grabOffset;
    private Vector2 _lastPosition;
    private Vector2 _velocity;

    /// <summary>A direct child. While it is smaller than the view, its pivot says where it sits.</summary>
    [field: Persist]
    public UIRect Content { get; set; } = null!;

    [field: Persist]
    public bool ScrollsHorizontally { get; set; }

    [field: Persist]
    public bool ScrollsVertically { get; set; } = true;

    /// <summary>Which part of the content shows: (0, 0) its bottom left, (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get => Vector2.Clamp((UIRect.Area.Min - Position) / Vector2.Max(Overflow, new Vector2(Rest)), Vector2.Zero, Vector2.One);
        set
        {
            LayoutPass.Run(UIRect);
            _velocity = Vector2.Zero;
            Position = Confined(UIRect.Area.Min - value * Overflow);
        }
    }

    /// <summary>How much larger the content is than the view; 0 along an axis on which it fits.</summary>
    public Vector2 Overflow => Vector2.Max(Content.Size - UIRect.Size, Vector2.Zero);

    private Vector2 Freedom => new(ScrollsHorizontally ? 1f : 0f, ScrollsVertically ? 1f : 0f);

    /// <summary>The content's bottom left corner in the view's space. It only moves along the axes that scroll.</summary>
    private Vector2 Position
    {
        get => Content.LocalPosition.XY + Content.Area.Min;
        set => Content.AnchoredPosition += (value - Position) * Freedom;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsRunning && _pointerId is null && UIRect.TryScreenToLocal(pointer.Position - pointer.Delta, out Vector2 grabbed))
        {
            Vector2 unstretched = Confined(Position) + (Position - Confined(Position)) / Give;
            (_pointerId, _grabOffset, _lastPosition, _velocity) = (pointer.Id, unstretched - grabbed, Position, Vector2.Zero);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_pointerId == pointer.Id && UIRect.TryScreenToLocal(pointer.Position, out Vector2 held))
        {
            Vector2 wanted = held + _grabOffset;
            Position = Vector2.Lerp(Confined(wanted), wanted, Give);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (_pointerId == pointer.Id)
        {
            _pointerId = null;
        }
    }

    public void OnWheel(Vector2 notches)
    {
        Vector2 shift = ScrollsVertically ? new Vector2(notches.X, -notches.Y) : new Vector2(notches.X + notches.Y, 0f);
        _velocity = Vector2.Zero;
        Position = Confined(Position + shift * UnitsPerNotch);
    }

    protected override void OnDisable() => (_pointerId, _velocity) = (null, Vector2.Zero);

    protected override void OnLateFrame()
    {
        float seconds = Clock.UnscaledDeltaTime;
        if (_pointerId is null)
        {
            Glide(LayoutAxis.Horizontal, seconds);
            Glide(LayoutAxis.Vertical, seconds);
        }
        else
        {
            _velocity = Vector2.Lerp((Position - _lastPosition) / seconds, _velocity, MathF.Exp(-VelocitySmoothing * seconds));
            _lastPosition = Position;
        }
    }

    private static float Decayed(float value, float rate, float seconds) =>
        MathF.Abs(value) < Rest ? 0f : value * MathF.Exp(-rate * seconds);

    private void Glide(LayoutAxis axis, float seconds)
    {
        Vector2 position = Position + _velocity * seconds;
        float confined = Confined(position).Along(axis), beyondEnd = position.Along(axis) - confined;
        _velocity = _velocity.With(axis, Decayed(_velocity.Along(axis), beyondEnd == 0f ? Friction : BrakeBeyondEnd, seconds));
        Position = Position.With(axis, confined + Decayed(beyondEnd, SpringBack, seconds));
    }

    /// <summary>The nearest position at which the content leaves no avoidable gap in the view.</summary>
    private Vector2 Confined(Vector2 position)
    {
        Vector2 highest = UIRect.Area.Min + Vector2.Max(UIRect.Size - Content.Size, Vector2.Zero) * Content.Pivot;
        return Vector2.Clamp(position, highest - Overflow, highest);
    }
}
