/*
 * Runs a mover record that drives kinematic 2D bodies along a curve, each body in its own numbered
 * slot. Bodies come either from AddBody, with a starting time, or through the Bodies output from a
 * spawner. Inputs act on the selected slots, and reaching an end sends that slot's number out. The
 * shared line covers 10 units in one second, so a step of 0.02 s moves a body 0.2 at full speed.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;
using In = Dravo.Core.Components.MovementModule.In;
using Mode = Dravo.Core.Components.MovementModule.Mode;
using Out = Dravo.Core.Components.MovementModule.Out;

namespace Dravo.Tests.Levels;

public sealed class MovementModuleTests : LevelTest
{
    private MovementModule.Data Mover => Record<MovementModule.Data>(1);

    [Theory]
    [InlineData(Mode.Normal, In.Forward, 10f, Out.ReachedEnd)]
    [InlineData(Mode.Normal, In.Backward, 0f, Out.ReachedStart)]
    [InlineData(Mode.ResetOnFinish, In.Forward, 0f, Out.ReachedEnd)]
    [InlineData(Mode.ResetOnFinish, In.Backward, 10f, Out.ReachedStart)]
    [InlineData(Mode.Loop, In.Forward, 3.1f, null)]
    [InlineData(Mode.Loop, In.Backward, 7.1f, null)]
    [InlineData(Mode.ContinueFromEnd, In.Forward, 13.1f, null)]
    [InlineData(Mode.ContinueFromEnd, In.Backward, -2.9f, null)]
    public void TheModeDecidesWhatHappensPastAnEnd(Mode mode, int direction, float x, int? output)
    {
        PlayProbed(Line(mode), Out.ReachedEnd, Out.ReachedStart);
        Body2D body = NewBody();
        // Starting at 0.51 s puts the body at 5.1. Forty steps cover 8 units, so the raw result is
        // 13.1 forward or -2.9 backward; looping turns these into 3.1 and 7.1.
        Mover.AddBody(body, 0.51f);

        Send(direction);
        RunSteps(40);

        Near.Equal(x, body.Position.X, 0.01f);
        // The value sent along is the slot number, here 0. The rows that run on past an end report
        // nothing.
        Assert.Equal(output is { } fired ? [(fired, 0f)] : [], Received);
        Assert.Equal(output is null ? 1 : 0, Player.FixedActionManager.RoutineCount);
    }

    [Fact]
    public void AWiredBodyShuttlesAlongTheTurnedCurveWhenTheEndsAreWiredBack()
    {
        MovementModule.Data mover = Line(Mode.Normal);
        mover.autoStart = true;
        mover.poseCurve.hasAngle = true;
        LevelEntry platform = Builder.Spawn(2, Template.Create("platform").Add(new Body2D { Type = BodyType2D.Kinematic }));
        // A quarter turn about z points the curve's x axis up y, so the body keeps x = 3 and its
        // velocity lies on y.
        Builder.Add(1, mover).At(3, 0).Rotated(0, 0, 90)
            .Wire(Out.Bodies, platform, PrefabSpawnerComponent.In.GetTransform)
            .Wire(Out.Bodies, platform, PrefabSpawnerComponent.In.GetBody2D)
            .Wire(Out.ReachedEnd, 1, In.Backward)
            .Wire(Out.ReachedStart, 1, In.Forward);
        Play();
        var body = Assert.IsType<Body2D>(Send(PrefabSpawnerComponent.In.GetBody2D, key: 2));

        // The checks fall in the middle of a sweep, at 0.5, 1.5 and 2.5 s, clear of the turning
        // points where the velocity flips.
        foreach ((int steps, float speed) in new[] { (25, 10f), (50, -10f), (50, 10f) })
        {
            RunSteps(steps);
            Near.Equal(new Vector2(0, speed), body.Velocity, 0.01f);
        }

        Near.Equal(3f, body.Position.X);
        Near.Equal(90f, body.Rotation, 0.01f);
    }

    [Fact]
    public void FreedSlotsAreReusedAndInputsAddressOnlyTheSelectedOne()
    {
        PlayProbed(Line(Mode.Loop));
        Body2D[] bodies = [NewBody(), NewBody(), NewBody()];
        Assert.Equal([0, 1, 2], bodies.Select(body => Mover.AddBody(body, 0f)));

        // 1.7 is cut to slot 1. The later 9 names no slot and leaves the selection as it was, so
        // Forward moves only the second body: 0.2 s at half speed is 1 unit.
        Send(In.Select, 1.7f);
        Send(In.SetSpeed, 0.5f);
        Send(In.Select, 9f);
        Send(In.Forward);
        RunSteps(10);

        Assert.Equal([0f, 1f, 0f], bodies.Select(body => MathF.Round(body.Position.X, 2)));
        Mover.RemoveBody(1);
        // The freed slot 1 is filled before a new slot 3 is opened. That makes four slots, so
        // index 4 is out of range.
        Assert.Equal((1, 3), (Mover.AddBody(NewBody(), 0f), Mover.AddBody(NewBody(), 0f)));
        Assert.Throws<IndexOutOfRangeException>(() => Mover.SetSpeed(4, 1f));
    }

    [Fact]
    public void SlotsThatLoseTheirBodiesGoIdle()
    {
        // The remover takes a body out while the mover is still sending the end output, so slots
        // can empty in the middle of a step.
        Builder.Add(1, Line(Mode.Normal)).Wire(Out.ReachedEnd, Builder.Add(0, new Remover.Data()), 0);
        Play();
        Body2D destroyed = NewBody();
        Array.ForEach([destroyed, NewBody(), NewBody()], body => Mover.AddBody(body, 0.9f));
        Send(In.Forward);
        RunSteps();

        // Three ways to lose a body: this one is destroyed, the next is set to null, and the third
        // reaches its end within 0.1 s and is removed by the output. The mover must then stop its
        // routine.
        destroyed.SceneObject.DestroyNow();
        Mover.SetBody(1, null);
        RunSteps(10);

        Assert.Equal(0, Player.FixedActionManager.RoutineCount);
    }

    /// <summary>
    /// Kinematic, so gravity does not disturb the expected positions.
    /// </summary>
    private static Body2D NewBody() => new SceneObject("body").Add(new Body2D { Type = BodyType2D.Kinematic });

    /// <summary>Ten units along x in one second.</summary>
    private static MovementModule.Data Line(Mode mode) => new()
    {
        Mode = mode,
        poseCurve = { duration = 1f, x = new Curve([new Keyframe(0, 0, 10, 10), new Keyframe(1, 10, 10, 10)]) },
    };

    private sealed class Remover : ComponentDefinition<Remover.Data>
    {
        public sealed class Data : WiredComponent
        {
            public override object? HandleInput(ILogicComponent? sender, int index, object? input)
            {
                // The input is the slot number that the mover sends with the end output, and the
                // sender is the mover itself.
                Assert.IsType<MovementModule.Data>(sender).RemoveBody(SlotValue.AsIndex(input));
                return null;
            }
        }
    }
}
