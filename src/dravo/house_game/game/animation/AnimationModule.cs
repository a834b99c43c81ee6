namespace Dravo.WenkIdle.Animation;

/// <summary>
/// Plays the worker's animator states: idle and walking, with or without a load, and taking and dropping a load.
/// </summary>
public sealed class AnimationModule : Behaviour
{
    public Animator? animator;

    public int idle;
    public int walk;
    public int carryIdle;
    public int carryWalk;
    public int takeCargo;
    public int dropCargo;

    private int _moduleState;
    private bool _isCarrying;

    public Animator? GetAnimator() => animator;

    /// <summary>Shows idle or walk, in their carrying forms while a load is held.</summary>
    public void SetState(int state, bool isCarrying)
    {
        if (state == _moduleState && isCarrying == _isCarrying)
        {
            return;
        }

        Play(isCarrying ? (state == idle ? carryIdle : carryWalk) : state);
        _moduleState = state;
        _isCarrying = isCarrying;
    }

    /// <summary>
    /// Plays the state remembered so far and remembers the new one: so a take animation, which is already playing, runs to
    /// its end before the new state shows at the next change.
    /// </summary>
    public void SetState(int state)
    {
        if (state == _moduleState)
        {
            return;
        }

        Play(_moduleState);
        _moduleState = state;
    }

    public void TakeDropState(bool isTake)
    {
        int state = isTake ? takeCargo : dropCargo;
        if (state == _moduleState)
        {
            return;
        }

        Play(state);
        _moduleState = state;
    }

    // Playing the current state again carries on from its current time.
    private void Play(int state)
    {
        if (animator is not null && state != 0)
        {
            animator.Play(state, 0);
        }
    }
}
