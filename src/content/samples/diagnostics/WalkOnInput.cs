using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.IdleGame;
using Dravo.Test;

namespace Dravo.Content.Samples;

/// <summary>Has the walker's figure walk while it is steered and idle otherwise.</summary>
internal sealed class WalkOnInput : Behaviour
{
    public Animator animator = null!;
    public MoveModule move = null!;

    private int _playing;

    protected override void OnFrame()
    {
        int state = move.Input.Y > 0.1f ? PersonClips.Walk.State : PersonClips.Idle.State;
        if (state != _playing)
        {
            _playing = state;
            animator.FadeOverSeconds(state, 0.15f, 0);
        }
    }
}
