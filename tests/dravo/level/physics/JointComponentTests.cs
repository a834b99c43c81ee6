/*
 * Builds levels in which joints hold planks, runs the physics and checks where the planks end up.
 * AddJoint wires the joint's Body output, and ConnectedBody when a second plank is given, to
 * GetBody; with one plank the joint ties it to the world. The structure tests add a
 * PhysicalComplex at key 0, which refers to joints and bodies by their keys and reports through
 * Broke to a probe.
 */
using Dravo.Content.Kit;
using Dravo.Core.Components;
using In = Dravo.Core.Components.JointComponentData.In;
using Out = Dravo.Core.Components.JointComponentData.Out;

namespace Dravo.Tests.Levels;

public sealed class JointComponentTests : Body2DLevelTest
{
    [Theory]
    [InlineData(true, -45f)]
    [InlineData(false, 0f)]
    public void HingePinsItsBodyToTheWorldAndTakesANewMotorSpeed(bool useMotor, float angle)
    {
        AddJoint(1, new HingeJointComponent.Data { useMotor = useMotor }, AddPlank(2, 3f, 4f)).At(3f, 4f);
        Play();
        // The speed sent before the first step leaves no trace: the angle is 90 degrees per second
        // over 25 steps of 0.02 s, 45 degrees, negative because a positive speed turns the plank
        // clockwise.
        Assert.Null(Send(In.SetMotorSpeed, 500f));
        RunSteps();

        Send(In.SetMotorSpeed, 90f);
        Send(In.SetMotorForce, 100f);
        RunSteps(25);

        Near.Equal(new Vector2(3f, 4f), BodyOf(2).Position, 0.01f);
        Near.Equal(angle, BodyOf(2).Rotation, 0.5f);
        Assert.Throws<InvalidCastException>(() => Send(In.SetMotorSpeed, 1));
    }

    /// <summary>
    /// An angle of 90 makes the axis vertical. Without a motor the plank falls to the lower limit;
    /// the motor lifts it to the upper one. Limits of 0 and 0 count as none, so 3 units per second
    /// for 100 steps of 0.02 s reach 6.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f, false, -1f)]
    [InlineData(-1f, 2f, true, 2f)]
    [InlineData(0f, 0f, true, 6f)]
    public void SliderStopsAtItsLimitsWhenItHasAny(float min, float max, bool useMotor, float height)
    {
        var slider = new SliderJointComponent.Data { angle = 90f, minLimit = min, maxLimit = max, useMotor = useMotor };
        (slider.motorSpeed, slider.motorForce) = (3f, 1000f);
        AddJoint(1, slider, AddPlank(2, 5f, 0f), AddPlank(3, -5f, 1f, BodyType2D.Static).Scaled(2f)).At(5f, 0f);

        Play();
        RunSteps(100);

        Near.Equal(new Vector2(5f, height), BodyOf(2).Position, 0.05f);
    }

    [Theory]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(5f, false)]
    public void SpringHoldsUnlessTheWeightPassesItsBreakForce(float breakForce, bool holds)
    {
        AddJoint(1, new SpringJointComponent.Data { breakForce = breakForce, dampingRatio = 1f }, AddPlank(2, 0f, 0f));

        Play();
        RunSteps(50);

        Assert.Equal(holds, BodyOf(2).Position.Y > -0.05f);
    }

    // The plank sticks out 3 from the weld, so the weld carries a force of 9.81 and a torque of 29.4 for each unit of mass.
    [Theory]
    [InlineData(3f, 35f, 1f, 1f, 1f, false)]
    [InlineData(3f, 25f, 1f, 1f, 1f, true)]
    [InlineData(-3f, 25f, 1f, 1f, 1f, false)]
    [InlineData(3f, 25f, 1f, 2f, 1f, false)]
    [InlineData(-3f, 25f, 0.3f, 1f, 1f, true)]
    [InlineData(3f, 35f, 1f, 1f, 2f, true)]
    public void StructureBreaksOnceUnderItsOwnWeight(
        float reach, float threshold, float force, float torque, float mass, bool breaks)
    {
        SceneObject splinters = Template.Create("splinters");
        var effect = splinters.Add(new BasicReusableItem { mainGameObject = splinters.AddChild("look") });
        // A load breaks the weld when it passes the threshold times its own multiplier, with force
        // and torque judged apart. Row four holds, as 29.4 is under 25 x 2; row five breaks by
        // force, as 9.81 is over 25 x 0.3. Torque keeps its sign, so with a reach of -3 it does
        // not count. In the last row the doubled mass brings the torque to 58.9, over 35.
        var structure = new PhysicalComplex.Data
        {
            jointDatas = { [1] = new() { breakForce = threshold } },
            physicalBodies = { [2] = default },
            breakForceTime = Clock.FixedDeltaTime,
            breakForceMultiplayer = force,
            breakTorqueMultiplayer = torque,
            massMultiplayer = mass,
            breakEffect = new ReusableReference(effect),
        };
        Builder.Add(0, structure).Wire(PhysicalComplex.Out.Broke, Builder.Add(9, new Probe.Data()), 0);
        AddJoint(1, new FixedJointComponent.Data(), AddPlank(2, reach, 5f), AddPlank(3, 0f, 4f, BodyType2D.Static)).At(0f, 5f);

        Play();
        RunSteps(50);

        Assert.Equal(mass, BodyOf(2).Mass);
        Assert.Equal(breaks, BodyOf(2).Position.Y < 4f);
        Assert.Equal(breaks ? 1 : 0, Values.Count);
        Assert.All(Values, point => Near.Equal(new Vector3(0f, 5f, 0f), Assert.IsType<Vector3>(point), 0.02f));
        Assert.Equal(Values, Scenes.FindAll<BasicReusableItem>().Select(effect => (object)effect.Transform.Position));
    }

    [Fact]
    public void StructureSkipsJointsThatWereNeverMadeOrBrokeByThemselves()
    {
        var structure = new PhysicalComplex.Data { breakForceTime = 0.02f, jointDatas = { [1] = default, [2] = default } };
        Builder.Add(0, structure).Wire(PhysicalComplex.Out.Broke, Builder.Add(9, new Probe.Data()), 0);
        // No body is wired to this joint, so it is never made and the error names its key. The
        // spring at key 2 breaks on its own at force 0, and neither case may send Broke.
        Builder.Add(1, new HingeJointComponent.Data());
        AddJoint(2, new SpringJointComponent.Data { breakForce = 0f }, AddPlank(3, 0f, 0f));

        Play();
        RunSteps(30);

        ExpectError("The joint under key 1 was not made");
        Assert.True(BodyOf(3).Position.Y < -1f);
        Assert.Empty(Received);
    }

    private LevelEntry AddJoint(int key, JointComponentData joint, LevelEntry body, LevelEntry? connected = null)
    {
        LevelEntry entry = Builder.Add(key, joint).Wire(Out.Body, body, GetBody);
        return connected is null ? entry : entry.Wire(Out.ConnectedBody, connected, GetBody);
    }
}
