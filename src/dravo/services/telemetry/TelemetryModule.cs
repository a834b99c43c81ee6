namespace Dravo.HyperCasualSetup;

/// <summary>
/// Reports one level run to analytics and the social network: its start, then its success or its failure, each at most
/// once a cycle. A level component makes one for every run.
/// </summary>
public class TelemetryModule
{
    public BaseLevelPlayer? player;

    private bool _finished = true;

    /// <summary>One map for the parameters of every social event, cleared before each.</summary>
    public static Dictionary<string, object> SocialSdkParameterCache => World.Local<ParameterCache>().Values;

    public GameContextWithAnalytics? Context => player?.Context as GameContextWithAnalytics;

    /// <summary>The last opened level's number, counted from 1, or its packed id when it has no place in the order.</summary>
    public int CurrentLevelNumber => Flow.TryGetLastOpenedLinearIndex(out int index) ? index + 1 : LevelId.Value;

    public string CurrentLevelName => Context?.LastOpenedLevelName() ?? "";

    public ALevelSet.ID LevelId => Flow.LastOpenedId;

    public float Score => player?.Score ?? 0f;

    public bool IsTelemetryDisabled => Platform.IsEditor;

    private UI.MenuManager Flow => player?.Context.MenuManager
        ?? throw new InvalidOperationException("Telemetry needs a level that the menu flow opened.");

    /// <param name="autoFireEvents">Whether to report the start now, and the end when the level finishes.</param>
    public void TrackLevel(BaseLevelPlayer player, bool autoFireEvents)
    {
        this.player = player;
        if (!autoFireEvents)
        {
            return;
        }

        LevelStart(forced: false);
        player.OnLevelFinish -= HandleLevelResult;
        player.OnLevelFinish += HandleLevelResult;
    }

    /// <param name="forced">Reports a start even while a cycle runs.</param>
    public void LevelStart(bool forced)
    {
        if (_finished || forced)
        {
            _finished = false;
            FireLevelStartEvent();
        }
    }

    /// <param name="forced">Reports a success even when no cycle runs.</param>
    public void LevelSuccess(bool forced, Dictionary<string, string>? optParamsForEvent = null)
    {
        if (!_finished || forced)
        {
            _finished = true;
            FireLevelSuccessEvent(optParamsForEvent);
        }
    }

    public void LevelFail(bool forced)
    {
        if (!_finished || forced)
        {
            _finished = true;
            FireLevelFailEvent();
        }
    }

    public void HandleLevelResult(BaseLevelPlayer player, BaseLevelPlayer.LevelFinishParams finish)
    {
        if (_finished)
        {
            return;
        }

        _finished = true;
        if (finish.success)
        {
            FireLevelSuccessEvent(null);
        }
        else
        {
            FireLevelFailEvent();
        }
    }

    public virtual void FireLevelStartEvent() =>
        Fire(
            analytics => analytics.levelStarted, null, "start", "fb_mobile_level_started", withScore: false,
            "Exception at telemetry level start: ");

    public virtual void FireLevelSuccessEvent(Dictionary<string, string>? extras) =>
        Fire(
            analytics => analytics.levelCompleted, extras, "success", "fb_mobile_level_achieved", withScore: true,
            "Exception at telemetry level success");

    public virtual void FireLevelFailEvent() =>
        Fire(
            analytics => analytics.levelFailed, null, "fail", "fb_mobile_level_failed", withScore: true,
            "Exception at telemetry level fail");

    private void Fire(
        Func<AnalyticsReferences, AnalyticsEvent> pick,
        Dictionary<string, string>? extras,
        string stage,
        string socialEvent,
        bool withScore,
        string failure)
    {
        try
        {
            GameContextWithAnalytics context = Context
                ?? throw new InvalidOperationException("Telemetry needs a context with analytics.");
            pick(context.GetAnalytics<AnalyticsReferences>()).FireEvent(extras, -1);
            if (IsTelemetryDisabled)
            {
                return;
            }

            Log.Info($"telemetry {stage}: {CurrentLevelNumber} {CurrentLevelName}");
            Dictionary<string, object> parameters = SocialSdkParameterCache;
            parameters.Clear();
            parameters["level_index"] = CurrentLevelNumber;
            parameters["level_name"] = CurrentLevelName;
            if (withScore)
            {
                parameters["Score"] = Score;
            }

            OutsideServices.Social.LogAppEvent(socialEvent, null, parameters);
        }
        catch (Exception exception)
        {
            // Telemetry must never break the level that it watches.
            Log.Error(failure + exception);
        }
    }

    private sealed class ParameterCache
    {
        public Dictionary<string, object> Values { get; } = [];
    }
}
