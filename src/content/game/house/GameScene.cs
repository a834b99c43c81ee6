using Dravo.Content.Game.Devtools;
using Dravo.Content.Game.Intro;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.QuillardSDK;
using Game.Code.Environment;

namespace Dravo.Content.Game.House;

/// <summary>The game itself: after the intro, the neighbourhood, and from there the houses.</summary>
public sealed class GameScene : EntryScene
{
    public override string Name => "game";

    /// <summary>
    /// The menu flow of the game: its HUD, the loading menu between levels and, as the first extra menu, where level code
    /// looks for it, the level start menu. The houses start at once and never open it; the debug menu opens levels only once
    /// the flow has made its extra menus.
    /// </summary>
    public static MenuManager Flow => Shared.Once(() =>
    {
        SceneObject flow = Template.Create("house menu flow");
        return flow.Add(new MenuManager
        {
            loadingMenu = Menus.FrontMenus.Loading(),
            gameHud = GameAssets.Hud,
            extraMenus = [Menus.PlayMenus.LevelStart()],
            pauseMenu = Menus.HouseMenus.Pause,
        });
    });

    public override void Launch() => Scenes.Start(() => IntroScene.Build(), Build);

    /// <summary>
    /// The game scene: the camera, the sun, and the root that starts the game with its advertisements, analytics, review
    /// prompt and attribution.
    /// </summary>
    public static void Build()
    {
        LayerNames.Define(HouseCast.CargoLayer, BoxControlScript.CargoLayerName);
        AdPanels.Register();
        var stage = new Stage().Ground(Palette.Grass.Darker(0.1f), height: -0.05f);
        stage.Camera.IsOrthographic = true;
        stage.Camera.OrthographicSize = 9f;
        stage.Camera.Background = Palette.SkyBlue;

        var root = new SceneObject("game") { IsActive = false };
        root.Add<QuillardCore>();
        root.Add<AdManager>();
        GameContextWithAnalytics context = root.Add(new GameContextWithAnalytics
        {
            analyticsReferences = GameAssets.Analytics,
            audioControl = Sounds.Volumes,
            levelData = GameCatalogue.Levels,
            menuManagerRes = AssetReference.To(Flow.SceneObject),
            instantiateOnAwake = [AssetReference.To(DebugMenus.Menu.SceneObject)],
            startLevelOverride = GameCatalogue.Neighbourhood,

            // A payment and what it buys are saved in one write.
            saveCooldown = 0.5f,
            initialLoadingHandler = GameAssets.LoadingScreen(root.Transform).Get<Dravo.Brackton.InitialLoadingHandler>(),
        });
        root.Add<RateUsManager>();
        // The attribution service learns how many players reach each house.
        root.Add(new AttributionHelper
        {
            gameContext = context,
            events = [new() { linearNumber = 1, @event = "first_house" }, new() { linearNumber = 2, @event = "second_house" }],
        });
        root.IsActive = true;
    }
}
