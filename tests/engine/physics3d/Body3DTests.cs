/*
 * Checks how 3D bodies move, sleep, follow their transforms and hold together by joints. Each test
 * sets up bodies, runs fixed steps, seconds or frames, and compares poses and velocities with
 * values worked out by hand for a step of 0.02 s. Body3D.Position is the simulated place, while
 * Transform.Position is what the scene shows; the two may differ, as with interpolation, so it
 * matters which one a test reads.
 */
namespace Dravo.Tests.Physics;

public sealed class Body3DTests : Physics3DTest
{
    /// <summary>
    /// Centre of a unit crate resting on the floor, whose top is at height 0.
    /// </summary>
    private static readonly Vector3 s_onFloor = new(0, 0.5f, 0);

    [Fact]
    public void BodyFallsAsleepOnTheFloorAndFallsWhenTheFloorGoes()
    {
        BoxCollider3D floor = Floor();
        Body3D crate = Crate(new Vector3(0, 3, 0));

        RunUntil(() => crate.IsSleeping);
        Near.Equal(s_onFloor, crate.Transform.Position, 0.03f);

        // Nothing touches the crate itself, so removing its support has to wake it. One second of
        // free fall is about 4.9 units.
        floor.Enabled = false;
        RunSeconds(1);
        Assert.True(crate.Position.Y < -3f);
    }

    /// <summary>
    /// With a mass of 2 and a step of 0.02 s, a push of 10 gives 10 / 2 * 0.02 = 0.1 as a force, 10
    /// * 0.02 = 0.2 as an acceleration, 10 / 2 = 5 as an impulse and 10 as a velocity change.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void PushActsInTheVeryNextStep(ForceMode mode, float speed)
    {
        Body3D crate = Crate(Vector3.Zero);
        (crate.Mass, crate.UseGravity) = (2f, false);

        crate.AddForce(new Vector3(10, 0, 0), mode);
        RunSteps();

        Near.Equal(new Vector3(speed, 0, 0), crate.Velocity);
        // The new velocity already moves the body within the same step.
        Near.Equal(new Vector3(speed * 0.02f, 0, 0), crate.Transform.Position);
    }

    [Fact]
    public void CaughtBodyStopsDeadAndIsThrownAgainWithDrag()
    {
        Body3D crate = Crate(Vector3.Zero);
        RunSteps(20);

        // The crate is falling at this moment; that speed must not carry it on while it is
        // kinematic.
        crate.IsKinematic = true;
        Vector3 caughtAt = crate.Position;
        RunSeconds(2);
        Assert.Equal(caughtAt, crate.Transform.Position);

        (crate.Drag, crate.IsKinematic) = (1f, false);
        crate.AddForce(new Vector3(4, 0, 0), ForceMode.VelocityChange);
        RunSteps(50);
        // Drag of 1 over one second leaves 1/e of the speed, about 1.47. It slows the fall as
        // well, to about 3.6 units, hence the bound of 3.
        Near.Equal(4f / MathF.E, crate.Velocity.X, 0.05f);
        Assert.True(crate.Position.Y < caughtAt.Y - 3f);
    }

