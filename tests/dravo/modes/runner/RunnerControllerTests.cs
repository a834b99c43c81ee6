/*
 * Checks the runner that moves an anchor along the road by input and takes its capsule along,
 * together with its ground, jump, ramp and animation parts. Most tests build a straight road,
 * place a runner template on it and call Play, then set the move input and let frames pass before
 * they compare anchor and capsule. Frames are a sixtieth of a second, so sixty of them at a speed
 * of 5 make 5 units. The jump and ground modules are also tested alone, where the test passes in
 * speeds and times itself. On tilted roads the tests check that the anchor keeps to the road's own
 * direction.
 */
using Dravo.Content.Kit;
using Dravo.Runner;

namespace Dravo.Tests.Runner;

public sealed class RunnerControllerTests : RoadTest
{
    private const int RunnerKey = 1;

    private static RunnerController Runner => Scenes.Find<RunnerController>()!;

    [Fact]
    public void ForwardInputMovesTheAnchorAtTheRunnersSpeedAndTheCapsuleFollowsByItsMotion()
    {
        PlayRunner();
        float start = Runner.AnchorPose.Position.Z;

        Runner.input.MoveInput = new Vector2(0f, 1f);
        RunFrames(60);

        Near.Equal(start + 5f, Runner.AnchorPose.Position.Z, 0.1f);
        Near.Equal(Runner.AnchorPose.Position.Z, Runner.Transform.Position.Z, 0.1f);
        Near.Equal(5f, Runner.Velocity.Z, 0.1f);
        // The template is given no tag by the test, so the runner must have set it.
        Assert.Equal(RunnerController.c_tag, Runner.SceneObject.Tag);
    }

    [Fact]
    public void SideInputStopsAtTheLimitAndBackwardInputRunsBack()
    {
        PlayRunner();
        Runner.input.MoveInput = new Vector2(1f, 1f);
        // One and a half seconds at full side input would go well past the limit of 3, so the
        // offset has to be held there.
        RunFrames(90);
        float ahead = Runner.AnchorPose.Position.Z;

        Near.Equal(3f, Runner.SideOffset);
        Near.Equal(3f, Runner.Transform.Position.X, 0.02f);

        Runner.input.MoveInput = new Vector2(-1f, -1f);
        RunFrames(30);

        Assert.True(Runner.AnchorPose.Position.Z < ahead - 2f);
        // Half a second at 5 a second takes 2.5 off the side offset of 3.
        Near.Equal(0.5f, Runner.SideOffset, 0.05f);
    }

    [Fact]
    public void DisabledGroundIsNotGroundEvenUnderFoot()
    {
        PlayRunner();
        RunFrames(10);
        Assert.True(Runner.OnGround);

        // 0.15 s is nine frames: after eight the ground is still disabled, and after twelve it
        // counts again.
        Runner.DisableGround(0.15f);
        RunFrames(8);
        Assert.False(Runner.OnGround);
        RunFrames(4);
        Assert.True(Runner.OnGround);
    }

    [Fact]
    public void APausedRunnerUphillStaysWhereItIs()
    {
        // A pitch of -12 raises the road ahead, so its forward has a y of about 0.21.
        AddRoad(10).Rotated(-12f, 0f, 0f);
        AddOnRoad(RunnerKey, NewRunner(), piece: 1, percentage: 0.5f);
        Play();
        Runner.input.MoveInput = new Vector2(0f, 1f);
        RunFrames(30);
        Assert.True(Runner.AnchorPose.Forward.Y > 0.1f);
        Vector3 before = Runner.Transform.Position;

        // Frames go on but no time passes in them, so neither input nor slope may move the runner.
        Clock.TimeScale = 0f;
        RunFrames(10);

        Near.Equal(before, Runner.Transform.Position);
        Clock.TimeScale = 1f;
        RunFrames(10);
        Assert.True(Runner.Transform.Position.Z > before.Z);
    }

    [Fact]
    public void ARampLiftsTheRunnerAlongItsCurveForItsWholeDistance()
    {
        AddRoad(10, Straight(width: 8f));
        AddOnRoad(RunnerKey, NewRunner(), piece: 0, percentage: 0.2f);
        AddOnRoad(2, Ramp(), piece: 2, percentage: 0f);
        Play();

        Runner.input.MoveInput = new Vector2(0f, 1f);
        // Timing starts when the runner is already 0.1 up, which is why the expected heights end
        // in a tenth.
        RunUntil(() => Runner.Transform.Position.Y > 0.1f);
        // The samples are taken 1, 2 and 3 seconds later. The rise lasts about two seconds, so the
        // third falls in the descent.
        float[] heights = [.. Enumerable.Range(0, 3).Select(_ => { RunSeconds(1); return Runner.Transform.Position.Y; })];
        RunSeconds(1);

        // Ten units of curve at the runner's 5 a second, rising two units a second from a tenth above the road. After
        // that it falls, and lands.
        Near.Equal(2.1f, heights[0], 0.15f);
        Near.Equal(4.1f, heights[1], 0.15f);
        Assert.True(heights[2] < heights[1] - 1f);
        Assert.True(Runner.OnGround);
    }

