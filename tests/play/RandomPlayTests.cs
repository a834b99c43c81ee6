using System.Globalization;
using Dravo.Brackton;
using Dravo.HyperCasualSetup;
using Dravo.PelvarGames.Advertisements;

namespace Dravo.Tests.Play;

/// <summary>
/// Plays the game with random input for a long while: the stick pushed every which way, taps anywhere on the screen, and
/// pauses. Every so often it checks that the worker can still walk away from where it stands. How much game time each seed
/// gets is a setting, CARGO_HOUSE_SOAK_MINUTES, and the seeds are another, CARGO_HOUSE_SOAK_SEEDS (such as "1,2,3").
/// </summary>
public sealed class RandomPlayTests : HousePlay
{
    // Between two checks that the worker is free.
    private const double CheckEverySeconds = 60;

    private static readonly Vector2[] Directions = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    public static TheoryData<int> Seeds()
    {
        string setting = Environment.GetEnvironmentVariable("CARGO_HOUSE_SOAK_SEEDS") ?? "1,2,3";
        return [.. setting.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(int.Parse)];
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomInputLogsNoErrorAndNeverTrapsTheWorker(int seed)
    {
        double minutes =
            double.Parse(Environment.GetEnvironmentVariable("CARGO_HOUSE_SOAK_MINUTES") ?? "30", CultureInfo.InvariantCulture);
        var random = new Rng(seed);
        StartGame();

        double nextCheck = CheckEverySeconds;
        for (double played = 0; played < minutes * 60;)
        {
            played += PlayAtRandom(random);
            AssertNoErrors();
            if (played >= nextCheck)
            {
                AssertWorkerIsFree();
                nextCheck = played + CheckEverySeconds;
            }
        }

        AssertWorkerIsFree();
    }

    /// <summary>Does one random thing, and returns how many seconds it took.</summary>
    private double PlayAtRandom(Rng random)
    {
        Vector2 center = Screen.Size / 2f;
        float roll = random.NextFloat();
        if (roll < 0.6f)
        {
            // Push the stick somewhere for a while, and now and then change its direction on the way.
            int frames = random.Range(10, 5 * FramesPerSecond);
            Finger.Press(center);
            for (int frame = 0; frame < frames; frame += 10)
            {
                Finger.MoveTo(center + (random.InsideUnitCircle() * 120f), frames: 10);
                CloseInterstitial(center);
            }

            Finger.Release();
            return (frames + 2.0) / FramesPerSecond;
        }

        if (roll < 0.85f)
        {
            Finger.Tap(new Vector2(random.Range(0f, Screen.Size.X), random.Range(0f, Screen.Size.Y)));
            return 2.0 / FramesPerSecond;
        }

        double seconds = random.Range(0.5f, 8f);
        Wait(seconds);
        return seconds;
    }

    private void CloseInterstitial(Vector2 stick)
    {
        if (Interstitial() is { } advertisement)
        {
            Finger.Release();
            Finger.Tap(advertisement.closeButton!);
            Finger.Press(stick);
        }
    }

    /// <summary>
    /// Waits for the joystick to steer, then pushes it each way in turn: the worker has to get somewhere in one of them, and
    /// must never have left the ground.
    /// </summary>
    private void AssertWorkerIsFree()
    {
        WaitUntil(Steers, 60, "the joystick to steer the worker");
        Vector3 start = Worker.Transform.Position;
        Assert.True(float.IsFinite(start.Length()) && start.Y > -1f && start.Y < 3f, $"The worker stands at {start}.");

        Vector2 center = Screen.Size / 2f;
        BaseLevelPlayer level = Player;
        float farthest = 0f;
        foreach (Vector2 direction in Directions)
        {
            Vector3 from = Worker.Transform.Position;
            Finger.Press(center);
            Finger.MoveTo(center + (direction * 90f), frames: 5);
            RunSeconds(1.5);
            Finger.Release();

            // Through a door into another level is as far as a worker can get.
            if (Context.MenuManager?.CurrentPlayer != level || !level.IsLevelStarted)
            {
                return;
            }

            Vector3 moved = Worker.Transform.Position - from;
            farthest = MathF.Max(farthest, new Vector2(moved.X, moved.Z).Length());
        }

        Assert.True(farthest > 0.5f, $"The worker is stuck at {start}: pushed every way, it got no farther than {farthest} m. "
            + $"A press lands on {CanvasRaycaster.TopmostAt(center)?.Transform.Path}; "
            + $"its speed is {Worker.navMeshMoveModule.speed}.");
    }

    // The stick steers unless a showcase has the camera, an advertisement or an offer waits for an answer, or a level is loading.
    private bool Steers()
    {
        // A full-screen advertisement takes every press, also while a rewarded one counts down and cannot be closed yet.
        if (Scenes.FindAll<AdPanel>().FirstOrDefault(panel => panel.closeButton is not null) is { } advertisement)
        {
            if (advertisement.closeButton!.SceneObject.IsActiveInHierarchy)
            {
                Finger.Tap(advertisement.closeButton);
            }

            return false;
        }

        if (Context.MenuManager?.CurrentPlayer is not { IsLevelStarted: true } level
            || (GameComponentIdleShopping.Get(level)?.Worker ?? GameComponentNeighbour.Get(level)?.Worker) is not { } worker)
        {
            return false;
        }

        // The worker waits for an answer to the offer of a prime box; a player who does not want it says no.
        if (worker.primePopupManager is { IsOpen: true, IsAdRequested: false, closeAd: { } refuse })
        {
            Finger.Tap(refuse);
            return false;
        }

        return GameComponentIdleShopping.Get(level) is not { } house || house.CameraAndControls.IsStandardRunning;
    }
}
