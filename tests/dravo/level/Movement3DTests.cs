/*
 * Runs a mover record that carries kinematic 3D bodies along position and rotation curves, and
 * checks modes, offsets, selection, seeking and rewinding. PlayMover builds the level and has
 * already moved the bodies one step forward when it returns, so later distances count from 0.1.
 * The mover sits at (1, 2), which is added to what the curve gives. Slide and Linear build the
 * curves, and BodyOf fetches a body from its spawner by key.
 */
using Dravo.Content.Kit;
using Dravo.Core.Components;
using In = Dravo.Core.Components.Movement3DComponent.In;
using Mode = Dravo.Core.Components.Movement3DComponent.Data.Mode;
using Out = Dravo.Core.Components.Movement3DComponent.Out;

namespace Dravo.Tests.Levels;

public sealed class Movement3DTests : LevelTest
{
    private Movement3DComponent.Data Mover => Record<Movement3DComponent.Data>(1);

    // Ten along x in 2 s, while turning a quarter about y; each step takes 0.1 of x. Each run begins with a step forward.
    [Theory]
    [InlineData(Mode.Normal, In.Forward, 10f, new[] { Out.ReachedEnd }, false)]
    [InlineData(Mode.Normal, In.Backward, 0f, new int[0], true)]
    [InlineData(Mode.Loop, In.Forward, 2f, new[] { Out.ReachedEnd }, true)]
    [InlineData(Mode.Loop, In.Backward, 8.2f, new[] { Out.ReachedStart, Out.ReachedStart }, true)]
    [InlineData(Mode.PingPongLoop, In.Forward, 8.1f, new[] { Out.ReachedEnd }, true)]
    [InlineData(Mode.PingPongLoop, In.Backward, 8.3f, new[] { Out.ReachedEnd, Out.ReachedStart }, true)]
    [InlineData(Mode.ContinueFromEnd, In.Forward, 11.9f, new int[0], true)]
    [InlineData(Mode.ResetOnFinish, In.Forward, 0f, new int[0], false)]
    public void TheModeDecidesWhatHappensPastAnEnd(Mode mode, int direction, float x, int[] outputs, bool stillRunning)
    {
        PlayMover(new Movement3DComponent.Data { mode = mode, movement = Slide() });
        Send(direction);
        // With the first step that makes 2.42 s, enough to pass the end of the 2 s curve in each
        // forward row.
        RunSteps(120);

        Body3D body = BodyOf(2);
        // The tolerance is just over the 0.1 covered in one step.
        Near.Equal(new Vector3(x + 1f, 2f, 0f), body.Position, 0.11f);
        Assert.Equal(outputs, Inputs);
        Assert.Equal(stillRunning ? 1 : 0, Player.FixedActionManager.RoutineCount);
        // This is the row that comes to rest with the whole quarter turn made.
        if (mode == Mode.Normal && direction == In.Forward)
        {
            Near.Equal(Rotations.Euler(0, 90, 0), body.Rotation, 0.001f);
        }
    }