    [Fact]
    public void KinematicBodyIntegratesItsVelocities()
    {
        // The drag must have no effect on a kinematic body: 2 s at speed 1 still gives 2 units,
        // and 45° per second turns Forward from +Z to +X.
        Body3D body = At("body", Vector3.Zero).Add(new Body3D { IsKinematic = true, Drag = 5, Velocity = Vector3.UnitX });
        body.AngularVelocity = Vector3.UnitY * (MathF.PI / 4f);

        RunSteps(100);

        Near.Equal(new Vector3(2, 0, 0), body.Transform.Position);
        Near.Equal(Vector3.UnitX, body.Transform.Forward);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(170f)]
    [InlineData(-120f)]
    [InlineData(340f)]
    public void KinematicBodyTurnsThroughAnyAngleInOneStep(float degrees)
    {
        Body3D body = At("body", Vector3.Zero).Add(new Body3D { IsKinematic = true });
        Quaternion start = Rotations.About(Vector3.UnitZ, 30f);
        body.Rotation = start;
        RunSteps();

        // Speed that covers the whole angle in one step. The turn must be exact: a first-order
        // quaternion update would reach only about 82° instead of 100°.
        body.AngularVelocity = Vector3.UnitZ * (degrees * Maths.DegToRad / Clock.FixedDeltaTime);
        RunSteps();
        Near.Equal(Rotations.About(Vector3.UnitZ, 30f + degrees), body.Transform.Rotation);

        // Cleared so that the way back is the work of TurnTo alone.
        body.AngularVelocity = Vector3.Zero;
        body.TurnTo(start);
        RunSteps();
        Near.Equal(start, body.Transform.Rotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MoveToArrivesByTheEndOfTheStepAndStaysThere(bool isKinematic)
    {
        // The collider's offset moves the centre of mass away from the origin, so a turn about
        // that centre must be balanced for the origin to arrive at the target.
        Body3D body = Crate(Vector3.Zero);
        (body.IsKinematic, body.UseGravity, body.SceneObject.Require<BoxCollider3D>().Center) = (isKinematic, false, Vector3.One);
        var target = new Pose(new Vector3(3, 2, 1), Rotations.Euler(20, 170, 0));
        RunSeconds(2);

        body.MoveTo(target.Position);
        body.TurnTo(target.Rotation);
        // MoveTo only sets a goal; the body stays put until a step runs.
        Assert.Equal(Vector3.Zero, body.Position);
        // The first pass checks the arrival after one step, the second that no leftover velocity
        // carries the body past the target.
        foreach (int steps in (int[])[1, 10])
        {
            RunSteps(steps);
            Near.Equal(target.Position, body.Transform.Position);
            Near.Equal(target.Rotation, body.Transform.Rotation);
            Near.Equal(target.TransformPoint(Vector3.One), body.WorldCenterOfMass);
        }
    }

    [Fact]
    public void PlatformDrivenByMoveToWakesAndCarriesItsLoad()
    {
        Body3D platform = Floor().SceneObject.Add(new Body3D { IsKinematic = true });
        Body3D crate = Crate(s_onFloor);
        RunUntil(() => crate.IsSleeping);

        for (int step = 0; step < 100; step++)
        {
            platform.MoveTo(platform.Position + new Vector3(0.02f, 0, 0));
            RunSteps();
        }

        // The platform has moved 100 * 0.02 = 2 units. Only friction takes the crate along, so
        // some slip is allowed.
        Near.Equal(s_onFloor with { X = 2f }, crate.Position, 0.15f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ColliderMovedByTransformShovesASleepingBody(bool hasBody)
    {
        Floor();
        Body3D crate = Crate(s_onFloor);
        BoxCollider3D pusher = Block("pusher", new Vector3(-2, 0.5f, 0), Vector3.One);
        // When the body is disabled, the pusher is a bare collider moved by its transform, and it
        // must shove the crate just the same.
        pusher.SceneObject.Add(new Body3D { IsKinematic = true, Enabled = hasBody });
        RunSeconds(3);

        for (int step = 0; step < 150; step++)
        {
            pusher.Transform.Position += new Vector3(0.02f, 0, 0);
            RunSteps();
        }

        // The pusher ends at x = 1 with its front at 1.5, which puts the unit crate's centre near
        // 2.
        Assert.InRange(crate.Position.X, 1.8f, 2.5f);
    }

    [Fact]
    public void ChildCollidersMakeOneBodyAroundTheirCommonCenter()
    {
        Floor();
        SceneObject table = At("table", new Vector3(0, 3, 0));
        // Positions given to At are in world space even under a parent: this box starts one unit
        // below the table's origin, which therefore comes to rest at 1.5.
        At("left", new Vector3(1, 2, 0), table).Add<BoxCollider3D>();
        At("right", new Vector3(5, 2, 0), table).Add<BoxCollider3D>();
        At("aura", new Vector3(-9, 2, 0), table).Add(new BoxCollider3D { IsTrigger = true });
        Body3D body = table.Add<Body3D>();

        RunSeconds(3);

        Near.Equal(new Vector3(0, 1.5f, 0), table.Transform.Position, 0.05f);
        // Midway between the boxes at x = 1 and 5. If the trigger at -9 counted as mass, the
        // centre would lie at -1.
        Near.Equal(new Vector3(3, 0.5f, 0), body.WorldCenterOfMass, 0.05f);
    }

    [Fact]
    public void MovingParentTakesAKinematicChildAlongButNotADynamicOne()
    {
        Body3D loose = Crate(new Vector3(0, 0, 5));
        Body3D parent = Crate(Vector3.Zero);
        // Without gravity, any motion of the loose body could only come from its falling parent.
        Body3D carried = Crate(new Vector3(0, 0, -5), parent: parent.SceneObject);
        (loose.UseGravity, carried.IsKinematic) = (false, true);
        loose.Transform.SetParent(parent.Transform);

        RunSeconds(2);

        Near.Equal(new Vector3(0, 0, 5), loose.Transform.Position);
        Near.Equal(parent.Position with { Z = -5 }, carried.Position);
    }

    [Fact]
    public void InterpolatedTransformMovesEvenlyWithoutHoldingTheBodyBack()
    {
        Body3D body = At("body", Vector3.Zero).Add(new Body3D { UseGravity = false, Interpolate = true });
        body.Velocity = new Vector3(6, 0, 0);
        RunFrames(6);

        for (int frame = 0; frame < 54; frame++)
        {
            float before = body.Transform.Position.X;
            // Writing the rotation must not feed the smoothed, lagging position back into the
            // body, or it would fall short of 6 at the end.
            body.Transform.Rotation = Rotations.About(Vector3.UnitY, frame);
            RunFrames();
            // A step moves the body 0.12, but a frame of 1/60 s must show 0.1. Without
            // interpolation, frames would move by 0.12 or not at all.
            Near.Equal(0.1f, body.Transform.Position.X - before);
        }

        Near.Equal(6f, body.Position.X);
    }

    [Fact]
    public void JointCarriesTheLoadThenBreaksAndTheBodiesCollideAgain()
    {
        Body3D post = Crate(Vector3.Zero, "post");
        // With no connected body, this joint fixes the post to the world.
        post.SceneObject.Add<FixedJoint3D>();
        Body3D arm = Crate(new Vector3(0.5f, 0.5f, 0));
        Listener3D listener = arm.SceneObject.Add<Listener3D>();
        FixedJoint3D joint = arm.SceneObject.Add<FixedJoint3D>();
        (joint.ConnectedBody, arm.Mass) = (post, 2f);

        RunSteps(40);
        // The crates overlap, so this also shows that joined bodies do not push each other apart.
        Near.Equal(new Vector3(0.5f, 0.5f, 0), arm.Position, 0.02f);
        Near.Equal(new Vector3(0, 19.62f, 0), joint.ReactionForce, 0.5f);
        // The arm's weight of 19.62 acts 0.5 beside the post's centre, which gives 9.81.
        Near.Equal(new Vector3(0, 0, 9.81f), post.SceneObject.Require<FixedJoint3D>().ReactionTorque, 0.5f);

        joint.BreakForce = 15f;
        RunSteps(2);
        // The break comes first and reports the load rounded to 20; only then can the overlapping
        // crates collide.
        Assert.Equal("break 20, hit post", listener.Take());
        Assert.False(joint.Exists());
    }

    [Fact]
    public void JointLetsGoWhenItsConnectedBodyIsDestroyed()
    {
        Body3D hook = At("hook", Vector3.Zero).Add(new Body3D { IsKinematic = true });
        Body3D crate = Crate(Vector3.Zero);
        crate.SceneObject.Add<FixedJoint3D>().ConnectedBody = hook;
        RunSeconds(2);

        hook.SceneObject.Destroy();
        RunSeconds(1);

        Assert.True(crate.Position.Y < -3f);
    }
}
