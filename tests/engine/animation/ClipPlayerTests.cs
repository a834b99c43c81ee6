/*
 * Tests playing, queueing and cross-fading clips by name on a player without a state graph,
 * reading the pose from x.
 */
using static Dravo.Tests.TestClips;

namespace Dravo.Tests.Animation;

public sealed class ClipPlayerTests : WorldTest
{
    private readonly ClipPlayer _player;

    public ClipPlayerTests()
    {
        AnimationClip[] clips = [Slide("out", 0f, 10f), Slide("on", 10f, 20f), Hold("far", 30f)];
        _player = new SceneObject("player").Add(new ClipPlayer { Clips = clips });
    }

    private float X => _player.Transform.LocalPosition.X;

    [Fact]
    public void QueuedClipsFollowAtTheirOwnSpeedAndTheLastPoseStays()
    {
        _player["on"]!.Speed = 2f;
        Assert.False(_player.Play("missing"));
        _player.Play("out");
        _player.Queue("on");

        // After one second of "out", 0.25 seconds at double speed bring "on" halfway, to 15; the
        // tolerance allows for the frame at the handover.
        RunSeconds(1.25);
        Near.Equal(15f, X, 0.4f);
        RunSeconds(0.3);
        Assert.False(_player.IsPlaying);
        Near.Equal(20f, X);
    }

    [Fact]
    public void AFadeStartsFromTheShownPoseAndDropsTheQueue()
    {
        _player.Play("out");
        _player.Queue("on");
        RunSeconds(0.2);

        _player.CrossFade("far", 1f);
        RunSeconds(0.5);
        // The fade starts from the pose at 0.2 seconds, x 2, so halfway to 30 is 16.
        Near.Equal(16f, X);
        RunSeconds(3);
        Assert.True(_player.IsPlaying);
        Near.Equal(30f, X);
    }
}
