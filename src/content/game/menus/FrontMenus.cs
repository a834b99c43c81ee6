using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.Content.Game.Menus;

/// <summary>The menus before a level: the main menu, the loading screen and the market.</summary>
public static class FrontMenus
{
    /// <param name="upgrades">Shown inside the main menu from <paramref name="upgradesFrom"/> on, when given.</param>
    public static MainMenu Main(string title, IncrementalMenu? upgrades = null, ItemSet? upgradeSet = null, int upgradesFrom = 1)
    {
        UIRect canvas = Canvases.Overlay("main menu");
        canvas.AddCounter(Icons.Coin, out RichLabel coins).At(Dock.TopLeft, 20f, -16f);
        canvas.AddBanner(title, 520f).At(Dock.Top, y: -110f);
        UIRect column = canvas.AddColumn(20f).At(Dock.Center, y: -40f);
        var menu = new MainMenu
        {
            playButton = column.AddButton("Play", icon: Icons.Play, width: 340f, height: 104f),
            levelsButton = column.AddButton("Levels", Palette.Blue, Icons.List, width: 340f),
            marketButton = column.AddButton("Skins", Palette.Purple, Icons.Shop, width: 340f),
        };

        MainMenu main = canvas.AsMenu(menu);
        main.AddExtension(canvas.SceneObject.Add(new ScoreExtension { formatString = "{2}", scoreText = new TextReference(coins) }));
        if (upgrades is not null)
        {
            IncrementalExtension extension = canvas.SceneObject.Add(
                new IncrementalExtension { incrementalMenuRes = upgrades, startLevel = upgradesFrom, Set = upgradeSet });
            main.AddExtension(extension);
        }

        return main;
    }

    /// <summary>Covers everything while a level is swapped.</summary>
    public static BaseMenu Loading() => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("loading", sortOrder: 50);
        canvas.AddImage(null, 10f, 10f, Palette.SkyBlue).Named("sky").Stretched();
        canvas.AddIcon(Icons.Parcel, 160f).At(Dock.Center, y: 40f);
        canvas.AddLabel("Loading", 56f).At(Dock.Center, y: -80f);
        return canvas.AsMenu(new GenericMenu());
    });

    /// <summary>A card for each item of a catalogue, to buy it for coins or to wear it.</summary>
    public static BasicMarketMenu Market(string title, ItemSet items)
    {
        UIRect canvas = Canvases.Overlay("market");
        UIRect dialog = canvas.AddDialog(title, 640f);
        UIRect grid = dialog.AddGrid(columns: 3, cellWidth: 176f, cellHeight: 236f);
        var menu = new BasicMarketMenu
        {
            itemSet = items,
            backButton = dialog.AddCloseButton(),
        };

        menu.elements.itemRes = MarketCard(grid);
        return canvas.AsMenu(menu);
    }

    // The card shows a buy button with the price, an equip button, or a tick for what is worn.
    private static ListElement MarketCard(UIRect grid)
    {
        UIRect card = grid.AddPlate("card", UISkin.Card(Palette.White));
        Image picture = card.AddIcon(null, 110f).At(Dock.Top, y: -16f);
        Button buy = card.AddButton("", Palette.Green, Icons.Coin, width: 150f, height: 72f).Named("buy").At(Dock.Bottom, y: 14f);
        RichLabel price = buy.Caption;
        Button wear = card.AddButton("Wear", Palette.Blue, width: 150f, height: 72f).Named("wear").At(Dock.Bottom, y: 14f);
        card.AddIcon(Icons.Check, 72f).Named("worn").At(Dock.Bottom, y: 14f);
        string[] parts = ["buy", "wear", "worn"];
        AnimatorGraph looks = MenuParts.Looks(
            "market card", parts, ("for sale", ["buy"]), ("owned", ["wear"]), ("worn", ["worn"]));
        return card.SceneObject.Add(new ListElement
        {
            title = price,
            detail = price,
            images = [picture],
            animator = card.AddLooks(looks),
            mainState = Animator.Hash("for sale"),
            secondaryState = Animator.Hash("owned"),
            disabledState = Animator.Hash("worn"),
            mainButton = buy,
            secondaryButton = wear,
        });
    }
}
