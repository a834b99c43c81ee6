/*
 * Plays the runner sample in a simulated world and measures where its characters, camera and test
 * cube end up. The constructor launches the sample, waits for the level to report that it has
 * started, keeps its player and runs two more steps, so a test body begins in a started level.
 * From there the tests feed keys or let time pass, then compare positions with poses on the road.
 * Those poses come from trackers that the road's data hands out, so no coordinates of the road are
 * written down here.
 */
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

    /// <summary>
    /// The cast holds only while the road generator is the first root component of the level;
    /// another order there makes it throw.
    /// </summary>
    private RoadGeneratorComponent.Data Road => (RoadGeneratorComponent.Data)_player.RootComponents[0];

    private static RunnerController Worker => Scenes.Find<RunnerController>()!;

    private static List<RoadRunnerCharacter> Others => Scenes.FindAll<RoadRunnerCharacter>();

    [Fact]
    public void EveryRunnerReachesTheEndOfTheRoadByInputAloneAndOnlyTheWorkerJumps()
    {
        Pose end = EndOfRoad();
        List<RoadCameraComponent.IRunner> runners = [Worker, .. Others];
        Dictionary<RoadCameraComponent.IRunner, float> highest = runners.ToDictionary(runner => runner, _ => 0f);
        // With no key pressed for a second nobody may be at the end, which shows that the later
        // arrival comes from the input.
        RunSeconds(1);
        Assert.All(runners, runner => Assert.False(IsAtTheEnd(runner, end)));

        // The key is never released, so W stays held for the whole run.
        Input.Feed.KeyDown(Key.W);
        // The wait condition doubles as the sampler: heights are taken at each check, because a
        // jump's peak would be lost by the time the runners arrive.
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

    [Fact]
    public void CSwitchesTheViewBetweenTheSprintersCameraAndTheWorkersAndBack()
    {
        Transform camera = Camera.Main!.Transform;
        RunSeconds(2);
        Near.Equal(-0.6f, camera.Position.X, 0.05f);

        // The first press must bring the camera to x = 0 and the second back to -0.6. The key goes
        // up in between so that the second pass is a new press, and three seconds let the camera
        // settle.
        foreach (float x in (float[])[0f, -0.6f])
        {
            Input.Feed.KeyDown(Key.C);
            RunFrames();
            Input.Feed.KeyUp(Key.C);
            RunSeconds(3);
            Near.Equal(x, camera.Position.X, 0.05f);
        }
    }

    /// <summary>The anchor has reached the end of the road, and the runner stands level with it in its own lane.</summary>
    private static bool IsAtTheEnd(RoadCameraComponent.IRunner runner, Pose end) =>
        Vector3.Distance(runner.AnchorPose.Position, end.Position) < 0.01f
        && MathF.Abs(Vector3.Dot(((Behaviour)runner).Transform.Position - end.Position, end.Forward)) < 0.5f;

    /// <summary>
    /// Projects the offset from the anchor onto the anchor's up direction, so a sideways lane
    /// offset adds nothing and a slope is not mistaken for a jump.
    /// </summary>
    private static float HeightAboveRoad(RoadCameraComponent.IRunner runner)
    {
        Pose anchor = runner.AnchorPose;
        return Vector3.Dot(((Behaviour)runner).Transform.Position - anchor.Position, anchor.Up);
    }

    [Fact]
    public void TestCubeRunsAheadHighAboveTheRoadAndWaitsOverTheEnd()
    {
        Transform cube = _player.Transform.Find("tracker test")!;
        RoadTracker along = Road.NewTracker();
        RunSeconds(1);
        // The expected distance comes from the whole clock, start-up included, at 10 units a
        // second: at 1.5 seconds the cube should be 15 units along.
        along.MoveForward(Clock.Time * 10f);
        Near.Equal(along.Current.Position + (5f * Vector3.UnitY), cube.Position, 0.5f);
        Near.Equal(along.Current.Forward, cube.Forward, 0.05f);

        RunSeconds(20);
        Near.Equal(EndOfRoad().Position + (5f * Vector3.UnitY), cube.Position, 0.01f);
    }

    /// <summary>
    /// Walks a new tracker one unit at a time until it reports that it can't move on; its current
    /// pose is then the end. Trackers in use elsewhere are not touched.
    /// </summary>
    private Pose EndOfRoad()
    {
        RoadTracker tracker = Road.NewTracker();
        while (tracker.MoveForward(1f))
        {
        }

        return tracker.Current;
    }
}
