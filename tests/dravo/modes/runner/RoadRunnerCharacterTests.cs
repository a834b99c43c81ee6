/*
 * Drives a road runner along a straight road and checks the link between its anchor, which moves
 * on the road, and its body, which follows. The same runner is tested on a physics body and on a
 * capsule mover, depending on the components its template carries. Most tests go through Play,
 * which builds the road, places the template and starts the level; they then set the move input,
 * run steps or seconds, and compare the two positions. The ground probe is tested without a level,
 * and one test measures memory use with runners and cameras together.
 */
using Dravo.Character3D;
using Dravo.Runner;

namespace Dravo.Tests.Runner;

public sealed class RoadRunnerCharacterTests : RoadTest
{
    private static RoadRunnerCharacter Runner => Scenes.Find<RoadRunnerCharacter>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABodyIsPulledAlongTheRoadByForwardInputAndNeverBack(bool rigid)
    {
        Play(NewRunner(rigid));
        float start = Runner.AnchorPose.Position.Z;

        Runner.input.MoveInput = new Vector2(0f, 1f);
        RunSeconds(1);
        float ahead = Runner.Transform.Position.Z;
        // At 12 units a second the runner could cover 12; asking for 8 leaves room for it to get
        // going.
        Assert.True(ahead > start + 8f, $"The runner got from {start} to {ahead}.");
        Near.Equal(Runner.AnchorPose.Position.Z, ahead, 1f);

        Runner.input.MoveInput = new Vector2(0f, -1f);
        RunSeconds(1);
        // The anchor is compared with where the body stood before the input was reversed, so any
        // real step back would fail.
        Assert.True(Runner.AnchorPose.Position.Z >= ahead);
    }

    // A step is 12 x 0.02 long. The first move of a tracker that has just been placed only starts it; after that a stuck
    // body lets the anchor make one step before the anchor waits for it.
    [Theory]
    [InlineData(false, 0.24f)]
    [InlineData(true, 0.24f * 9)]
    public void TheAnchorWaitsForABodyThatLagsUnlessItMustNotStick(bool dontStuck, float advance)
    {
        RoadRunnerCharacter template = NewRunner(rigid: true);
        template.moveModule.dontStuck = dontStuck;
        Play(template);
        // A kinematic body is not moved by forces or velocity, so it stays behind as the anchor
        // leaves.
        Runner.SceneObject.Get<Body3D>()!.IsKinematic = true;
        float start = Runner.AnchorPose.Position.Z;

        Runner.input.MoveInput = new Vector2(0f, 1f);
        // Of ten steps the first only starts the tracker. An anchor that does not wait makes the
        // other nine, 9 x 0.24 = 2.16.
        RunSteps(10);

        Near.Equal(start + advance, Runner.AnchorPose.Position.Z, 0.02f);
    }

    [Fact]
    public void ABodyPushedBeyondTheSideIsPutBackAndLosesItsOutwardSpeed()
    {
        Play(NewRunner(rigid: true));
        Body3D body = Runner.SceneObject.Get<Body3D>()!;
        RunSteps(5);

        // The body is set 1 beyond the side limit of 2 and given outward speed, so one step has to
        // correct both position and velocity.
        body.Position = body.Position with { X = 3f };
        body.Velocity = new Vector3(4f, 0f, 0f);
        RunSteps();

        Assert.True(body.Position.X <= 2.01f, $"The body stands at {body.Position}.");
        Assert.True(body.Velocity.X <= 0f, $"The body moves at {body.Velocity}.");
    }

    [Fact]
    public void RunnersAndTheirCamerasAllocateNothingAsTheyRun()
    {
        // The rigid body stands on one floor: new contacts with each piece would cost the physics engine memory.
        AddRoad(40, Straight(width: 1f));
        // The top of the floor is level with the road at y 0, and it reaches from z -10 to 90,
        // past the road's end at 80.
        new SceneObject("floor").Add(new BoxCollider3D { Center = new Vector3(0, -0.1f, 40), Size = new Vector3(20, 0.2f, 100) });
        // The pieces are 1 wide and end 0.5 from the centre. At a side of 2 a capsule of radius
        // 0.3 stays clear of them and touches only the floor.
        AddOnRoad(1, NewRunner(rigid: true), piece: 1, percentage: 0.5f, side: 2f);
        AddOnRoad(2, NewRunner(rigid: false), piece: 1, percentage: 0.5f, side: 1f);
        SceneObject worker = Template.Create("worker");
        WithCapsule(worker, new CapsuleMover());
        AddOnRoad(3, worker.Add<RunnerController>(), piece: 1, percentage: 0.5f, side: -1f);
        new SceneObject("camera").Add<Camera>();
        Builder.Add(4, new RoadCameraComponent.Data { activateOnStart = true }).Wire(RoadCameraComponent.Out.Runner, 3, 0);
        Builder.Add(5, new RunnerCameraComponent.Data()).Wire(RunnerCameraComponent.Out.Runner, 1, 0);
        Play();
        foreach (RoadCameraComponent.IRunner runner in Scenes.FindAll<Behaviour>().OfType<RoadCameraComponent.IRunner>())
        {
            (runner as RoadRunnerCharacter)?.input.MoveInput = Vector2.UnitY;
            (runner as RunnerController)?.input.MoveInput = Vector2.UnitY;
        }

        // One second runs before measuring, so memory taken once at start-up is not counted.
        RunSeconds(1);
        Assert.Equal(0, BytesAllocatedBy(() => RunSeconds(1)));
    }

    [Theory]
    [InlineData(0.3f, 0f, false)]
    [InlineData(0.15f, 0f, true)]
    [InlineData(0.38f, -10f, true)]
    [InlineData(0.42f, -10f, false)]
    public void TheGroundProbeReachesFurtherTheFasterTheBodyFalls(float height, float speed, bool grounded)
    {
        BasicRoadPiece ground = Straight();
        SceneObject owner = Template.Create("body");
        // Without gravity, the speed set by the test is the only thing that moves the body.
        Body3D body = owner.Add(new Body3D { UseGravity = false });
        WithCapsule(owner, new CapsuleCollider3D());
        CharacterBody probe = owner.Add<CharacterBody>();
        ground.Instantiate(null);
        // From here on the variable holds the placed copy, since the template is not the one that
        // is simulated.
        probe = probe.Instantiate(new Vector3(0f, height, 0f), Quaternion.Identity);
        probe.Rigidbody.Velocity = new Vector3(0f, speed, 0f);

        RunSteps();

        Assert.Equal(grounded, probe.OnGround);
    }

    /// <summary>
    /// Twenty pieces make 40 units. A runner that starts at z 3 and makes 12 a second does not
    /// reach the end within the two seconds a test runs.
    /// </summary>
    private void Play(RoadRunnerCharacter template)
    {
        AddRoad(20);
        AddOnRoad(1, template, piece: 1, percentage: 0.5f);
        Play();
    }

    /// <summary>
    /// No flag is passed to the runner itself; the components beside it decide how it moves.
    /// </summary>
    private static RoadRunnerCharacter NewRunner(bool rigid)
    {
        SceneObject runner = Template.Create("runner");
        if (rigid)
        {
            runner.Add(new Body3D { AngularDrag = 5f });
            WithCapsule(runner, new CapsuleCollider3D());
            runner.Add<CharacterBody>();
        }
        else
        {
            WithCapsule(runner, new CapsuleMover());
        }

        return runner.Add<RoadRunnerCharacter>();
    }
}
