namespace Dravo.PelvarGames.Advertisements;

/// <summary>How a rewarded advertisement ended, as the wrapper reports it.</summary>
public enum PVRewardedAdResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
