using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Dravo.PelvarGames.Advertisements;

namespace Dravo.Tests.Window;

/// <summary>The base of window tests that play the game's own scene: they wait for its levels as a player does.</summary>
public abstract class GameWindowTest(VirtualScreen screen) : WindowTest(screen)
{
    // The canvases of a house's heads-up display, and the strip along the bottom that the banner advertisement stands on.
    private static readonly string[] HudCanvases = ["house hud/", "ad banner strip/"];

    protected GameContextWithAnalytics Context => field ??= Scenes.FindAll<GameContextWithAnalytics>().Single();

    /// <summary>Where the heads-up display and the banner's strip show now, each part by its name.</summary>
    protected static IEnumerable<(string Name, Rect Area)> Hud() => OverlayPanels.Visible()
        .Where(panel => HudCanvases.Any(canvas => panel.Name.StartsWith(canvas, StringComparison.Ordinal)));

    /// <summary>Sizes the window, builds the game's scene in it and runs until the street has opened.</summary>
    protected void StartTheGameAt(int width, int height)
    {
        Player.Resize(width, height);
        ShowUntil(() => Screen.Size == new Vector2(width, height), "the new size");
        GameScene.Build();
        AwaitLevel(GameCatalogue.Neighbourhood);
    }

    /// <summary>Opens a house, and runs until the joystick steers its worker.</summary>
    protected void OpenHouse(ALevelSet.ID house)
    {
        Assert.True(Context.MenuManager!.TryOpenLevel(house));
        AwaitLevel(house);
        Await(
            () => GameComponentIdleShopping.Get(Context.MenuManager.CurrentPlayer!)!.CameraAndControls.IsStandardRunning,
            40,
            "the joystick steering");
    }

    /// <summary>Runs until a level has opened and started, and a second more.</summary>
    protected void AwaitLevel(ALevelSet.ID level)
    {
        Await(
            () => Context.MenuManager is { LastOpenedId: var id, CurrentPlayer.IsLevelStarted: true, IsBusy: false }
                && id == level,
            30,
            $"level {level}");
        RunSeconds(1);
    }

    /// <summary>Runs until a condition holds, and closes an interstitial that comes meanwhile, as a player would.</summary>
    protected void Await(Func<bool> condition, double seconds, string what) => RunUntil(
        () =>
        {
            if (Scenes.FindAll<AdPanel>().FirstOrDefault(panel => panel.SceneObject.IsActiveInHierarchy && panel.closeButton is
                { SceneObject.IsActiveInHierarchy: true } && panel.countdownSeconds == 0f) is { } interstitial)
            {
                new Finger(() => RunFrames()).Tap(interstitial.closeButton!);
            }

            return condition();
        },
        seconds,
        what);
}
