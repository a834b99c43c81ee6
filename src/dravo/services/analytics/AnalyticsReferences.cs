using Dravo.QuillardSDK;

namespace Dravo.HyperCasualSetup;

/// <summary>
/// The game's analytics, as designers bind them: the level events, and the remote values that pace advertisements and the
/// review prompt. At run time it knows the game context, through which its events go, and the remote configuration.
/// </summary>
public class AnalyticsReferences : DataAsset
{
    /// <summary>Gives the pacing values positive defaults: an interval of 0 would ask every frame.</summary>
    public AnalyticsReferences()
    {
        InterstitialFirst = new(nameof(InterstitialFirst), 30, this);
        InterstitialFrequency = new(nameof(InterstitialFrequency), 60, this);
        RateUsFirst = new(nameof(RateUsFirst), 120, this);
        RateUsFrequency = new(nameof(RateUsFrequency), 300, this);
    }

    public AnalyticsEvent levelStarted;
    public AnalyticsEvent levelFailed;
    public AnalyticsEvent levelCompleted;

    /// <summary>Seconds before the first interstitial.</summary>
    public IntRemoveVariable InterstitialFirst;

    /// <summary>Seconds between interstitials.</summary>
    public IntRemoveVariable InterstitialFrequency;

    /// <summary>Seconds before the first review prompt.</summary>
    public IntRemoveVariable RateUsFirst;

    /// <summary>Seconds between review prompts.</summary>
    public IntRemoveVariable RateUsFrequency;

    /// <summary>Bound by <see cref="GameContextWithAnalytics.GetAnalytics{T}"/>.</summary>
    public AGameContext? Context { get; set; }

    public RemoteConfig? RemoteConfig { get; set; }

    protected override void OnEnable() => RemoteConfig = RemoteConfig.GetInstance();

    /// <summary>A remote value as it was first read, or its default until then.</summary>
    [Serializable]
    public struct RemoteVariable<T>
    {
        public T defaultValue;

        public bool Fetched { get; set; }

        public T Value { get; set; }
    }
}
