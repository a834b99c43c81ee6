using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.Content.Game.Menus;

/// <summary>The menus that offer choices: the levels of each world, and upgrades.</summary>
public static class ChoiceMenus
{
    private const float PageWidth = 600f;

    /// <summary>A page for each world with a button for each level; the worlds are swiped or stepped through.</summary>
    public static LevelSelectMenu LevelSelect() => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("level select");
        canvas.AddDim();
        UIRect page = UIRect.Create("page", canvas).Sized(PageWidth, 420f).At(Dock.Center, y: -20f);
        var menu = new LevelSelectMenu { backButton = canvas.AddIconButton(Icons.Home).At(Dock.TopLeft, 20f, -16f) };
        menu.Strip.parent = page;
        menu.Strip.leftButton = canvas.AddIconButton(Icons.ArrowLeft).At(Dock.Center, -110f, -300f);
        menu.Strip.rightButton = canvas.AddIconButton(Icons.ArrowRight).At(Dock.Center, 110f, -300f);
        menu.Strip.WorldPanelRes = WorldPanel(page);
        return canvas.AsMenu(menu);
    });

    /// <summary>
    /// A panel of upgrade buttons that shows inside another menu. Each button's look follows its state: buy, too dear, at the
    /// top, or an advertisement offered.
    /// </summary>
    /// <param name="maxLevels">The highest level of the item of each button.</param>
    public static IncrementalMenu Upgrades(params int[] maxLevels) => Shared.Once(
        () =>
        {
            UIRect canvas = Canvases.Overlay("upgrades", sortOrder: 1);
            UIRect column = canvas.AddUpgradePanel(380f, Palette.Teal);
            var menu = new IncrementalMenu { maxLevels = maxLevels, itemCount = 3 };
            menu.buttons.itemRes = UpgradeButton(column);
            return canvas.AsMenu(menu);
        },
        string.Join(',', maxLevels));

    /// <summary>
    /// A panel under a banner on the bottom right, above the advertisement banner's strip: beside the main menu's buttons in a
    /// wide window. It is a column that grows upward with what is added to it.
    /// </summary>
    internal static UIRect AddUpgradePanel(this UIRect canvas, float width, Color color)
    {
        UIRect panel = canvas.AddPlate("panel", UISkin.Panel).Sized(width)
            .At(Dock.BottomRight, -HouseMenus.Edge, HouseMenus.AboveBanner);

        // The banner covers the top of the panel, down to 48 units below its edge.
        panel.SceneObject.Add(new ColumnLayout { Spacing = 12f, Padding = new Margins(20f, 24f, 20f, 64f) });
        panel.SceneObject.Add(new SizeFitter { FitsHeight = true });
        panel.AddBanner("Upgrades", width - 80f, color).At(Dock.Top, y: 40f);

        // It stands over the world beside the worker: the world's labels fade out rather than pass under it, and only just
        // beside it, where the labels of the mats next to the worker's still read.
        panel.SceneObject.Add(new ScreenReserve { Margin = 10f });
        return panel;
    }

    private static WorldSelectPanel WorldPanel(UIRect page)
    {
        UIRect panel = page.AddPanel(PageWidth - 40f, 400f).Named("world").At(Dock.Center);
        RichLabel title =
            panel.AddBanner("World", 340f, Palette.Blue).At(Dock.Top, y: 40f).Find("title")!.SceneObject.Get<RichLabel>()!;
        UIRect grid = panel.AddGrid(columns: 3, cellWidth: 140f, cellHeight: 140f, spacing: 22f).At(Dock.Center, y: -36f);
        var world = panel.SceneObject.Add(new WorldSelectPanel { title = title });
        world.elements.itemRes = LevelButton(grid);
        return world;
    }

    // A square with the level's number and a star for each point of its best challenge; locked, it shows a padlock.
    private static LevelElement LevelButton(UIRect grid)
    {
        Button button = grid.AddBlankButton("level", Palette.Orange, 140f, 140f);
        UIRect face = button.Face;
        RichLabel number = face.AddLabel("1", 56f).At(Dock.Center, y: 12f);
        UIRect stars = face.AddRow(2f).Named("stars").At(Dock.Bottom, y: 10f);
        Image star = stars.AddIcon(Icons.Star, 30f);
        face.AddIcon(Icons.Lock, 70f).Named("lock").At(Dock.Center);
        AnimatorGraph looks = MenuParts.Looks(
            "level button",
            ["body/face/label", "body/face/lock", "!"],
            ("open", ["body/face/label", "!"]),
            ("done", ["body/face/label", "!"]),
            ("locked", ["body/face/lock"]));
        var element = new LevelElement
        {
            title = number,
            animator = button.UIRect.AddLooks(looks),
            mainState = Animator.Hash("open"),
            secondaryState = Animator.Hash("done"),
            disabledState = Animator.Hash("locked"),
            mainButton = button,
        };

        element.scoreImages.itemRes = star;
        return button.SceneObject.Add(element);
    }

    internal static UIItem UpgradeButton(UIRect column)
    {
        Button button = column.AddBlankButton("upgrade", Palette.Green, 330f, 100f);
        UIRect face = button.Face;
        Image picture = face.AddIcon(null, 70f).At(Dock.Left, 14f);
        RichLabel name = face.AddLabel("", 30f).Sized(128f, 40f).At(Dock.TopLeft, 90f, -10f);
        RichLabel level = face.AddLabel("", 24f).Sized(128f, 34f).At(Dock.BottomLeft, 90f, 12f);
        UIRect price = face.AddRow(4f).Named("price").At(Dock.Right, -14f);
        price.AddIcon(Icons.Coin, 36f);
        RichLabel cost = price.AddLabel("", 30f).Sized(52f, 40f);
        face.AddIcon(Icons.Check, 56f).Named("top").At(Dock.Right, -20f);
        face.AddIcon(Icons.Video, 56f).Named("advert").At(Dock.Right, -20f);
        string[] parts = ["body/face/price", "body/face/top", "body/face/advert", "!"];
        AnimatorGraph looks = MenuParts.Looks(
            "upgrade button",
            parts,
            ("buy", ["body/face/price", "!"]),
            ("too dear", ["body/face/price"]),
            ("at the top", ["body/face/top"]),
            ("advert", ["body/face/advert", "!"]));
        return button.SceneObject.Add(new UIItem
        {
            richTexts = [level, cost, name],
            images = [picture],
            animator = button.UIRect.AddLooks(looks),
            states = [Animator.Hash("buy"), Animator.Hash("too dear"), Animator.Hash("at the top"), Animator.Hash("advert")],
            buttons = [button],
        });
    }
}
