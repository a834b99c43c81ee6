using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup.UI;
using Dravo.IdleGame;
using Dravo.UI;

namespace Dravo.Content.Game.Menus;

/// <summary>
/// The menus of the house game around its levels: the HUD, pause, the player's volume and the first loading screen.
/// </summary>
public static class HouseMenus
{
    /// <summary>The distance of a menu from the edge of the view.</summary>
    internal const float Edge = 20f;

    /// <summary>The lowest a menu reaches, so that it stays clear of the advertisement banner's strip.</summary>
    internal const float AboveBanner = AdPanels.BannerHeight + 16f;

    /// <summary>The money in the wallet, the house's completion as a bar with three stars, and the pause button.</summary>
    public static GameHud Hud => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("house hud", sortOrder: 2);
        var hud = canvas.AsMenu(new GameHud());
        UIRect row = canvas.AddRow().At(Dock.TopLeft, Edge, -16f);
        UIRect currency = row.AddCounter(Icons.Coin, out RichLabel amount, width: 240f).Named("currency");
        UIItem element = currency.SceneObject.Add(new UIItem { texts = [amount] });
        hud.AddExtension(canvas.SceneObject.Add(new UIMoneyExtension
        {
            currencies = GameAssets.Money,
            showCurrencyIfEmpty = 1,
            costCollection = new MultipleCostPanel { itemRes = element },
        }));
        hud.pauseButton = canvas.AddIconButton(Icons.Pause).At(Dock.TopRight, -Edge, -16f);

        // Between the money and the pause button in a wide window; a tall one has no room there, so it goes below them.
        UIRect progress = canvas.AddRow(8f).At(Dock.Top, y: -24f).AtWhenTall(Dock.Top, y: -112f).Named("house info");
        progress.AddIcon(Icons.House, 56f);
        progress.AddBar(out Image fill, 300f, 34f, Palette.Green);
        fill.Fill = ImageFill.LeftToRight;
        // A star shows over its empty outline once earned.
        Image[] stars = [.. Enumerable.Range(0, 3).Select(i =>
            progress.AddIcon(Icons.EmptyStar, 44f).Named($"star {i + 1}").UIRect.AddIcon(Icons.Star, 44f).At(Dock.Center))];
        hud.AddExtension(progress.SceneObject.Add(new HouseInfoExtension { filledImage = fill, stars = stars }));

        // The world's labels fade out where they would pass under these as the camera follows the worker.
        row.SceneObject.Add<ScreenReserve>();
        hud.pauseButton.SceneObject.Add<ScreenReserve>();
        progress.SceneObject.Add<ScreenReserve>();
        return hud;
    });

    /// <summary>Game time stands still behind it: a button to play on, and a switch for all sound.</summary>
    public static PauseMenu Pause => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("pause", sortOrder: 30);
        UIRect dialog = canvas.AddDialog("Paused", 480f);
        var menu = new PauseMenu { ContinueButton = dialog.AddButton("Resume", icon: Icons.Play, width: 340f) };
        Toggle sound = dialog.AddToggle("Sound", isOn: true, width: 340f);
        PauseMenu pause = canvas.AsMenu(menu);
        pause.AddExtension(canvas.SceneObject.Add(new SoundSwitch { toggle = sound }));
        return pause;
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
}
