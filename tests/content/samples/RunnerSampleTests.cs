using Dravo.Content.Samples;
using Dravo.Core;
using Dravo.Runner;

namespace Dravo.Tests.Samples;

public sealed class RunnerSampleTests : WorldTest
{
    private readonly LevelPlayer _player;

    public RunnerSampleTests()
    {
        new RunnerSample().Launch();
        RunUntil(() => Scenes.Find<LevelPlayer>() is { IsLevelStarted: true });
        _player = Scenes.Find<LevelPlayer>()!;
        RunSteps(2);
    }

    private RoadGeneratorComponent.Data Road => (RoadGeneratorComponent.Data)_player.RootComponents[0];

    private static RunnerController Worker => Scenes.Find<RunnerController>()!;

    private static List<RoadRunnerCharacter> Others => Scenes.FindAll<RoadRunnerCharacter>();

    [Fact]
    public void EveryRunnerReachesTheEndOfTheRoadByInputAloneAndOnlyTheWorkerJumps()
    {
        Pose end = EndOfRoad();
        List<RoadCameraComponent.IRunner> runners = [Worker, .. Others];
        Dictionary<RoadCameraComponent.IRunner, float> highest = runners.ToDictionary(runner => runner, _ => 0f);
        RunSeconds(1);
        Assert.All(runners, runner => Assert.False(IsAtTheEnd(runner, end)));

        Input.Feed.KeyDown(Key.W);
        RunUntil(() =>
        {
            foreach (RoadCameraComponent.IRunner runner in runners)
            {
                highest[runner] = MathF.Max(highest[runner], HeightAboveRoad(runner));
            }

            return runners.All(runner => IsAtTheEnd(runner, end));
        }, seconds: 40);

        Assert.True(highest[Worker] > 2f, $"The worker rose {highest[Worker]} above the road.");
        Assert.All(Others, runner => Assert.True(highest[runner] < 0.5f, $"{runner} rose {highest[runner]} above the road."));
        Assert.True(RunnerSample.CoinsCollected >= 6, $"{RunnerSample.CoinsCollected} coins were picked up.");
    }

    /// <summary>The anchor has reached the end of the road, and the runner stands level with it in its own lane.</summary>
    private static bool IsAtTheEnd(RoadCameraComponent.IRunner runner, Pose end) =>
        Vector3.Distance(runner.AnchorPose.Position, end.Position) < 0.01f
        && MathF.Abs(Vector3.Dot(((Behaviour)runner).Transform.Position - end.Position, end.Forward)) < 0.5f;

    private static float HeightAboveRoad(RoadCameraComponent.IRunner runner)
    {
        Pose anchor = runner.AnchorPose;
        return Vector3.Dot(((Behaviour)runner).Transform.Position - anchor.Position, anchor.Up);
    }

    private Pose EndOfRoad()
    {
        RoadTracker tracker = Road.NewTracker();
        while (tracker.MoveForward(1f))
        {
        }

        return tracker.Current;
    }
}
