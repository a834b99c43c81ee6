using System.Text.RegularExpressions;
using Dravo.QuillardSDK;

namespace Dravo.HyperCasualSetup;

/// <summary>
/// The context of the shipped game: its events go to analytics, and rewards and interstitials to the advertisement facade
/// on the same object.
/// </summary>
public partial class GameContextWithAnalytics : GameContext
{
    private const string LevelNameKey = "levelName";

    public AnalyticsReferences? analyticsReferences;

    /// <summary>Found on the context's object when it is created; none when there is none.</summary>
    public IAdManager? adManager;

    /// <summary>Turns every run of spaces into one underscore; tabs and other white space stay.</summary>
    public static string SanitizeWhitespace(string s) => Spaces().Replace(s, "_");

    /// <summary>The analytics asset, bound to this context.</summary>
    /// <exception cref="InvalidOperationException">There is none, or it is not a <typeparamref name="T"/>.</exception>
    public T GetAnalytics<T>()
        where T : AnalyticsReferences
    {
        T analytics = analyticsReferences as T
            ?? throw new InvalidOperationException($"{Name} has no analytics of type {typeof(T).Name}.");
        analytics.Context = this;
        return analytics;
    }

    public override void ShowInterstitial(string eventName) => adManager?.ShowInterstitial(null, eventName);

    /// <summary>Answers once, also when no advertisement can be shown: that is a failure, after a moment.</summary>
    public override void ClaimReward(string eventName, Action<ClaimResult> onStateChanged)
    {
        ArgumentNullException.ThrowIfNull(onStateChanged);
        if (adManager is null)
        {
            base.ClaimReward(eventName, onStateChanged);
            return;
        }

        FireAnalyticsEvent(eventName);
        if (!adManager.ShowRewarded(null, result => Answer(result, onStateChanged), null))
        {
            base.ClaimReward(eventName, onStateChanged);
        }
    }

    public override void FireAnalyticsEvent(string eventName, Dictionary<string, string>? extraParams = null, int levelIndex = -1)
    {
        if (Platform.IsEditor)
        {
            Log.Info("FireAnalyticsEvent: " + eventName);
            return;
        }

        if (string.IsNullOrEmpty(eventName))
        {
            return;
        }

        Params parameters = Params.New().Set(LevelNameKey, LastOpenedLevelName());
        foreach ((string key, string value) in extraParams ?? [])
        {
            parameters.Set(SanitizeWhitespace(key), SanitizeWhitespace(value));
        }

        Quillard.Event(SanitizeWhitespace(eventName), LevelNumber(levelIndex), parameters);
    }

    public override void ReportTransaction(string type, int level, long amount, long finalAmount, string source) =>
        Quillard.Transaction(type, level, amount, finalAmount, source);

    protected override void OnCreate()
    {
        base.OnCreate();
        adManager = SceneObject.Get<IAdManager>();
    }

    private static void Answer(RewardedResult result, Action<ClaimResult> onStateChanged)
    {
        // The two enumerations are numbered differently, so they are matched by name.
        ClaimResult? claim = result switch
        {
            RewardedResult.Finished => ClaimResult.Claimed,
            RewardedResult.Failed => ClaimResult.Failed,
            RewardedResult.Skipped => ClaimResult.Canceled,
            _ => null,
        };
        if (claim is { } answer)
        {
            onStateChanged(answer);
        }
    }

    [GeneratedRegex("[ ]+")]
    private static partial Regex Spaces();

    private int LevelNumber(int levelIndex) =>
        levelIndex != -1 ? levelIndex + 1
        : MenuManager?.TryGetLastOpenedLinearIndex(out int last) == true ? last + 1
        : 0;

    /// <summary>The name of the last opened level's asset, or empty when it is not loaded.</summary>
    public string LastOpenedLevelName()
    {
        if (MenuManager is not { LastOpenedId: var id } || id == default)
        {
            return "";
        }

        try
        {
            return LevelData[id].Asset.OrNull()?.Name ?? "";
        }
        catch (Exception unknown) when (unknown is IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            // An id that the catalogue no longer holds, such as one of a catalogue swapped since.
            return "";
        }
    }
}