    [Fact]
    public void OrderedBodiesStartLaterAndHigherAndInputsReachOnlyTheSelectedOne()
    {
        var mover = new Movement3DComponent.Data
        {
            movement = Slide(),
            offsetMode = Movement3DComponent.Data.OffsetMode.Ordered,
            offsets = [new() { time = 0.5f, position = Vector3.UnitY }],
        };
        PlayMover(mover, bodies: 2);
        RunSteps(10);
        Near.Equal(new Vector3(2.1f, 2f, 0f), BodyOf(2).Position, 0.01f);
        Near.Equal(new Vector3(4.6f, 3f, 0f), BodyOf(3).Position, 0.01f);

        // Selects slot 1, the body spawned at key 3, so the halt leaves the first body running.
        Send(In.Select, 1f);
        Send(In.Halt);
        RunSteps(10);
        Near.Equal(new Vector3(3.1f, 2f, 0f), BodyOf(2).Position, 0.01f);
        Near.Equal(new Vector3(4.6f, 3f, 0f), BodyOf(3).Position, 0.01f);

        // Minus one selects all the slots again.
        Send(In.Select, -1f);
        Send(In.SetNormalizedTime, 0.5f);
        RunSteps();
        // Half of the 2 s puts the first body at 1 + 5, and the step adds 0.1. The second is still
        // halted: its time becomes 1, but its body stays where it was.
        Near.Equal(new Vector3(6.1f, 2f, 0f), BodyOf(2).Position, 0.01f);
        Near.Equal(new Vector3(4.6f, 3f, 0f), BodyOf(3).Position, 0.01f);
        Assert.Equal(1f, Mover.Body(1).time);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(170f)]
    [InlineData(-120f)]
    public void ABodySentToTheEndStandsThereAfterOneStepHoweverFarItTurns(float turn)
    {
        PlayMover(new Movement3DComponent.Data { movement = Slide(turn) });
        // The body has made only a hundredth of its turn, so this single step has to cover nearly
        // all of it.
        Send(In.SetNormalizedTime, 1f);
        RunSteps();

        Body3D body = BodyOf(2);
        Near.Equal(new Vector3(11f, 2f, 0f), body.Transform.Position, 0.001f);
        Near.Equal(Rotations.Euler(0, turn, 0), body.Transform.Rotation, 0.001f);
    }

    [Fact]
    public void RewindingEveryBodyStopsTheMovementUntilTheNextPlay()
    {
        PlayMover(new Movement3DComponent.Data { movement = Slide() });
        RunSteps(10);

        Send(In.Rewind);
        RunSteps(10);
        Assert.Equal(0, Player.FixedActionManager.RoutineCount);
        Send(In.Forward);
        RunSteps(5);

        // Five steps from the start give 1 + 0.5. Any time kept from before the rewind, or gained
        // while stopped, would put the body further on.
        Near.Equal(new Vector3(1.5f, 2f, 0f), BodyOf(2).Position, 0.01f);
    }

    private static Movement3D Slide(float turn = 90f)
    {
        // Must match the last key time in Linear, or the curves would end before or after the
        // movement does.
        var movement = new Movement3D { totalTime = 2f };
        movement.positionData.curves = [Linear(0f, 10f), Linear(0f, 0f), Linear(0f, 0f)];
        movement.rotationData.curves = [Linear(0f, 0f), Linear(0f, turn), Linear(0f, 0f)];
        return movement;
    }

    private static Curve Linear(float from, float to)
    {
        // Rise over the 2 s length. Using it as the tangent at both keys makes the curve a
        // straight line, so x gains 5 a second.
        float slope = (to - from) / 2f;
        return new Curve([new Keyframe(0f, from, slope, slope), new Keyframe(2f, to, slope, slope)]);
    }

    /// <summary>
    /// The exact type check also fails on null, so a body that was not spawned shows up here.
    /// </summary>
    private Body3D BodyOf(int key) => Assert.IsType<Body3D>(Send(PrefabSpawnerComponent.In.GetBody3D, key: key));

    /// <summary>
    /// Plays the mover at (1, 2) with bodies spawned from key 2 on, and its end outputs probed. Inputs sent before the first
    /// physics step find no body.
    /// </summary>
    private void PlayMover(Movement3DComponent.Data mover, int bodies = 1)
    {
        LevelEntry entry = Builder.Add(1, mover).At(1, 2)
            .Wire(Out.ReachedEnd, Builder.Add(0, new Probe.Data()), Out.ReachedEnd)
            .Wire(Out.ReachedStart, 0, Out.ReachedStart);
        // Keys rise with the slots: key 2 fills slot 0 and key 3 slot 1, which the selection test
        // relies on.
        for (int key = 2; key < 2 + bodies; key++)
        {
            SceneObject template = Template.Create("body");
            template.Add(new BoxCollider3D());
            // Placed off the path, so a body found on it was put there by the mover.
            LevelEntry body = Builder.Spawn(key, template.Add(new Body3D { IsKinematic = true })).At(0, -5);
            entry.Wire(Out.Bodies, body, PrefabSpawnerComponent.In.GetBody3D);
        }

        Play();
        Send(In.Select, -1f);
        Send(In.Forward);
        RunSteps();
    }
}
