namespace Dravo;

/// <summary>A reference to an <see cref="AnimationState"/> that notices when the state has been recycled.</summary>
public readonly struct AnimationStateSafe(AnimationState? state)
{
    public readonly AnimationState? state = state;
    public readonly int id = state?.id ?? 0;

    public bool IsPlaying(AAnimation animation) => state is not null && state.id == id && animation.IsPlaying(state);
}
