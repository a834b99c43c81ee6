using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.Runner;

namespace Dravo.Content.Samples;

/// <summary>Has a body-driven runner's figure run while it moves along the road and idle while it stands.</summary>
internal sealed class StrideByPace : Behaviour
{
    private const float RunningSpeed = 0.8f;

    public Animator animator = null!;

    private RoadRunnerCharacter _runner = null!;
    private int _playing;

    protected override void OnStart() => _runner = SceneObject.Require<RoadRunnerCharacter>();

    protected override void OnFrame()
    {
        int state = Vector3.Dot(_runner.Velocity, _runner.AnchorPose.Forward) > RunningSpeed ? PersonClips.Run.State
            : PersonClips.Idle.State;
        if (state != _playing)
        {
            _playing = state;
            animator.FadeOverSeconds(state, 0.1f, 0);
        }
    }
}
