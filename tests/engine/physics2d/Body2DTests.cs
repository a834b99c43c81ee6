/*
 * Checks how 2D bodies move, turn, sleep and react to changed settings. Tests make bodies with
 * AddBody, set them up, and advance the world with RunSteps for whole physics steps or with
 * RunFrames where drawn frames matter. They then compare the body or its transform with
 * hand-worked results. The expected numbers rest on a fixed step of 0.02 s, so 50 steps are one
 * second.
 */
namespace Dravo.Tests.Physics;

public sealed class Body2DTests : Physics2DTest
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 7f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 0f)]
    public void FallsByItsGravityScaleWhateverItsMass(float scale, float mass)
    {
        Body2D body = AddBody(0f, 0f);
        (body.GravityScale, body.Mass) = (scale, mass);
        // The depth of 3 takes no part in the physics and must survive the steps.
        body.Transform.Position = new(0f, 0f, 3f);

        RunSteps(50);

        // The 50 steps last one second, so the speed equals the scaled gravity; the mass does not
        // enter.
        Near.Equal(new Vector2(0f, -9.81f * scale), body.Velocity, 0.01f);
        Near.Equal(body.Position.ToXY(3f), body.Transform.Position);
    }

    /// <summary>
    /// A push of 10 on mass 4 gives 10 · 0.02 / 4 = 0.05 as a force, 10 · 0.02 = 0.2 as an
    /// acceleration, 10 / 4 = 2.5 as an impulse and 10 as a change of velocity.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.05f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 2.5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void PushesActOnceAndAtTheCentreOfMass(ForceMode mode, float speed)
    {
        // The offset moves the centre of mass away from the body's origin. A push applied at the
        // origin would set the body spinning.
        Body2D body = AddBody(0f, 0f, collider: new BoxCollider2D { Offset = new(0f, 2f) });
        (body.GravityScale, body.Mass) = (0f, 4f);

        body.AddForce(new(10f, 0f), mode);
        // Three steps run, but the push may count in just one of them.
        RunSteps(3);

        Near.Equal(new Vector2(speed, 0f), body.Velocity);
        Near.Equal(0f, body.AngularVelocity);
    }

    [Fact]
    public void TorqueTurnsByTheInertiaOfTheSolidColliders()
    {
        Body2D body = AddBody(0f, 0f, collider: new BoxCollider2D { Size = new(3f, 1f), Offset = new(5f, 0f) });
        body.SceneObject.Add(new CircleCollider2D { IsTrigger = true, Radius = 9f });
        (body.Mass, body.AngularDrag) = (6f, 0f);
        // For the box, 6 · (3² + 1²) / 12 = 5 about its own centre. Neither its offset nor the
        // large trigger adds anything.
        Near.Equal(5f, body.Inertia, 0.01f);

        body.AddTorque(250f);
        RunSteps();

        // The torque gives 250 · 0.02 / 5 = 1 radian a second, expressed in degrees.
        Near.Equal(Maths.RadToDeg, body.AngularVelocity, 0.2f);
    }

    [Theory]
    [InlineData(BodyConstraints2D.LockX, false, true, true)]
    [InlineData(BodyConstraints2D.LockY, true, false, true)]
    [InlineData(BodyConstraints2D.LockPosition, false, false, true)]
    [InlineData(BodyConstraints2D.LockRotation, true, true, false)]
    [InlineData(BodyConstraints2D.LockAll, false, false, false)]
    public void ConstraintsHoldWhereTheBodyWasLastPlaced(BodyConstraints2D constraints, bool movesX, bool movesY, bool turns)
    {
        Body2D body = AddBody(0f, 0f);
        body.Constraints = constraints;
        // A step runs with the constraints at the old place before the body is moved. The locks
        // must then hold the new place and not pull it back to the origin.
        RunSteps();
        (body.Position, body.Velocity, body.AngularVelocity) = (new(5f, 5f), new(3f, 0f), 90f);

        RunSteps(25);

        Vector2 moved = Vector2.Abs(body.Position - new Vector2(5f, 5f));
        Assert.Equal((movesX, movesY, turns), (moved.X > 0.01f, moved.Y > 0.01f, body.Rotation > 0.01f));
    }

    [Fact]
    public void KinematicBodyFollowsItsVelocityAndArrivesAtATargetInOneStep()
    {
        // The speed is tiny on purpose: 0.005 over two seconds must add up to 0.01 and not be
        // treated as rest. The angle reaches 800 and is not wrapped at 360.
        Body2D body = AddBody(0f, 0f, BodyType2D.Kinematic);
        (body.Velocity, body.AngularVelocity) = (new(0.005f, 0f), 400f);
        RunSteps(100);
        Near.Equal(new Vector2(0.01f, 0f), body.Position, 0.0001f);
        Near.Equal(800f, body.Rotation, 0.1f);

        body.MoveTo(new(30f, 2f));
        body.TurnTo(45f);
        RunSteps();

        Near.Equal(new Vector3(30f, 2f, 0f), body.Transform.Position);
        Near.Equal(Rotations.About(Vector3.UnitZ, 45f), body.Transform.Rotation);
        // The jump to the target must leave the velocity that was set before, not the one needed
        // to get there.
        Assert.Equal(new Vector2(0.005f, 0f), body.Velocity);
    }

    /// <summary>
    /// TurnTo takes the shorter way, so 350 degrees ahead becomes 10 back. An angular velocity is
    /// followed in full, even through -340 degrees in one step.
    /// </summary>
    [Theory]
    [InlineData(true, 100f, 100f)]
    [InlineData(true, 170f, 170f)]
    [InlineData(true, -120f, -120f)]
    [InlineData(true, 350f, -10f)]
    [InlineData(false, 170f, 170f)]
    [InlineData(false, -340f, -340f)]
    public void KinematicBodyEndsTheStepAtItsAngleHoweverFarItTurns(bool turnTo, float turn, float reached)
    {
        Body2D body = AddBody(0f, 0f, BodyType2D.Kinematic);
        body.Transform.Rotation = Rotations.About(Vector3.UnitZ, 30f);
        RunSteps();

        if (turnTo)
        {
            body.TurnTo(30f + turn);
        }
        else
        {
            // This is the speed that covers the whole turn in a single step.
            body.AngularVelocity = turn / Clock.FixedDeltaTime;
        }

        RunSteps();

        Near.Equal(30f + reached, body.Rotation, 0.01f);
        Near.Equal(Rotations.About(Vector3.UnitZ, 30f + reached), body.Transform.Rotation);
        Assert.Equal(turnTo ? 0f : turn / Clock.FixedDeltaTime, body.AngularVelocity, 0.01f);
    }

    [Fact]
    public void MovingPlatformCarriesASleepingRider()
    {
        Body2D platform = AddBody(0f, 0f, BodyType2D.Kinematic, new BoxCollider2D { Size = new(6f, 1f) });
        Body2D rider = AddBody(0f, 1.1f);
        // The rider must be asleep first, because the test is whether the platform's motion wakes
        // it.
        RunUntil(() => rider.IsSleeping);

        platform.Velocity = new(1f, 0.5f);
        RunSteps(100);

        // Two unit boxes' half heights put the rider 1 above the platform, which has moved by 2
        // across and 1 up.
        Near.Equal(platform.Position + Vector2.UnitY, rider.Position, 0.2f);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("move")]
    [InlineData("layer")]
    [InlineData("matrix")]
    [InlineData("ignore")]
    [InlineData("trigger")]
    public void SleeperFallsWhenItsSupportGoes(string how)
    {
        BoxCollider2D floor = AddFloor();
        Body2D body = AddBody(0f, 0.6f);
        // Layers 0 and 5 are parted beforehand, so that moving the floor to layer 5 is enough to
        // take the support away.
        Physics2D.Layers.Set(0, 5, meets: false);
        RunUntil(() => body.IsSleeping);

        Action change = how switch
        {
            "disable" => () => floor.Enabled = false,
            "move" => () => floor.Transform.Position = new(100f, 0f, 0f),
            "layer" => () => floor.SceneObject.Layer = 5,
            "matrix" => () => Physics2D.Layers.Set(0, 0, meets: false),
            "ignore" => () => Physics2D.IgnoreCollision(floor, body.SceneObject.Require<Collider2D>()),
            _ => () => floor.IsTrigger = true,
        };
        change();
        RunSteps(50);

        // A free fall of one second is about 4.9, so -2 is passed only if the sleeper woke soon
        // after the change.
        Assert.True(body.Position.Y < -2f);
        Assert.False(body.IsTouching(Ground));
    }

    [Fact]
    public void TypeAndSimulationSwitchLive()
    {
        Body2D body = AddBody(0f, 0f, BodyType2D.Static);
        RunSteps(5);
        Assert.Equal(Vector2.Zero, body.Position);

        body.Type = BodyType2D.Dynamic;
        RunSteps(10);
        (Vector2 position, Vector2 velocity) = (body.Position, body.Velocity);
        body.Simulated = false;
        RunSteps(10);
        Assert.Equal(position, body.Position);
        // A body that is not simulated must be missing from queries as well.
        Assert.Equal(0, Physics2D.OverlapCircle(position, 1f, new(), new Collider2D[1]));

        (body.Simulated, body.Type) = (true, BodyType2D.Kinematic);
        RunSteps(50);
        // The velocity outlives both switches, and as a kinematic body it keeps it without
        // gravity: one second moves the body by exactly that much.
        Near.Equal(position + velocity, body.Position);
    }

    [Fact]
    public void ChildBodyMovesOnItsOwnAndChildColliderWithItsBody()
    {
        Body2D child = AddBody(0f, 3f, BodyType2D.Kinematic);
        Body2D parent = AddBody(0f, 0f, BodyType2D.Kinematic);
        child.Transform.SetParent(parent.Transform);
        CircleCollider2D arm = parent.SceneObject.AddChild("arm", new(2f, 0f, 0f)).Add<CircleCollider2D>();
        (parent.Velocity, parent.AngularVelocity, parent.Interpolate) = (new(1f, 0f), 90f, true);
        child.Velocity = new(0f, 1f);

        RunSeconds(1.0);

        // The child has a body of its own, so the parent's motion does not carry it: it goes from
        // 3 to 4 by its own velocity.
        Near.Equal(new Vector3(0f, 4f, 0f), child.Transform.Position, 0.03f);
        // In one second the parent moves 1 across and turns 90 degrees, which swings the arm from
        // 2 beside it to 2 above it.
        Near.Equal(new Vector3(1f, 2f, 0f), arm.Bounds.Center, 0.1f);
        Assert.Same(parent, arm.Body);
    }

    [Fact]
    public void InterpolatedBodyMovesEvenlyInEveryFrameAndStillTeleports()
    {
        Body2D body = AddBody(0f, 0f, BodyType2D.Kinematic);
        (body.Velocity, body.Interpolate) = (new(6f, 0f), true);
        // A few frames run first so that interpolation has settled before movement is measured.
        RunFrames(5);
        for (int frame = 0; frame < 20; frame++)
        {
            float before = body.Transform.Position.X;
            RunFrames();
            // At speed 6 a frame of a sixtieth of a second covers 0.1, although physics steps of
            // 0.02 s do not line up with frames.
            Near.Equal(0.1f, body.Transform.Position.X - before);
        }

        body.Transform.Position = new(-50f, 0f, 0f);
        RunFrames();

        // One physics step of 0.12 may already have followed the jump, but nothing in between the
        // old and the new place may show.
        Near.Equal(-50f, body.Transform.Position.X, 0.13f);
    }

    [Fact]
    public void CopyOfATemplateKeepsItsSettingsAndBounces()
    {
        SceneObject template = Template.Create("ball");
        template.Add(new CircleCollider2D { Material = new PhysicsMaterial2D { Bounciness = 1f } });
        Body2D ball = template.Add(new Body2D { Mass = 3f }).Instantiate(new(0f, 3f, 0f), Quaternion.Identity);
        AddFloor();

        // A fall from 3 gives at most about 7.7, so rising faster than 6 shows that the copy kept
        // its bouncy material.
        RunUntil(() => ball.Velocity.Y > 6f, seconds: 1);

        Assert.Equal(3f, ball.Mass);
    }

    [Fact]
    public void ValuesThatAreNotNumbersAreIgnored()
    {
        AddFloor();
        Body2D body = AddBody(0f, 0.6f);
        var nowhere = new Vector2(float.NaN);
        RunSteps();

        (body.Position, body.Velocity, body.AngularVelocity, body.Mass) = (nowhere, nowhere, float.NaN, float.NaN);
        body.AddForce(nowhere);
        body.MoveTo(nowhere);
        Place(float.NaN, 0f, new BoxCollider2D());
        RunSteps(50);

        // The body rests at 0.5, just where it would have without the bad values: each of them was
        // dropped, and the collider placed nowhere disturbed nothing.
        Near.Equal(new Vector2(0f, 0.5f), body.Position, 0.03f);
    }

    [Fact]
    public void SleepingWorldAndItsQueriesAllocateNothing()
    {
        AddFloor();
        Place(0f, 0f, new CircleCollider2D { IsTrigger = true, Radius = 3f });
        Body2D body = AddBody(0f, 0.6f);
        // The result arrays are made before measuring, as the queries write into arrays given by
        // the caller.
        var (colliders, hits, contacts) = (new Collider2D[4], new RayHit2D[4], new ContactPoint2D[4]);
        RunUntil(() => body.IsSleeping);

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            RunSteps(10);
            Physics2D.OverlapBox(Vector2.Zero, Vector2.One, 30f, new(), colliders);
            Physics2D.CircleCast(new(0f, 9f), 0.5f, -Vector2.UnitY, 20f, new(), hits);
            body.GetContacts(Ground, contacts);
        }));
    }
}