    [Theory]
    [InlineData(0.06f, "run")]
    [InlineData(0.05f, "idle")]
    public void ForwardInputAboveAThresholdPlaysTheRunState(float forward, string expected)
    {
        AddRoad(10);
        RunnerController template = NewRunner();
        Animator animator = template.SceneObject.AddChild("figure").Animate(GraphBuilder.Of(
            "runner", ClipBuilder.Loop("run", 0.5f).Build(), ClipBuilder.Loop("idle", 1f).Build()));
        // The animator and state hashes are set on the template, so they must be in place before
        // the runner is spawned from it.
        template.animationModule.animator = animator;
        (template.animationModule.runAnim.animation, template.animationModule.idleAnim.animation) =
            (Animator.Hash("run"), Animator.Hash("idle"));
        AddOnRoad(RunnerKey, template, piece: 1, percentage: 0.5f);
        Play();

        Runner.input.MoveInput = new Vector2(0f, forward);
        RunFrames(20);

        Assert.Equal(Animator.Hash(expected), Runner.animationModule.animator!.CurrentState().NameHash);
    }

    [Theory]
    [InlineData(8f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(-8f, 0.99f)]
    [InlineData(-20f, 0.99f)]
    public void TheJumpIsScrubbedFromTakeOffToAFallAsFast(float verticalSpeed, float expected)
    {
        var jump = new RunnerController.AnimationModule.JumpModule();
        // The update on the ground has to come first, because it supplies the take-off speed that
        // later speeds are measured against.
        jump.Update(wasOnGround: true, verticalSpeed: 8f);

        Near.Equal(expected, jump.Update(wasOnGround: false, verticalSpeed));
    }

    [Fact]
    public void ALandingCountsAsGroundForAMomentAfterTheGroundIsGone()
    {
        var ground = new RunnerController.GroundModule();
        ground.Update(CollisionSides.Below, now: 1f);
        // Contact is lost at 1.02, yet 1.04 still counts as ground and 1.06 does not, so the grace
        // ends between 0.04 and 0.06 after the touch at 1.
        ground.Update(CollisionSides.None, now: 1.02f);

        Assert.True(ground.GetOnGround(1.04f));
        Assert.False(ground.GetOnGround(1.06f));
    }

    [Theory]
    [InlineData(RunnerController.UpOffsetMode.AllignToRoad)]
    [InlineData(RunnerController.UpOffsetMode.AllignToRoadRoot)]
    public void AnAnchorOnATiltedRoadKeepsLevelWithTheRunnerInEitherMode(RunnerController.UpOffsetMode mode)
    {
        AddRoad(10).Rotated(-12f, 0f, 0f);
        RunnerController template = NewRunner();
        template.moveModule.upOffsetMode = mode;
        AddOnRoad(RunnerKey, template, piece: 1, percentage: 0.5f);
        Play();

        Runner.input.MoveInput = new Vector2(0f, 1f);
        RunFrames(60);

        // Flattening is onto the plane of the road's own up, which the tilted road never leaves.
        Vector3 along = Rotations.Euler(-12f, 0f, 0f) * Vector3.UnitZ;
        Vector3 lag = Runner.Transform.Position - Runner.AnchorPose.Position;
        // Only the part of the gap along the road has to vanish; the runner may stand off the
        // anchor in height.
        Near.Equal(0f, Vector3.Dot(lag, along), 0.03f);
        Near.Equal(along, Runner.AnchorPose.Forward, 0.01f);
    }

    /// <summary>
    /// The ten pieces make 20 units, and the runner starts in the middle of the second, at z 3.
    /// </summary>
    private void PlayRunner()
    {
        AddRoad(10);
        AddOnRoad(RunnerKey, NewRunner(), piece: 1, percentage: 0.5f);
        Play();
    }

    private static RunnerController NewRunner()
    {
        SceneObject runner = Template.Create("runner");
        WithCapsule(runner, new CapsuleMover());
        return runner.Add<RunnerController>();
    }

    /// <summary>A ramp whose height rises straight from 0 to 1 over one unit of curve.</summary>
    private static RunnerRamp Ramp()
    {
        // The trigger is as wide as the road's 8 and only 1 long. It reaches from the ramp's
        // origin up to y 2, so a runner on the road passes through it.
        SceneObject ramp = Template.Create("ramp");
        BoxCollider3D trigger = ramp.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Center = Vector3.UnitY,
            Size = new Vector3(8f, 2f, 1f),
        });
        // Both slopes are 1, which makes the curve a straight line. The climb of ten units that
        // the test expects comes from values left at their defaults here.
        return ramp.Add(new RunnerRamp
        {
            trigger = trigger,
            configuration = new RunnerRamp.Configuration
            {
                heightByDistance = new Curve([new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f)]),
            },
        });
    }
}
