namespace Dravo.HyperCasualSetup;

/// <summary>How a rewarded advertisement ended.</summary>
public enum RewardedResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
