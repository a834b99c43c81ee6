namespace Dravo.HyperCasualSetup;

public sealed partial class AdManager
{
    /// <summary>The rewarded advertisement that plays, and whom to tell about it.</summary>
    public struct RewardedCallback(Action? onRewardedAdStart, Action<RewardedResult> onRewardedAdFinish, string? eventName)
    {
        public bool rewardedPlaying = true;
        public Action? onRewardedAdStart = onRewardedAdStart;
        public Action<RewardedResult>? onRewardedAdFinish = onRewardedAdFinish;
        public string? eventName = eventName;
    }
}
