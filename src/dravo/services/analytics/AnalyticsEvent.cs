/*
 * Pairs an event name with the analytics asset whose game context does the work, so a bound field
 * can fire the event or claim a reward under that name. Calls have no effect until the asset has a
 * context, which GetAnalytics sets.
 */
namespace Dravo.HyperCasualSetup;

/// <summary>An event name bound to the analytics that send it. Without analytics it does nothing.</summary>
[Serializable]
public struct AnalyticsEvent(string name, AnalyticsReferences? analytics)
{
    public const string CollectionFieldName = nameof(analytics);
    public const string NameFieldName = nameof(name);

    public string name = name;
    public AnalyticsReferences? analytics = analytics;

    public readonly AnalyticsReferences? Analytics => analytics;

    /// <summary>
    /// At -1 the context picks the level; GameContextWithAnalytics sends index 4 as level 5.
    /// </summary>
    public readonly void FireEvent(Dictionary<string, string>? extraProperties = null, int levelIndex = -1) =>
        analytics?.Context?.FireAnalyticsEvent(name, extraProperties, levelIndex);

    public readonly void FireWithSuffix(string suffix, Dictionary<string, string>? extraProperties = null, int levelIndex = -1) =>
        analytics?.Context?.FireAnalyticsEvent(WithSuffix(suffix), extraProperties, levelIndex);

    /// <summary>
    /// Without a context handleResult is not called either, so nothing should wait on it.
    /// </summary>
    public readonly void ShowRewardedAdd(Action<AGameContext.ClaimResult> handleResult) =>
        analytics?.Context?.ClaimReward(name, handleResult);

    public readonly void ShowRewardedAddWithSuffix(string suffix, Action<AGameContext.ClaimResult> handleResult) =>
        analytics?.Context?.ClaimReward(WithSuffix(suffix), handleResult);

    public override readonly string ToString() => name;

    /// <summary>
    /// Joined without a separator: "win" and "_2" give "win_2".
    /// </summary>
    private readonly string WithSuffix(string suffix) => string.IsNullOrEmpty(suffix) ? name : name + suffix;
}
