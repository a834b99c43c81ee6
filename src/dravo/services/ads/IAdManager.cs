namespace Dravo.HyperCasualSetup;

/// <summary>What the game context asks of advertising.</summary>
public interface IAdManager
{
    /// <param name="eventName">The placement, fired as an analytics event when the interstitial is shown.</param>
    void ShowInterstitial(Action<InterstitialState>? onInterstitialStateChange, string eventName);

    /// <summary>False, with no callback, when none can be shown; otherwise the finish callback is called once.</summary>
    /// <param name="eventName">When given, the impression, completion and skip are fired under it.</param>
    bool ShowRewarded(Action? onRewardedAdStart, Action<RewardedResult> onRewardedAdFinish, string? eventName);
}
