namespace Dravo.HyperCasualSetup;

/// <summary>
/// Asks the player for a store review on a clock of scaled time: first after a remote delay, then after every remote interval.
/// Each due time follows the one before, not the moment of the prompt.
/// </summary>
public sealed partial class RateUsManager : Behaviour
{
    private int _inception;
    private int _delta;
    private float _nextPrompt;
    private float _clock;
    private RateUsImpl _rateUs = null!;

    /// <summary>How the player is asked.</summary>
    public interface RateUsImpl
    {
        void ShowPrompt();
    }

    /// <summary>Seconds of scaled time since the manager started.</summary>
    public float Clock => _clock;

    protected override void OnStart()
    {
        GameContextWithAnalytics context = SceneObject.Require<GameContextWithAnalytics>();
        _rateUs = new RateUsAndroidImpl(this);
        AnalyticsReferences analytics = context.GetAnalytics<AnalyticsReferences>();
        _inception = analytics.RateUsFirst.Value;
        _delta = analytics.RateUsFrequency.Value;
        _clock = 0f;
        _nextPrompt = _inception;
        context.RoutineManager.DoRoutine((_, _) => Tick());
    }

    private void Tick()
    {
        _clock += Engine.Clock.DeltaTime;
        if (_nextPrompt < _clock)
        {
            _nextPrompt += _delta;
            _rateUs.ShowPrompt();
        }
    }

    /// <summary>Only says that it would have asked.</summary>
    public sealed class RateUsNoOpImpl : RateUsImpl
    {
        public void ShowPrompt() => Log.Info("<color=green>Rate us success :)</color>");
    }
}
