namespace Dravo.UI;

/// <summary>A touch slider that springs back to its middle. It shows its value by scrubbing an animation.</summary>
public sealed class SliderControl : PointerControl, IAnimatorOwner
{
    private const float Middle = 0.5f;

    /// <summary>The track.</summary>
    public UIRect limits = null!;

    public Animator? animator;

    /// <summary>Runs from the start of the track to its end.</summary>
    [AnimatorState]
    public int dragProgressAnimation;

    public Direction direction;

    /// <summary>Whether the point of the press, instead of the middle of the track, stands for 0.</summary>
    public bool offsetRelativeToTouchDown;

    private float _startRatio = Middle;

    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    /// <summary>From -1 to 1, and 0 at rest.</summary>
    public float Value { get; set; }

    public Animator? GetAnimator() => animator;

    public override void Release()
    {
        base.Release();
        UpdateRatio(Middle);
    }

    public void UpdateProgress(PointerEvent eventData) => UpdateRatio(ToRatio(eventData, _startRatio));

    /// <summary>Where a pointer is on the track, 0..1, when the point at <paramref name="offsetRatio"/> is the middle.</summary>
    public float ToRatio(PointerEvent data, float offsetRatio)
    {
        Vector2 along = (ToLocal(data) - limits.Area.Min) / limits.Area.Size;
        return Maths.Clamp01((direction == Direction.Vertical ? along.Y : along.X) - (offsetRatio - Middle));
    }

    public void UpdateRatio(float ratio)
    {
        Value = (ratio - Middle) * 2f;
        UpdateAnimation();
    }

    public void UpdateAnimation()
    {
        if (animator.Exists() && animator.IsReady)
        {
            animator.Play(dragProgressAnimation, layer: 0, from: Value * 0.5f + Middle);
            animator.Advance(0f);
            animator.Speed = 0f;
        }
    }

    /// <summary>A pointer's position in the track's space.</summary>
    public Vector2 ToLocal(PointerEvent data) => limits.TryScreenToLocal(data.Position, out Vector2 local) ? local : Vector2.Zero;

    protected override void OnFrame() => UpdateAnimation();

    protected override void OnGrabbed(PointerEvent pointer)
    {
        if (offsetRelativeToTouchDown)
        {
            _startRatio = ToRatio(pointer, Middle);
        }
        else
        {
            UpdateProgress(pointer);
        }
    }

    protected override void OnMoved(PointerEvent pointer) => UpdateProgress(pointer);
}
