/*
 * Drives bodies along Bezier paths through the inputs of a level entry and checks position, speed,
 * state and the outputs sent at the ends. PlayMover builds the usual level, with a probe at key 0,
 * the mover at key 1 and the body at key 2, and starts it; the test for handed-over bodies builds
 * its own. Commands then go in by Send, steps of 0.02 s are run, and Walker, Body and the probe's
 * records are read. Path points are relative to the mover, so a path to x = 6 ends at 7 for a
 * mover at (1, 2).
 */
using Dravo.Content.Kit;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;
using In = Dravo.HyperCasualSetup.BezierMovementComponent.In;
using Mode = Dravo.HyperCasualSetup.BezierMovementComponent.Data.Mode;
using Out = Dravo.HyperCasualSetup.BezierMovementComponent.Out;
using State = Dravo.HyperCasualSetup.BezierMovementComponent.Data.PlayState;

namespace Dravo.Tests.Levels;

public sealed class BezierMovementTests : LevelTest
{
    private BezierMovementComponent.Data Mover => Record<BezierMovementComponent.Data>(1);

    /// <summary>
    /// Returned by ref, so that a test reads the walker's present state and not an earlier copy.
    /// </summary>
    private ref BezierMovementComponent.Data.ConnectedBody Walker => ref Mover.Walker(0);

    private Body2D Body => Assert.IsType<Body2D>(Send(PrefabSpawnerComponent.In.GetBody2D, key: 2));

    // The path spans 6 to the right but measures 9, so that at the default speed of 3 the body crosses it in 3 s at 2 a second.
    [Fact]
    public void NormalWalkerRunsToTheEndOnceAndStaysThere()
    {
        PlayMover(new BezierMovementComponent.Data { path = Straight(new(6, 0, 0)) });
        Near.Equal(new Vector2(1, 2), Body.Position);

        Send(In.Forward);
        // 75 steps are 1.5 s, half of the crossing, which puts the body at 1 + 3 = 4. The
        // tolerance takes in the one step more.
        RunSteps(76);
        Near.Equal(new Vector2(2, 0), Body.Velocity, 0.001f);
        Near.Equal(new Vector2(4, 2), Body.Position, 0.05f);

        RunSteps(80);
        Assert.Equal([(Out.FinishedForward, (object)0)], Received);
        Assert.False(Walker.IsPlaying);
        Assert.True(Body.Position.X > 6.9f);

        Send(In.ResetToEnd);
        Send(In.Forward);
        RunSteps(5);
        Near.Equal(new Vector2(7, 2), Body.Position);
        // The walker already stands at the end, so the two inputs add a Finished, but no second
        // FinishedForward and no movement.
        Assert.Equal([Out.FinishedForward, Out.Finished], Inputs);
        Assert.Equal((State.Stopped, false), (Walker.State, Walker.IsPlaying));
        // A stopped walker must leave no routine running in the fixed updates.
        Assert.Equal(0, Player.FixedRoutineManager.RoutineCount);
    }

    [Theory]
    [InlineData(false, 210, new[] { Out.FinishedForward })]
    [InlineData(false, 310, new[] { Out.FinishedForward, Out.Finished })]
    [InlineData(true, 310, new[] { Out.FinishedForward })]
    public void LoopingWalkerTurnsAtTheEndsOfAnOpenPathAndCirclesAClosedOne(bool closed, int steps, int[] outputs)
    {
        BezierPath3D path = closed ? Square() : Straight(new(6, 0, 0));
        PlayMover(new BezierMovementComponent.Data { mode = Mode.Loop, autoStart = true, path = path });

        RunSteps(steps);

        Assert.True(Walker.IsPlaying);
        Assert.Equal(outputs, Inputs);
        Assert.NotEqual(Vector2.Zero, Body.Velocity);
    }

    [Fact]
    public void BackwardFromTheStartOfAClosedPathSetsOffFromItsEndAndDirectionZeroPauses()
    {
        PlayMover(new BezierMovementComponent.Data { path = Square() });

        Send(In.Backward);
        RunSteps(25);
        // The last side runs from (0, 2) down to the start, so going backward climbs it. After
        // half a second the body is halfway up, at (1, 2) + (0, 1).
        Near.Equal(new Vector2(1, 3), Body.Position, 0.1f);
        Assert.Empty(Received);

        Send(In.SetDirection, 0f);
        RunSteps(5);
        Assert.Equal((false, Vector2.Zero), (Walker.IsPlaying, Body.Velocity));
        Send(In.Reset);
        Assert.Equal(new Vector2(1, 2), Body.Position);
        Assert.Equal(0, Player.FixedRoutineManager.RoutineCount);
    }

    [Fact]
    public void DampedSpeedRisesAndFallsAtItsRateAndTheWalkerPausesWhenItStands()
    {
        // The path is 60 long so that its end cannot interfere while the speed is being measured.
        PlayMover(new BezierMovementComponent.Data { damping = 2f, path = Straight(new(60, 0, 0)) });

        Send(In.Forward);
        RunSteps(51);
        // Damping is the change of speed per second: 2 after one second, then held at the full
        // speed of 3. Braking goes 3 - 2 = 1 after a second and reaches 0 half a second later.
        Near.Equal(2f, Walker.Speed, 0.05f);
        RunSteps(50);
        Assert.Equal((3f, State.Forward), (Walker.Speed, Walker.State));

        Send(In.Stop);
        RunSteps(50);
        Near.Equal(1f, Walker.Speed, 0.05f);
        Assert.Equal(State.Stopping, Walker.State);
        RunSteps(30);
        Assert.Equal((0f, State.Stopped, false), (Walker.Speed, Walker.State, Walker.IsPlaying));
        Assert.Equal(Vector2.Zero, Body.Velocity);
    }

