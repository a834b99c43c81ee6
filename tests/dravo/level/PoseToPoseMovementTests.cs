/*
 * Checks how a mover carries a kinematic body between poses: in a chain that runs by itself, on
 * request over time, and at once. Each test nests a piece built by the Piece helper, plays the
 * level, then talks to the mover record directly and reads the body back through its spawner.
 * Moves last 1 s, which is 50 steps here.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;
using In = Dravo.Core.Components.PoseToPoseMovementComponent.In;
using Pose = Dravo.Core.Components.PoseToPoseMovementComponent.Pose;

namespace Dravo.Tests.Levels;

public sealed class PoseToPoseMovementTests : Body2DLevelTest
{
    [Fact]
    public void ChainedPosesShuttleInTheirTimeInsideATurnedPiece()
    {
        // The piece's own pose applies to the mover's poses: turned 90 degrees and shifted by (1,
        // 1), the local pose (4, 0) at 90 degrees becomes (1, 5) at 180.
        Builder.Nest(1, Piece(new() { initialPoseIndex = 0, poses = [Chained(0, 0, 0, next: 1), Chained(4, 0, 90, next: 0)] }))
            .At(1, 1).Rotated(0, 0, 90);
        Play();

        // The step counts add up from row to row: the body is halfway after 26 steps, at the far
        // pose after 51 and back after 101.
        foreach ((int steps, Vector2 place, float angle) in new[]
        {
            (1, new Vector2(1, 1), 90f), (25, new Vector2(1, 3), 135f), (25, new Vector2(1, 5), 180f),
            (50, new Vector2(1, 1), 90f),
        })
        {
            RunSteps(steps);
            Near.Equal(place, Body.Position, 0.1f);
            Near.Equal(angle, Body.Rotation, 2f);
        }

        // The chain has no end, so its one routine must still be running.
        Assert.Equal(1, Player.FixedActionManager.RoutineCount);
    }

    [Fact]
    public void BodiesWaitForAMoveAndTurnTheLongWay()
    {
        var mover = new PoseToPoseMovementComponent.Data
        {
            initialPoseIndex = -1,
            poses = [new(new(2, 0), 170), new(new(0, 0), -170), new(new(0, 3), 0)],
        };
        Builder.Nest(1, Piece(mover));
        Play();
        // This move is asked for before any step has run, and it leaves the body at its spawn
        // point.
        Assert.Null(Mover.HandleInput(null, In.MoveTo, 0f));
        RunSteps(20);
        Near.Equal(new Vector2(-5, 5), Body.Position);

        Mover.HandleInput(null, In.PutAt, 2f);
        RunSteps();
        Near.Equal(new Vector2(0, 3), Body.Position);
        Assert.Equal(3f, Mover.HandleInput(null, In.GetPoseCount, null));
        Mover.HandleInput(null, In.MoveTo, 0f);
        RunSteps(55);
        Near.Equal(170f, Body.Rotation, 0.01f);

        // The angle runs straight from 170 to -170 through 0, a turn of 340 degrees, and not the
        // 20 degrees across 180. One step turns 6.8 degrees, hence the tolerance of 7 at the
        // halfway check.
        Mover.HandleInput(null, In.MoveTo, 1f);
        RunSteps(25);
        Near.Equal(new Vector2(1, 0), Body.Position, 0.1f);
        Near.Equal(0f, Body.Rotation, 7f);
        RunSteps(30);

        Near.Equal(new Vector2(0, 0), Body.Position, 0.01f);
        Near.Equal(-170f, Body.Rotation, 0.01f);
        Assert.Equal(0, Player.FixedActionManager.RoutineCount);
    }

    [Theory]
    [InlineData(10f, 100f)]
    [InlineData(80f, 170f)]
    [InlineData(-210f, -120f)]
    public void APutBodyStandsAtThePoseAfterOneStepHoweverFarItTurns(float poseAngle, float reached)
    {
        // The expected angle is the pose angle plus the piece's 90, and it isn't wrapped: -210
        // gives -120.
        var mover = new PoseToPoseMovementComponent.Data { initialPoseIndex = -1, poses = [default, new(new(2, 0), poseAngle)] };
        Builder.Nest(1, Piece(mover)).At(1, 1).Rotated(0, 0, 90);
        Play();
        RunSteps();
        Body.Rotation = 0f;

        // A fractional pose number is cut down, so 1.9 picks pose 1.
        Mover.HandleInput(null, In.PutAt, 1.9f);
        RunSteps();

        Near.Equal(new Vector2(1, 3), Body.Position);
        Near.Equal(reached, Body.Rotation, 0.01f);
    }

    private PoseToPoseMovementComponent.Data Mover => Player.AllComponents.OfType<PoseToPoseMovementComponent.Data>().Single();

    private Body2D Body => Assert.IsType<Body2D>(
        Player.AllComponents.OfType<PrefabSpawnerComponent.Data>().Single().HandleInput(null, GetBody, null));

    private static Pose Chained(float x, float y, float angle, int next) => new(new(x, y), angle) { AutoPlay = next };

    /// <summary>A piece with the mover, whose moves take 1 s at an even pace, and its body at (-5, 5).</summary>
    private static Piece Piece(PoseToPoseMovementComponent.Data mover)
    {
        mover.speedModule = new() { Time = 1f, easeMode = new Curve([new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1)]) };
        var piece = new LevelBuilder("piece");
        LevelEntry body = piece.Spawn(2, Plank(BodyType2D.Kinematic)).At(-5, 5);
        // The mover gets its body by firing Bodies, which the spawner's GetBody input answers.
        piece.Add(1, mover).Wire(PoseToPoseMovementComponent.Out.Bodies, body, GetBody);
        return piece.BuildPiece();
    }
}
