/*
 * Checks which events a level run sends out, and that they are not sent twice. The tests start the
 * scene root through the base class, drive the telemetry module or the level player by hand, and
 * compare the traces left behind: the analytics records queued on disk, the call lists of the
 * local social and attribution clients, and the log. The level events are put on the shared
 * Analytics asset in the constructor, before StartGame hands that asset to the game context. One
 * test needs no game and only adds the social client's starter to a scene.
 */
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Services;

public sealed class TelemetryTests : ServicesTest
{
    private readonly TelemetryModule _telemetry = new();

    public TelemetryTests()
    {
        // The queue writes these names with underscores, so "level start" is expected there as
        // "level_start", while the log line keeps the space.
        Analytics.levelStarted = new("level start", Analytics);
        Analytics.levelCompleted = new("level won", Analytics);
        Analytics.levelFailed = new("level lost", Analytics);
    }

    private static IReadOnlyList<string> SocialCalls => ((LocalSocialSdk)OutsideServices.Social).Calls;

    [Fact]
    public void ARunIsReportedOnceAlthoughItFinishesTwice()
    {
        StartGame(withAds: false);
        BaseLevelPlayer player = Flow.CurrentPlayer!;
        player.Score = 12.5f;

        _telemetry.TrackLevel(player, autoFireEvents: true);
        // Tracking the same player again must not add a second start, nor a second listener that
        // would report the win twice.
        _telemetry.TrackLevel(player, autoFireEvents: true);
        player.FinishGame(success: true, menuDelay: 1f);
        // The run has already ended in a win, so neither this late loss nor the unforced fail
        // below may add a record.
        _telemetry.HandleLevelResult(player, new(0f, success: false));
        _telemetry.LevelFail(forced: false);

        // The win's score goes to the total first, which the menu flow reports as money.
        Assert.Equal(["level_start", "money", "level_won"], Queued().Select(record => Fields(record)["type"]));
        Assert.Equal(
            ["LogAppEvent fb_mobile_level_started - level_index=1 level_name=first",
                "LogAppEvent fb_mobile_level_achieved - Score=12.5 level_index=1 level_name=first"],
            SocialCalls);
        Assert.Contains(Logged, entry => entry.Message == "telemetry success: 1 first");
    }

    [Fact]
    public void OnlyAForcedStartInterruptsARunningCycle()
    {
        StartGame(withAds: false);
        // Without automatic events the tracking itself queues nothing, so the records below come
        // from the direct calls.
        _telemetry.TrackLevel(Flow.CurrentPlayer!, autoFireEvents: false);

        _telemetry.LevelStart(forced: false);
        // A cycle is already running, so this start is dropped. The forced one below reports
        // again, which makes two starts in total.
        _telemetry.LevelStart(forced: false);
        _telemetry.LevelStart(forced: true);
        _telemetry.LevelFail(forced: false);
        // The fail above has ended the cycle, yet a forced fail is still reported, hence the
        // second "level_lost".
        _telemetry.LevelFail(forced: true);

        Assert.Equal(
            ["level_start", "level_start", "level_lost", "level_lost"], Queued().Select(record => Fields(record)["type"]));
    }

    [Fact]
    public void InTheEditorOnlyTheAnalyticsLineIsWritten()
    {
        Platform.IsEditor = true;
        StartGame(withAds: false);

        _telemetry.TrackLevel(Flow.CurrentPlayer!, autoFireEvents: true);

        Assert.Empty(SocialCalls);
        Assert.Contains(Logged, entry => entry.Message == "FireAnalyticsEvent: level start");
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("telemetry", StringComparison.Ordinal));
    }

    [Fact]
    public void AttributionFollowsTheNumbersOfStartedLevels()
    {
        // The object stays inactive until its context and events are set, and wakes before the
        // first frame, so that the helper does not miss the start of the first level.
        var attribution = new SceneObject("attribution") { IsActive = false };
        StartGame(withAds: false, untilPlaying: false);
        attribution.Add(new AttributionHelper
        {
            gameContext = Context,
            events = [new() { linearNumber = 1, @event = "first-token" }, new() { linearNumber = 5, @event = "fifth-token" }],
        });
        attribution.IsActive = true;
        RunUntil(() => Context.MenuManager?.CurrentPlayer?.IsLevelStarted == true);

        Flow.CurrentPlayer!.FinishGame(success: true, menuDelay: 0f);
        // The second level has linear number 2, which matches neither 1 nor 5, so its start must
        // add no call.
        RunUntil(() => Flow.CurrentPlayer?.level?.Name == "second" && Flow.CurrentPlayer.IsLevelStarted);

        Assert.Equal(["TrackEvent first-token"], ((LocalAttributionSdk)OutsideServices.Attribution).Calls);
    }

    [Fact]
    public void TheSocialClientIsStartedOnceAndToldOfEveryReturn()
    {
        new SceneObject("social").Add<SocialSdkInitializer>();
        World.NotifyPaused(true);
        World.NotifyPaused(false);

        // The pause adds nothing, and the return adds the last ActivateApp without another Init.
        Assert.Equal(["Init", "ActivateApp", "SetAdvertiserTrackingEnabled True", "ActivateApp"], SocialCalls);
    }
}