    [Fact]
    public void WalkerThatBrakesOverTheEndCarriesOnForward()
    {
        PlayMover(new BezierMovementComponent.Data { mode = Mode.ContinueFromEnd, damping = 2f, path = Straight(new(6, 0, 0)) });
        Send(In.Forward);
        RunSteps(160);

        Send(In.Stop);
        RunSteps(150);

        Assert.Equal((State.Stopped, false), (Walker.State, Walker.IsPlaying));
        // Measured along the path of 9, speeding up covers 2.25 in 1.5 s and the other 1.7 s cover
        // 5.1, which makes 7.35. Braking from 3 at 2 per second adds 9 / 4 = 2.25, so the walker
        // stops at 9.6. That is 0.6 past the end, and 9.6 * 6 / 9 + 1 gives x = 7.4.
        Assert.InRange(Body.Position.X, 7.2f, 7.6f);
    }

    [Fact]
    public void HandedOverBodiesWaitAtTheStartForAPlayCommand()
    {
        Builder.Add(1, new BezierMovementComponent.Data { applyRotation = true, path = Straight(new(6, 0, 0)) });
        Play();
        var handed = new SceneObject("handed").Add(new Body2D { Type = BodyType2D.Kinematic });

        Assert.Equal(0, Mover.AddBody(handed, 0.5f));
        RunSteps(10);
        ExpectError("There is no rigidbody connected");
        Assert.Equal(Vector2.Zero, handed.Position);

        Send(In.Backward);
        // Moving to the end keeps the direction that Backward has set, so the body sets off from x
        // = 6 towards the start.
        Send(In.ResetToEnd);
        RunSteps(50);
        Near.Equal(new Vector2(4, 0), handed.Position, 0.05f);
        Near.Equal(0f, Maths.DeltaAngle(270f, handed.Rotation), 0.5f);
        // Progress counts from where the walk began: at x = 4 a third of the way back is done,
        // although the body is two thirds along the path.
        Assert.Equal(1f / 3f, Mover.GetNormalizedTime(0), 0.01f);
        Assert.Same(Mover, Send(IMovementModule.SelfInput));
    }

    [Fact]
    public void DebugPanelSendsItsInputsAndGoesWithTheLevel()
    {
        PlayMover(new BezierMovementComponent.Data { enableDebugButtons = true, path = Straight(new(6, 0, 0)) });
        SceneObject panel = Assert.Single(Scenes.FindAll<BezierMovementComponent.Data.Temp>()).SceneObject;
        List<Button> buttons = panel.GetAllInChildren<Button>();
        List<InputField> fields = panel.GetAllInChildren<InputField>();
        Assert.Equal(11, buttons.Count + fields.Count);

        // Fields are picked by their place in the panel: 1 holds the direction and 2 the damping.
        fields[2].Text = "-1";
        Button Named(string name) => buttons.Single(button => button.SceneObject.Name == name);
        Named("Set Damping").Click();
        ExpectError("Damping should be positive number!");
        fields[1].Text = "0.5";
        Named("Set Direction").Click();
        RunSteps(51);

        // A direction of 0.5 halves the pace of 2 a second, so one second moves the body from x =
        // 1 to 2.
        Near.Equal(new Vector2(2, 2), Body.Position, 0.05f);
        // The rejected -1 leaves the damping as it was, and an infinite damping means that speed
        // changes at once.
        Assert.Equal(float.PositiveInfinity, Walker.Damping);
        Player.SceneObject.DestroyNow();
        Assert.False(panel.Exists());
    }

    private static BezierPath3D Straight(Vector3 to)
    {
        var path = new BezierPath3D();
        // Control points at thirds of a straight line make the position linear in the curve's
        // parameter, which is why the tests can expect a constant velocity.
        path.Points.Add(new() { position = Vector3.Zero, rightControl = to / 3f });
        path.Points.Add(new() { position = to, leftControl = to * (2f / 3f), rightControl = to * (4f / 3f) });
        return path;
    }

    private static BezierPath3D Square()
    {
        var path = new BezierPath3D { closed = true };
        foreach (Vector3 corner in new Vector3[] { new(0, 0, 0), new(2, 0, 0), new(2, 2, 0), new(0, 2, 0) })
        {
            // Controls that sit on the corners keep the sides straight, but the body slows down at
            // each corner and is fastest in the middle of a side.
            path.Points.Add(new() { position = corner, leftControl = corner, rightControl = corner });
        }

        return path;
    }

    /// <summary>Plays the mover at (1, 2), with a body spawned at key 2 and its route outputs probed.</summary>
    private void PlayMover(BezierMovementComponent.Data mover)
    {
        // The body is spawned away from the path, so finding it at (1, 2) proves that the mover
        // has placed it.
        LevelEntry body = Builder.Spawn(2, Template.Create("body").Add(new Body2D { Type = BodyType2D.Kinematic })).At(5, 5);
        Builder.Add(1, mover).At(1, 2)
            .Wire(Out.Bodies, body, PrefabSpawnerComponent.In.GetBody2D)
            .Wire(Out.FinishedForward, Builder.Add(0, new Probe.Data()), Out.FinishedForward)
            .Wire(Out.Finished, 0, Out.Finished);
        Play();
        // One step lets the mover put the body at the start of the path before a test sends its
        // first input.
        RunSteps();
    }
}
