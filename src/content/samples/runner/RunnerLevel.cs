using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Runner;
using Coins = Dravo.Runner.RoadPieceMultiplePrefabSpawnerComponent;

namespace Dravo.Content.Samples;

/// <summary>
/// The road of the runner sample: a straight start, a bend to the right, a climb, a raised straight with a jump pad, a bend
/// to the left, a descent and a straight finish, with coins along the way and two cameras on the runners. A test cube runs
/// ahead along the road, high above it, and waits over the finish.
/// </summary>
internal static class RunnerLevel
{
    public const int Road = 0, Worker = 1, Sprinter = 2, Carrier = 3, RoadCamera = 9, RunnerCamera = 10, Pacer = 11;

    /// <summary>The piece that carries the jump pad, and the last piece.</summary>
    public const int PadPiece = 3, LastPiece = 6;

    private const float Lane = 2f;
    private const float StartPercentage = 0.15f;
    private const float CoinHeight = 0.9f;

    public static Level Level => Shared.Once(() =>
    {
        var level = new LevelBuilder("runner");
        level.Add(Road, new RoadGeneratorComponent.Data
        {
            prefabReferences =
            [
                new() { res = RoadProps.PlainStraight },
                new() { res = RoadProps.Bent(turnDegree: 50f, deltaHeight: 0f) },
                new() { res = RoadProps.Bent(turnDegree: 0f, deltaHeight: 2f) },
                new() { res = RoadProps.RaisedStraight },
                new() { res = RoadProps.Bent(turnDegree: -50f, deltaHeight: 0f) },
                new() { res = RoadProps.Bent(turnDegree: 0f, deltaHeight: -2f) },
            ],
            items = [new() { id = 0 }, new() { id = 1 }, new() { id = 2 }, new() { id = 3 }, new() { id = 4 }, new() { id = 5 },
                new() { id = 0 }],
        });
        LevelEntry worker = OnRoad(level, Worker, Runners.Worker, piece: 0, StartPercentage).At(0f, 0.05f);
        LevelEntry sprinter = OnRoad(level, Sprinter, Runners.Sprinter, piece: 0, StartPercentage).At(-Lane, 0.05f);
        OnRoad(level, Carrier, Runners.Carrier, piece: 0, StartPercentage).At(Lane, 0.05f);
        OnRoad(level, 4, RoadProps.JumpPad, PadPiece, 0.35f);
        OnRoad(level, 5, RoadProps.FinishArch.Transform, LastPiece, RoadProps.FinishPercentage);
        AddCoins(level);

        level.Add(RoadCamera, new RoadCameraComponent.Data
        {
            data = { offset = new Pose(new Vector3(0f, 4.5f, -9f), Rotations.Euler(18f, 0f, 0f)), moveForce = new Vector3(40f),
                angularMoveForce = 12f },
        }).Wire(RoadCameraComponent.Out.Runner, worker, 0);
        level.Add(RunnerCamera, new RunnerCameraComponent.Data())
            .At(-Lane * 0.3f, 4.5f, -8f).Rotated(18f, 0f, 0f)
            .Wire(RunnerCameraComponent.Out.Runner, sprinter, 0);
        level.Add(Pacer, new TrackerTesterComponent.Data())
            .Wire(TrackerTesterComponent.Out.Tracker, Road, RoadGeneratorComponent.In.NewTracker);
        return level.Build();
    });

    private static LevelEntry OnRoad(LevelBuilder level, int key, Behaviour template, int piece, float percentage) =>
        level.Add(key, new RoadElementPrefabSpawnerComponent.Data
        {
            res = template,
            roadElementData = new RoadElementData { roadGenerator = Road, pieceIndex = piece, percentage = percentage },
        });

    /// <summary>
    /// Rows across the start and the finish; on the pad's piece, a line in the air for the jump and two on the road.
    /// </summary>
    private static void AddCoins(LevelBuilder level)
    {
        level.Add(6, CoinsOn(0, [.. Row(0f), .. Row(2f)]));
        Coins.Data aloft = CoinsOn(PadPiece, [.. Line(0f, 2.3f), .. Line(-Lane, CoinHeight), .. Line(Lane, CoinHeight)]);
        aloft.spawnModule.spawnCooldown = 0.4f;
        level.Add(7, aloft);
        level.Add(8, CoinsOn(LastPiece, Row(-2f)));
    }

    private static Coins.Data CoinsOn(int piece, Coins.ObjectReference[] objects) => new()
    {
        roadGenerator = Road,
        parentIndex = piece,
        prefabReferences = [Coin.Prop],
        objects = objects,
    };

    private static Coins.ObjectReference[] Row(float z) =>
        [At(new Vector3(-Lane, CoinHeight, z)), At(new Vector3(0f, CoinHeight, z)), At(new Vector3(Lane, CoinHeight, z))];

    private static Coins.ObjectReference[] Line(float x, float height) =>
        [At(new Vector3(x, height, 0.5f)), At(new Vector3(x, height, 2f)), At(new Vector3(x, height, 3.5f))];

    private static Coins.ObjectReference At(Vector3 position) => new() { position = position };
}
