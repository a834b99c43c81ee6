namespace Dravo;

/// <summary>
/// A handle on one play of an animation. Handles are recycled: keep an <see cref="AnimationStateSafe"/> across frames.
/// </summary>
public abstract class AnimationState
{
    /// <summary>Rises each time the handle goes back to its pool.</summary>
    public int id;

    public int Track { get; set; }

    public int AnimationId { get; set; }

    public abstract float Speed { get; set; }

    /// <summary>Seconds, at speed 1.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds into the clip.</summary>
    public abstract float Time { get; set; }

    /// <summary>The player's own object for this play.</summary>
    public abstract object? RealState { get; set; }

    public abstract bool Loop { get; set; }

    /// <summary>Seconds, at the present speed. Setting it chooses the speed.</summary>
    public float PlayDuration
    {
        get => Duration / Speed;
        set => Speed = Duration / value;
    }

    public AnimationStateSafe ToSafeReference() => new(this);
}
