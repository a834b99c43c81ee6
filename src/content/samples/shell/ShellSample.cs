using Dravo.Content.Game;
using Dravo.Content.Game.Devtools;
using Dravo.Content.Game.Intro;
using Dravo.Content.Game.Menus;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.QuillardSDK;
using Dravo.UI;
using MenuManager = Dravo.HyperCasualSetup.UI.MenuManager;

namespace Dravo.Content.Samples;

/// <summary>
/// The game shell around a small game of coins: after the intro, a main menu with upgrades, three worlds of levels to choose
/// from, levels to win and lose with their HUD, pause, start and end menus, a market of coin skins, a gift bar that fills
/// over won levels, weekly challenges against the clock with prizes, and the hidden debug menu. A banner shows along the
/// bottom, a rewarded advertisement pays for an extra play of a challenge, and the analytics are kept. Progress is saved.
/// </summary>
public sealed class ShellSample : Sample
{
    public override string Name => "shell";

    /// <summary>The number of the first level from which the upgrades show in the main menu.</summary>
    public const int UpgradesFrom = 1;

    /// <summary>The extra menu of the menu flow that ends a challenge level.</summary>
    public const int ChallengeOverMenuIndex = 2;

    protected override Action[] LaterScenes => [BuildGame];

    /// <summary>The template of the menu flow, with every menu the sample shows.</summary>
    public static MenuManager Flow => Shared.Once(() =>
    {
        SceneObject flow = Template.Create("menu flow");
        IncrementalMenu upgrades = ChoiceMenus.Upgrades(5, 3);
        // Raised over the strip of the advertisement banner.
        ((UIRect)upgrades.Transform.Find("panel")!).At(Dock.BottomRight, -24f, AdPanels.BannerHeight + 24f);
        return flow.Add(new MenuManager
        {
            mainMenu = WithChallenges(FrontMenus.Main("Coin Board", upgrades, ShellCatalogue.Upgrades, UpgradesFrom)),
            levelSelectMenu = ChoiceMenus.LevelSelect(),
            marketMenu = FrontMenus.Market("Coin skins", ShellCatalogue.Skins, "Plain", "Fancy"),
            loadingMenu = FrontMenus.Loading(),
            gameHud = PlayMenus.Hud(),
            pauseMenu = PlayMenus.Pause(),
            gameOverMenu = GiftMenus.GameOver(),
            extraMenus = [SwipedAnywhere(PlayMenus.LevelStart(Tips)), PlayMenus.LevelFail(), ChallengeMenus.GameOver()],
        });
    });

    private static (Sprite Icon, string Text)[] Tips =>
    [
        (Icons.Coin, "Tap the coin before it moves on. Later worlds steer a ring to it."),
        (Icons.Heart, "Every miss costs a heart. Lose them all and the level starts again."),
        (Icons.Shop, "Spend your coins on skins and upgrades in the main menu."),
    ];

    protected override void Build() => IntroScene.Build();

    // A button in the corner of the main menu, clear of the banner and the upgrades, opens the list of challenges.
    private static MainMenu WithChallenges(MainMenu main)
    {
        UIRect canvas = main.SceneObject.Require<UIRect>();
        Button open = canvas.AddButton("Challenges", Palette.Teal, Icons.Trophy, width: 330f)
            .At(Dock.BottomLeft, 24f, AdPanels.BannerHeight + 24f);
        main.AddExtension(canvas.SceneObject.Add(new OpenChallengeUIExtension
        {
            challengeMenuRes = ChallengeMenus.List(ChallengeOverMenuIndex),
            openMenuButton = open,
        }));
        return main;
    }

    // A sideways swipe anywhere on the shade behind the tips turns their pages, as one on the tips does.
    private static LevelStartMenu SwipedAnywhere(LevelStartMenu menu)
    {
        if (menu.Transform.Find("dim") is { } shade && menu.SceneObject.GetInChildren<UIPageCollection>() is { } tips
            && shade.SceneObject.Get<DragInputRedirector>() is null)
        {
            shade.SceneObject.Add(new DragInputRedirector
            {
                targetComponent = tips,
                redirectCase = DragInputRedirector.RedirectCase.HorizontalMove,
            });
        }

        return menu;
    }

    /// <summary>
    /// The analytics of the shell: an interstitial waits for a minute and a half of play, and as long after the last.
    /// </summary>
    public static AnalyticsReferences Analytics => Shared.Once(() =>
    {
        AnalyticsReferences analytics = DataAsset.Create<AnalyticsReferences>("shell analytics");
        analytics.InterstitialFirst = new IntRemoveVariable("interstitial_first", 90, analytics);
        analytics.InterstitialFrequency = new IntRemoveVariable("interstitial_frequency", 90, analytics);
        return analytics;
    });

    /// <summary>The game scene: the stage and the root that starts the shell, with its advertisements and analytics.</summary>
    private static void BuildGame()
    {
        AdPanels.Register();
        new Stage().Ground().LookAt(new Vector3(0f, CoinLevels.BoardHeight + 1.5f, 0f), distance: 13.5f, pitch: 10f);
        var root = new SceneObject("game") { IsActive = false };
        root.Add<QuillardCore>();
        root.Add<AdManager>();
        root.Add(new GameContextWithAnalytics
        {
            analyticsReferences = Analytics,
            levelData = ShellCatalogue.Levels,
            menuManagerRes = AssetReference.To(Flow.SceneObject),
            instantiateOnAwake = [AssetReference.To(DebugMenus.Menu.SceneObject)],
            startLevelOverride = ALevelSet.ID.New(0, 0, 0),
            saveCooldown = 0.5f,
        });
        root.IsActive = true;
    }
}
