using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

/// <summary>The behaviour of something bought rank by rank, such as a room or a house, which shows the rank it is at.</summary>
public interface IUnit
{
    /// <summary>What comes after the last rank.</summary>
    enum UpgradeStyle
    {
        /// <summary>The last rank is final.</summary>
        Stop,

        /// <summary>Rank 0 comes again.</summary>
        Loop,

        /// <summary>The last rank repeats.</summary>
        ApplyLastLevel,
    }

    UnitSpawnerComponent.Data Spawner { get; set; }

    int RankCount { get; }

    UpgradeStyle UpgradeStyleWhenMaxed { get; }

    /// <param name="initial">True when the rank is restored rather than bought: it shows without animation.</param>
    void SetLevel(int level, bool initial);

    /// <summary>What rank <paramref name="index"/> costs; none when it has no price.</summary>
    ItemCluster? GetDefaultCost(int index);

    IUnitRank? GetRank(int index);
}
