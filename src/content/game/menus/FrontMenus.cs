/*
 * Lays out canvases in code and returns them as menu components whose buttons and labels are
 * already wired. The builders share one path: fill a canvas, set the menu object's fields, pass it
 * to AsMenu, and attach extensions to what that returns. The loading screen is built once and
 * shared, while the main menu and the market are built anew on every call, so a second call makes
 * a second canvas. The market's tabs and cards come from two private helpers, which tie named
 * child parts to hashed animator states.
 */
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
        // The format prints only its third argument, as indexes count from zero; the text lands in
        // the coin counter's label made above.
        main.AddExtension(canvas.SceneObject.Add(new ScoreExtension
        {
            formatString = "{2}",
            scoreText = new TextReference(coins),
        }));
        // Without an upgrade panel, the upgrade set and the starting level passed in have no
        // effect.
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
        // The order of 50 puts it over the upgrade panel, whose canvas has 1.
        UIRect canvas = Canvases.Overlay("loading", sortOrder: 50);
        canvas.AddImage(null, 10f, 10f, Palette.SkyBlue).Named("sky").Stretched();
        canvas.AddIcon(Icons.Parcel, 160f).At(Dock.Center, y: 40f);
        canvas.AddLabel("Loading", 56f).At(Dock.Center, y: -80f);
        return canvas.AsMenu(new GenericMenu());
    });

    /// <summary>
    /// A card for each item of a catalogue, to buy it for coins or to wear it. With names for tabs, the cards are shared out
    /// among the tabs in the order of their ids.
    /// </summary>
    public static BasicMarketMenu Market(string title, ItemSet items, params string[] tabNames)
    {
        UIRect canvas = Canvases.Overlay("market");
        UIRect dialog = canvas.AddDialog(title, 640f);
        var menu = new BasicMarketMenu { itemSet = items, backButton = dialog.AddCloseButton() };
        // Leaving here also keeps the division below from dividing by zero. One card serves as the
        // pattern for the whole grid, whereas tabs need a card made for each item.
        if (tabNames.Length == 0)
        {
            menu.elements.itemRes = MarketCard(dialog.AddGrid(columns: 3, cellWidth: 176f, cellHeight: 236f));
            return canvas.AsMenu(menu);
        }

        UIRect bar = dialog.AddRow(12f);
        UIRect shelves = UIRect.Create("shelves", dialog).Sized(560f, 250f);
        List<UIItem> tabs = [];
        List<UIRect> panels = [];
        List<ListElement> cards = [];
        // Rounds up so that no item is left without a card: 7 items on 3 tabs give 9 / 3 = 3 a
        // tab, filled 3, 3 and 1. With 4 items it gives 2, filled 2, 2 and 0, so a last tab can be
        // empty.
        int perTab = (items.items.Count + tabNames.Length - 1) / tabNames.Length;
        foreach (string name in tabNames)
        {
            tabs.Add(Tab(bar, name));
            // A shelf is a single row, centred where the others are. Three cards take 528 of the
            // 560 units before spacing; four would take 704, wider than the dialog.
            UIRect shelf = shelves.AddGrid(columns: perTab, cellWidth: 176f, cellHeight: 236f).Named(name).At(Dock.Center);
            panels.Add(shelf);
            for (int i = 0; i < perTab && cards.Count < items.items.Count; i++)
            {
                cards.Add(MarketCard(shelf));
            }
        }

        // The cards are fixed from here on: an item added to the set later gets none on the
        // shelves.
        menu.elements.predefinedItems = [.. cards];
        var tabbed = new UITabCollection(
            new UICollection<UIItem> { predefinedItems = [.. tabs] }, new UICollection<UIRect> { predefinedItems = [.. panels] });
        BasicMarketMenu market = canvas.AsMenu(menu);
        market.AddExtension(canvas.SceneObject.Add(new PageCounts
        {
            tabs = dialog.SceneObject.Add(tabbed),
            tabCount = tabNames.Length,
        }));
        return market;
    }

    // A tab is pale until it is chosen.
    private static UIItem Tab(UIRect bar, string name)
    {
        Button button = bar.AddButton(name, Palette.Teal, width: 200f, height: 70f);
        UIRect pale =
            button.Face.AddImage(UISkin.Rounded, 200f, 62f, Palette.White.WithAlpha(0.45f)).Named("pale").Stretched().UIRect;
        // The pale sheet lies over the button's face, so it must let presses through to the
        // button.
        pale.SceneObject.Get<Image>()!.BlocksPointer = false;
        AnimatorGraph looks = MenuParts.Looks("market tab", ["body/face/pale"], ("idle", ["body/face/pale"]), ("chosen", []));
        return button.SceneObject.Add(new UIItem
        {
            animator = button.UIRect.AddLooks(looks),
            states = [Animator.Hash("idle"), Animator.Hash("chosen")],
            buttons = [button],
        });
    }

    // The card shows a buy button with the price, an equip button, or a tick for what is worn.
    private static ListElement MarketCard(UIRect grid)
    {
        UIRect card = grid.AddPlate("card", UISkin.Card(Palette.White));
        Image picture = card.AddIcon(null, 110f).At(Dock.Top, y: -16f);
        Button buy = card.AddButton("", Palette.Green, Icons.Coin, width: 150f, height: 72f).Named("buy").At(Dock.Bottom, y: 14f);
        // The price is the buy button's own caption, so it disappears with that button once the
        // item is owned.
        RichLabel price = buy.Caption;
        Button wear = card.AddButton("Wear", Palette.Blue, width: 150f, height: 72f).Named("wear").At(Dock.Bottom, y: 14f);
        card.AddIcon(Icons.Check, 72f).Named("worn").At(Dock.Bottom, y: 14f);
        // These must match the names given to the parts above. All three sit at the same spot on
        // the card, so each state shows just one of them.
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
