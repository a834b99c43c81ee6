using Dravo.Brackton;
using Dravo.Content.Game.Menus;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.Content.Game.House;

/// <summary>
/// What the whole game shares: the money, the room upgrades, the analytics, the HUD, the menus and the joystick.
/// </summary>
public static class GameAssets
{
    /// <summary>The one currency. It is stacked: a wallet holds an amount of it.</summary>
    public static ItemSet Money => Shared.Once(() => Catalogue(
        "money", new ItemSet.Item { name = "money", sprite = Icons.Coin }));

    /// <summary>Item 0 raises what a room pays, item 1 how often.</summary>
    public static ItemSet RoomUpgrades => Shared.Once(() => Catalogue(
        "room upgrades",
        new ItemSet.Item { name = "amount", sprite = Icons.Coin, cost = 40, geometricCostIncreaseForLevel = 2f },
        new ItemSet.Item { name = "speed", sprite = Icons.Speed, cost = 60, geometricCostIncreaseForLevel = 2.1f }));

    public static HouseProgress Progress => Shared.Once(() => DataAsset.Create<HouseProgress>("house progress"));

    public static CargoAnalytics Analytics => Shared.Once(() =>
    {
        CargoAnalytics analytics = DataAsset.Create<CargoAnalytics>("cargo analytics");
        analytics.levelStarted = new AnalyticsEvent("level_started", analytics);
        analytics.levelFailed = new AnalyticsEvent("level_failed", analytics);
        analytics.levelCompleted = new AnalyticsEvent("level_completed", analytics);

        // Seconds of play: none in the first five minutes, and then at most one in five minutes.
        analytics.InterstitialFirst = new IntRemoveVariable("interstitial_first", 300, analytics);
        analytics.InterstitialFrequency = new IntRemoveVariable("interstitial_frequency", 300, analytics);
        analytics.RateUsFirst = new IntRemoveVariable("rate_us_first", 600, analytics);
        analytics.RateUsFrequency = new IntRemoveVariable("rate_us_frequency", 1800, analytics);
        analytics.primeEvent = new AnalyticsEvent("prime_box", analytics);
        analytics.incrementalEvent = new AnalyticsEvent("room_upgrade", analytics);
        analytics.upgradeItemEvent = new AnalyticsEvent("furniture_upgrade", analytics);
        analytics.furniturePlaced = new AnalyticsEvent("furniture_placed_", analytics);
        analytics.furnitureUpgradeUiOpened = new AnalyticsEvent("furniture_upgrade_ui_", analytics);
        analytics.furnitureUpgradeMoney = new AnalyticsEvent("furniture_upgrade_money_", analytics);
        analytics.playerEnteredNeighborhood = new AnalyticsEvent("neighbourhood_entered", analytics);
        analytics.playerBoughtHouse = new AnalyticsEvent("house_bought_", analytics);
        analytics.initialPrimeCargoDelay = new FloatRemoteVariable("initial_prime_cargo_delay", 20f, analytics);
        analytics.primeCargoCooldown = new FloatRemoteVariable("prime_cargo_cooldown", 45f, analytics);
        return analytics;
    });

    /// <summary>A payment in money, from the level's main wallet.</summary>
    public static MenuPaymentModule Payment => new()
    {
        type = MenuPaymentModule.PaymentType.Currency,
        currency = new ItemSet.ItemPath(Money, 0),
    };

    public static GameHud Hud => HouseMenus.Hud;

    public static IncrementalMenu RoomUpgradeMenu => UpgradeMenus.RoomUpgrades;

    public static UpgradeMarketMenu FurnitureUpgradeMenu => UpgradeMenus.FurnitureUpgrades;

    /// <summary>A stick that appears wherever the finger goes down, over the whole screen and under every menu.</summary>
    public static Joystick Joystick => Shared.Once(() =>
    {
        // The stick is the canvas itself, so that a copy of the stick is a whole canvas.
        UIRect canvas = Canvases.InCamera("joystick");
        canvas.SceneObject.Add<HitArea>();
        // A drag of a ninth of the window's height walks at full speed, and a shorter one at its share of it: with a longer
        // reach a short drag crept, and the player stopped short of where they aimed.
        const float Reach = 80f;
        UIRect background = canvas.AddImage(UISkin.Disc, 2f * Reach, 2f * Reach, Palette.White.WithAlpha(0.45f)).UIRect
            .Named("stick");
        UIRect thumb = canvas.AddImage(UISkin.Disc, 80f, 80f, Palette.White.WithAlpha(0.9f)).UIRect.Named("thumb");
        return canvas.SceneObject.Add(new Joystick
        {
            radius = Reach,
            followFingerRadius = Reach,
            backgroundVisual = background,
            thumbVisual = thumb,
        });
    });

    public static SceneObject LoadingScreen(Transform parent) => HouseMenus.LoadingScreen(parent);

    private static ItemSet Catalogue(string name, params ItemSet.Item[] items)
    {
        var set = new ItemSet { stackable = true, defaultItem = -1 };
        Array.ForEach(items, item => set.items.AddElement(item));
        return DataAsset.Create(name, set);
    }
}
