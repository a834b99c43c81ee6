namespace Dravo;

/// <summary>Plays animations by id on numbered tracks. The forms without a track use <see cref="defaultTrack"/>.</summary>
public abstract class AAnimation : Behaviour, IVisibilityHandler
{
    public int defaultTrack;

    /// <summary>Told when a renderer of this object comes into a camera's view, and when it leaves all views.</summary>
    public Action<bool>? VisibilityChanged { get; set; }

    /// <summary>The animations' names, by id.</summary>
    public abstract string?[] AnimationList { get; }

    /// <summary>A tint, for players that support one.</summary>
    public abstract Color Color { get; set; }

    public abstract Animation GetAnimation(int index);

    /// <summary>Plays now, in place of the track's animation.</summary>
    public abstract AnimationState SetAnimation(int track, int animationId, bool loop, float crossFadeTime);

    /// <summary>Queues behind the track's current animation.</summary>
    public abstract AnimationState AddAnimation(int track, int animationId, bool loop);

    public abstract void QueueStop(int track);

    public abstract void StopAnimation(int track);

    public abstract bool IsPlaying(int track, int animationId);

    public abstract bool IsPlaying(AnimationState state);

    public abstract AnimationState? GetCurrent(int track);

    public abstract void ForceUpdate();

    public abstract bool PrepareForEditor();

    public virtual bool EnsureInit() => true;

    public virtual void SetTrackWeight(int track, float weight)
    {
    }

    public virtual float GetTrackWeight(int track) => 0f;

    public AnimationState PlayAnimation(int track, int animationId, bool loop, float crossFadeTime = 0f) =>
        SetAnimation(track, animationId, loop, crossFadeTime);

    public AnimationState PlayAnimation(int animationId, bool loop, float crossFadeTime = 0f) =>
        SetAnimation(defaultTrack, animationId, loop, crossFadeTime);

    public AnimationState QueueAnimation(int track, int animationId, bool loop) => AddAnimation(track, animationId, loop);

    public AnimationState QueueAnimation(int animationId, bool loop) => AddAnimation(defaultTrack, animationId, loop);

    public AnimationState PlayIfNotPlaying(int track, int animationId, bool loop) =>
        GetCurrent(track) is { } current && current.AnimationId == animationId
            ? current
            : SetAnimation(track, animationId, loop, 0f);

    public AnimationState PlayIfNotPlaying(int animationId, bool loop) => PlayIfNotPlaying(defaultTrack, animationId, loop);

    /// <summary>
    /// Plays one animation and then another; a negative id leaves either out. Returns the one that plays first.
    /// </summary>
    public AnimationState? PlayOrdered(int track, int anim1, int anim2, bool loopLast)
    {
        if (anim1 < 0)
        {
            return anim2 < 0 ? null : SetAnimation(track, anim2, loopLast, 0f);
        }

        AnimationState first = SetAnimation(track, anim1, false, 0f);
        if (anim2 >= 0)
        {
            AddAnimation(track, anim2, loopLast);
        }

        return first;
    }

    public AnimationState? PlayOrdered(int anim1, int anim2, bool loopLast) => PlayOrdered(defaultTrack, anim1, anim2, loopLast);

    public void StopAnimation() => StopAnimation(defaultTrack);

    public AnimationState? GetCurrent() => GetCurrent(defaultTrack);

    public void QueueStop() => QueueStop(defaultTrack);

    void IVisibilityHandler.OnVisibilityChanged(bool isVisible) => VisibilityChanged?.Invoke(isVisible);
}
