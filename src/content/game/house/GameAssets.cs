using Dravo.Brackton;
using Dravo.Content.Game.Menus;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.IdleGame;
using Dravo.UI;

namespace Dravo.Content.Game.House;

/// <summary>What the whole game shares: the money, the room upgrades, the analytics, the HUD, the menus and the joystick.</summary>
public static class GameAssets
{
    /// <summary>The one currency. It is stacked: a wallet holds an amount of it.</summary>
    public static ItemSet Money => Shared.Once(() => Catalogue(
        "money", new ItemSet.Item { name = "money", sprite = Icons.Coin }));

    /// <summary>Item 0 raises what a room pays, item 1 how often.</summary>
    public static ItemSet RoomUpgrades => Shared.Once(() => Catalogue(
        "room upgrades",
        new ItemSet.Item { name = "amount", sprite = Icons.Coin, cost = 40, costIncreaseForLevel = 40 },
        new ItemSet.Item { name = "speed", sprite = Icons.Speed, cost = 60, geometricCostIncreaseForLevel = 1.5f }));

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

    /// <summary>The money in the wallet, and the house's completion as a bar with three stars.</summary>
    public static GameHud Hud => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("house hud", sortOrder: 2);
        var hud = canvas.AsMenu(new GameHud());
        UIRect row = canvas.AddRow().At(Dock.TopLeft, 20f, -16f);
        UIRect currency = row.AddCounter(Icons.Coin, out RichLabel amount, width: 240f).Named("currency");
        UIItem element = currency.SceneObject.Add(new UIItem { texts = [amount] });
        hud.AddExtension(canvas.SceneObject.Add(new UIMoneyExtension
        {
            currencies = Money,
            showCurrencyIfEmpty = 1,
            costCollection = new MultipleCostPanel { itemRes = element },
        }));

        UIRect progress = canvas.AddRow(8f).At(Dock.Top, y: -24f).Named("house info");
        progress.AddIcon(Icons.House, 56f);
        progress.AddBar(out Image fill, 300f, 34f, Palette.Green);
        fill.Fill = ImageFill.LeftToRight;
        Image[] stars = [.. Enumerable.Range(0, 3).Select(i => progress.AddIcon(Icons.Star, 44f).Named($"star {i + 1}"))];
        hud.AddExtension(progress.SceneObject.Add(new HouseInfoExtension { filledImage = fill, stars = stars }));
        return hud;
    });

    /// <summary>The two upgrades of the room that the worker stands in, with the room's name and income over them.</summary>
    public static IncrementalMenu RoomUpgradeMenu => Shared.Once(() =>
    {
        IncrementalMenu menu = ChoiceMenus.Upgrades(10, 10);
        menu.itemCount = 2;
        menu.upgradeCount = 2;
        menu.paymentModule = Payment;
        UIRect canvas = menu.canvas.SceneObject.Require<UIRect>();
        menu.canvas.SortOrder = 20;
        RichLabel title = canvas.AddLabel("Room", 34f).At(Dock.BottomRight, -214f, 420f);
        RichLabel income = canvas.AddLabel("", 26f).At(Dock.BottomRight, -214f, 386f);
        income.UIRect.Sized(380f, 34f);
        menu.SceneObject.Add(new UIItem { texts = [title, income] });
        menu.closeButton = canvas.AddCloseButton();
        return menu;
    });

    /// <summary>The upgrades of one placed piece of furniture, a card for each.</summary>
    public static UpgradeMarketMenu FurnitureUpgradeMenu => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("furniture upgrades", sortOrder: 20);
        UIRect panel = canvas.AddPanel(420f, 420f).At(Dock.BottomRight, -24f, 24f);
        panel.AddBanner("Upgrades", 320f, Palette.Purple).At(Dock.Top, y: 40f);
        UIRect column = panel.AddColumn(12f).At(Dock.Center, y: -24f);
        var menu = canvas.AsMenu(new UpgradeMarketMenu { paymentModule = Payment });
        menu.closeButton = panel.AddCloseButton();
        UIRect card = column.AddCard(84f, Palette.White).Sized(380f);
        card.SceneObject.Add(new RowLayout { Spacing = 10f, Padding = new Margins(10f, 8f, 10f, 8f) });
        Image icon = card.AddIcon(null, 60f);
        RichLabel cost = card.AddLabel("", 28f, Palette.Ink);
        RichLabel income = card.AddLabel("", 24f, Palette.Green);
        Button buy = card.AddButton("Buy", Palette.Green, null, 120f, 64f);
        menu.options.itemRes = card.SceneObject.Add(new UIItem
        {
            images = [icon],
            texts = [cost, income],
            buttons = [buy],
        });
        return menu;
    });

    /// <summary>A stick that appears wherever the finger goes down, over the whole screen and under every menu.</summary>
    public static Joystick Joystick => Shared.Once(() =>
    {
        // The stick is the canvas itself, so that a copy of the stick is a whole canvas.
        UIRect canvas = Canvases.InCamera("joystick");
        canvas.SceneObject.Add<HitArea>();
        UIRect background = canvas.AddImage(UISkin.Disc, 220f, 220f, Palette.White.WithAlpha(0.45f)).UIRect.Named("stick");
        UIRect thumb = canvas.AddImage(UISkin.Disc, 96f, 96f, Palette.White.WithAlpha(0.9f)).UIRect.Named("thumb");
        return canvas.SceneObject.Add(new Joystick
        {
            radius = 110f,
            followFingerRadius = 110f,
            backgroundVisual = background,
            thumbVisual = thumb,
        });
    });

    /// <summary>Covers the screen while the game's menus load.</summary>
    public static SceneObject LoadingScreen(Transform parent)
    {
        UIRect canvas = Canvases.Overlay("loading screen", sortOrder: 90, parent: parent);
        canvas.AddImage(null, 10f, 10f, Palette.SkyBlue).Named("sky").Stretched();
        canvas.AddIcon(Icons.Parcel, 160f).At(Dock.Center, y: 40f);
        canvas.AddLabel("Cargo House", 64f).At(Dock.Center, y: -80f);
        canvas.SceneObject.Add<InitialLoadingHandler>();
        return canvas.SceneObject;
    }

    private static ItemSet Catalogue(string name, params ItemSet.Item[] items)
    {
        var set = new ItemSet { stackable = true, defaultItem = -1 };
        Array.ForEach(items, item => set.items.AddElement(item));
        return DataAsset.Create(name, set);
    }
}
