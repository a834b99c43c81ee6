using Dravo.HyperCasualSetup;

namespace Dravo.Brackton;

/// <summary>
/// The house game's analytics: the events it fires or shows rewarded advertisements under, and its remote timing.
/// </summary>
public sealed class CargoAnalytics : AnalyticsReferences
{
    /// <summary>The rewarded advertisement that releases a prime box.</summary>
    public AnalyticsEvent primeEvent;

    /// <summary>The rewarded advertisement of the room upgrade menu.</summary>
    public AnalyticsEvent incrementalEvent;

    /// <summary>The rewarded advertisement for a furniture upgrade, with "-" and the upgrade's name after it.</summary>
    public AnalyticsEvent upgradeItemEvent;

    /// <summary>A piece placed by the worker, with the piece's name after it.</summary>
    public AnalyticsEvent furniturePlaced;

    /// <summary>The furniture upgrade menu opened, with the piece's name after it.</summary>
    public AnalyticsEvent furnitureUpgradeUiOpened;

    /// <summary>A furniture upgrade bought with money, with the piece's name after it.</summary>
    public AnalyticsEvent furnitureUpgradeMoney;

    public AnalyticsEvent playerEnteredNeighborhood;

    public AnalyticsEvent playerBoughtHouse;

    /// <summary>Seconds before the first prime box.</summary>
    public FloatRemoteVariable initialPrimeCargoDelay;

    /// <summary>Seconds between prime boxes.</summary>
    public FloatRemoteVariable primeCargoCooldown;

    /// <summary>The context's analytics, bound to it.</summary>
    /// <exception cref="InvalidOperationException">The context has no analytics of this type.</exception>
    public static CargoAnalytics Get(AGameContext context) =>
        (context as GameContextWithAnalytics ?? throw new InvalidOperationException($"{context.Name} sends no analytics."))
            .GetAnalytics<CargoAnalytics>();
}
