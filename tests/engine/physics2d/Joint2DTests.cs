/*
 * Checks 2D joints by the resting poses, reaction loads and break events they produce. A joint
 * without a ConnectedBody is anchored to the world. Expected values come from gravity of 9.81 and
 * a fixed step of 0.02 s, so step counts stand for durations: 50 steps are one second.
 */
namespace Dravo.Tests.Physics;

public sealed class Joint2DTests : Physics2DTest
{
    /// <summary>
    /// The beam's centre lies 2 units from the anchor, so its mass of 2 loads the joint with a
    /// force of 2 * 9.81 = 19.62 and a torque of 39.24. Limits of 25 and 50 hold; a force limit of
    /// 15 or a torque limit of 30 does not.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity, false)]
    [InlineData(25f, 50f, false)]
    [InlineData(15f, 50f, true)]
    [InlineData(25f, 30f, true)]
    public void FixedJointCarriesABeamUntilItsLimit(float breakForce, float breakTorque, bool breaks)
    {
        Body2D beam = AddBody(2f, 0f, collider: new BoxCollider2D { Size = new(4f, 0.5f) });
        beam.Mass = 2f;
        Recorder recorder = Listen(beam);
        var joint = beam.SceneObject.Add(
            new FixedJoint2D { Anchor = new(-2f, 0f), BreakForce = breakForce, BreakTorque = breakTorque });

        RunSteps(40);

        Assert.Equal(breaks ? ["break"] : [], recorder.Events);
        Assert.Equal(breaks, beam.Position.Y < -1f);
        Near.Equal(new Vector2(0f, breaks ? 0f : 19.62f), joint.GetReactionForce(), 0.1f);
        // The argument is the time over which the step's impulse is spread: 0.04 is twice the real
        // step, so 39.24 reads as 19.62.
        Near.Equal(breaks ? 0f : 19.62f, joint.GetReactionTorque(0.04f), 0.1f);
    }

    [Fact]
    public void HingeMotorTurnsClockwiseUpToTheLimitAndCanBeReversed()
    {
        Body2D arm = AddBody(1f, 0f);
        (arm.GravityScale, arm.Rotation) = (0f, 90f);
        // With the arm turned by 90°, the local anchor (0, 1) lies at the world origin, one unit
        // left of the arm.
        HingeJoint2D hinge = arm.SceneObject.Add<HingeJoint2D>();
        (hinge.Anchor, hinge.UseMotor, hinge.Motor) = (new(0f, 1f), true, new(90f, 100f));
        (hinge.UseLimits, hinge.Limits) = (true, new(-30f, 90f));

        RunSteps(25);
        Near.Equal(45f, hinge.Angle, 1f);
        RunSteps(100);
        Near.Equal(new Vector2(0f, -1f), arm.Position, 0.05f);

        arm.SceneObject.IsActive = false;
        arm.SceneObject.IsActive = true;
        RunSteps(50);
        hinge.Motor = hinge.Motor with { Speed = -90f };
        RunSteps(100);
        // Hinge angles count clockwise, so the limit of -30° is rotation 90 + 30 = 120. Had
        // re-activation taken a new zero at rotation 0, the arm would stop at 30.
        Near.Equal(120f, arm.Rotation, 2.5f);
    }

    [Fact]
    public void SliderRunsAlongItsAngleBetweenItsLimits()
    {
        Body2D rail = AddBody(0f, 0f, BodyType2D.Kinematic);
        rail.Rotation = 20f;
        Body2D car = AddBody(0f, 0f);
        var slider = car.SceneObject.Add(
            new SliderJoint2D { ConnectedBody = rail, Angle = 45f, UseLimits = true, Limits = new(-1f, 2f) });

        RunSteps(100);
        // The axis stays at 45° in the world although the rail is turned by 20°. Gravity alone
        // pulls the car to the lower limit.
        Near.Equal(-Vector2.One.Normalized, car.Position, 0.02f);

        (slider.UseMotor, slider.Motor) = (true, new(3f, 100f));
        RunSteps(100);
        Near.Equal(Vector2.One.Normalized * 2f, car.Position, 0.02f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void SpringSagsByItsFrequency(float length)
    {
        Body2D weight = AddBody(0f, 0f);
        weight.SceneObject.Add(new SpringJoint2D { ConnectedAnchor = new(0f, length), Frequency = 1f, DampingRatio = 1f });

        RunSteps(150);

        // The sag is g / ω² with ω = 2π * 1 Hz, about 0.25. It is equal for both lengths because
        // the spring's rest length is the distance at the start.
        Near.Equal(new Vector2(0f, -9.81f / (MathF.Tau * MathF.Tau)), weight.Position, 0.02f);
    }

    [Fact]
    public void JointRestsWhileItsPartnerIsAwayAndLetsGoWhenItIsDestroyed()
    {
        Body2D hook = AddBody(0f, 2f, BodyType2D.Static);
        Body2D weight = AddBody(0f, 0f);
        weight.SceneObject.Add(new HingeJoint2D { ConnectedBody = hook, Anchor = new(0f, 2f), ConnectedAnchor = Vector2.Zero });
        RunSteps(40);

        hook.SceneObject.IsActive = false;
        RunSteps(20);
        // Free fall over 20 steps (0.4 s) covers about 0.78, so -0.5 is passed only if the joint
        // has really let go.
        Assert.True(weight.Position.Y < -0.5f);

        hook.SceneObject.IsActive = true;
        RunSteps(20);
        Near.Equal(Vector2.Zero, weight.Position, 0.02f);

        hook.SceneObject.Destroy();
        RunSteps(20);
        Assert.True(weight.Position.Y < -0.5f);
    }
}
