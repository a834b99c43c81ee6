/*
 * Builds the menus over a level in code and hands each one out through Shared.Once. A builder lays
 * its parts on an overlay canvas, puts the buttons and labels that the menu needs into its fields,
 * then calls MenuParts.AsMenu, which adds the menu to that canvas. Extensions come after that,
 * since they are registered on the menu that AsMenu returns. The tip dots and the sub-level dots
 * each get one styled item as their itemRes, whose child paths and state names must match the
 * graph made by MenuParts.Looks.
 */
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.Content.Game.Menus;

/// <summary>The menus over a level: the HUD, pause, the start and the two ends of a play.</summary>
public static class PlayMenus
{
    /// <summary>
    /// The level's number, its score and coins, the sub-levels done, and the buttons to pause and restart. The coins read
    /// {0} collected of {1} to collect.
    /// </summary>
    public static GameHud Hud() => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("hud");
        UIRect counters = canvas.AddRow().At(Dock.TopLeft, 20f, -16f);
        counters.AddCounter(Icons.Star, out RichLabel score);
        counters.AddCounter(Icons.Coin, out RichLabel coins, width: 220f);
        UIRect buttons = canvas.AddRow().At(Dock.TopRight, -20f, -16f);
        var menu = new GameHud { restartButton = buttons.AddIconButton(Icons.Restart, Palette.Orange) };
        menu.pauseButton = buttons.AddIconButton(Icons.Pause);
        menu.ScoreText = new TextReference(score);

        // Below the counters and buttons, which fill the top of a tall window.
        UIRect top = canvas.AddColumn(6f).At(Dock.Top, y: -96f);
        RichLabel level = top.AddLabel("LEVEL 1", 40f).Sized(260f, 52f);
        GameHud hud = canvas.AsMenu(menu);
        hud.AddExtension(canvas.SceneObject.Add(new LevelTextExtension { text = level }));
        // The curve holds 1 up to 0.6 and then falls in a straight line to 0.75 at 2.5, so halfway
        // down, at 1.55, it gives 0.875. The coins grow fainter but do not vanish.
        hud.AddExtension(canvas.SceneObject.Add(new CoinExtension
        {
            scoreText = coins,
            fadeCurve = FloatCurve.Linear((0f, 1f), (0.6f, 1f), (2.5f, 0.75f)),
        }));
        hud.AddExtension(canvas.SceneObject.Add(ProgressBar(top.AddRow(10f))));
        return hud;
    });

    /// <summary>Game time stands still behind it.</summary>
    public static PauseMenu Pause() => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("pause");
        UIRect dialog = canvas.AddDialog("Paused", 480f);
        UIRect score = dialog.AddCounter(Icons.Star, out RichLabel points);
        score.Named("score");
        // The initialiser runs from top to bottom and each line also adds its button to the
        // dialog, so reordering these assignments reorders the buttons.
        var menu = new PauseMenu
        {
            ContinueButton = dialog.AddButton("Resume", icon: Icons.Play),
            RestartButton = dialog.AddButton("Restart", Palette.Orange, Icons.Restart),
            MainMenuButton = dialog.AddButton("Home", Palette.Blue, Icons.Home),
        };

        menu.ScoreText = new TextReference(points);
        return canvas.AsMenu(menu);
    });

    /// <summary>After a won level: its best score, and the ways on, which fade in a moment later.</summary>
    public static GameOverMenu GameOver() => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("game over");
        UIRect dialog = canvas.AddDialog("Well done!", 480f, Palette.Green);
        dialog.AddIcon(Icons.Trophy, 120f);
        dialog.AddCounter(Icons.Star, out RichLabel best);
        // The three buttons have a column of their own so that one CanvasGroup can fade them
        // together, while the title, trophy and score stay outside the fade.
        UIRect ways = dialog.AddColumn();
        var menu = new GameOverMenu
        {
            scoreFormat = "{0}",
            goToNextLevel = ways.AddButton("Next", icon: Icons.ArrowRight),
            restartLevelButton = ways.AddButton("Again", Palette.Orange, Icons.Restart),
            goToMenuButton = ways.AddButton("Home", Palette.Blue, Icons.Home),
        };

        menu.ScoreText = new TextReference(best);
        GameOverMenu gameOver = canvas.AsMenu(menu);
        gameOver.AddExtension(canvas.SceneObject.Add(
            new DelayedFadeInExtension { delay = 0.6f, group = ways.SceneObject.Add<CanvasGroup>() }));
        return gameOver;
    });

    /// <summary>Holds the level back until the player is ready, with a page of advice for each tip given.</summary>
    public static LevelStartMenu LevelStart(params (Sprite Icon, string Text)[] tips) => Shared.Once(
        () =>
        {
            UIRect canvas = Canvases.Overlay("level start", sortOrder: 5);
            canvas.AddDim();
            canvas.AddBanner("Ready?", 360f).At(Dock.Center, y: 210f);
            Button play = canvas.AddButton("Go!", icon: Icons.Play, width: 320f, height: 110f).At(Dock.Center, y: -190f);
            LevelStartMenu menu = canvas.AsMenu(new LevelStartMenu { playButton = play });
            if (tips.Length > 0)
            {
                // The collection's page count is not set where it is built: PageCounts takes it
                // from the number of cards when the menu is first prepared. Its tabs stay null
                // here, so that half of its work is skipped. Without tips there is neither strip
                // nor dots.
                menu.AddExtension(canvas.SceneObject.Add(new PageCounts { pages = TipPages(canvas, tips) }));
            }

            return menu;
        },
        string.Join('|', tips.Select(tip => tip.Text)));

    // Swiped sideways, or chosen by their dots.
    private static UIPageCollection TipPages(UIRect canvas, (Sprite Icon, string Text)[] tips)
    {
        // Strip, dots and play button share the middle of the screen by height: the strip spans
        // 140 to -80, the dots -83 to -117 and the button -135 to -245. A taller strip needs the
        // other two moved down.
        UIRect strip = UIRect.Create("tips", canvas).Sized(560f, 220f).At(Dock.Center, y: 30f);
        strip.SceneObject.Add<HitArea>();
        strip.SceneObject.Add(new ClipArea());
        // Every card gets the same centre, and the strip clips what leaves it. A card is 520 wide
        // in a strip of 560, which leaves 20 on either side.
        UIRect[] pages = [.. tips.Select(tip =>
        {
            UIRect card = strip.AddCard(200f).Sized(520f).Named("tip").At(Dock.Center);
            card.AddIcon(tip.Icon, 110f);
            card.AddText(tip.Text, 32f, TextAlignment.Left).Sized(340f, 170f);
            return card;
        })];
        UIPageCollection collection = strip.SceneObject.Add(new UIPageCollection { pageResources = pages });

        UIRect dots = canvas.AddRow(14f).At(Dock.Center, y: -100f);
        Button dot = dots.AddBlankButton("dot", Palette.White, 34f, 34f);
        dot.Face.AddImage(UISkin.Disc, 20f, 20f, Palette.Orange).Named("picked").At(Dock.Center);
        // The path runs from the dot, which carries the animator, down to the disc named "picked"
        // inside the button's face; renaming that disc breaks both states. The graph's name is
        // also its key in Shared.Once, so a different graph needs another name.
        AnimatorGraph looks = MenuParts.Looks("tip dot", ["body/face/picked"], ("idle", []), ("chosen", ["body/face/picked"]));
        var tabs = new UIPageTabs { pageCollection = collection };
        tabs.tabs.itemRes = dot.SceneObject.Add(new UIItem
        {
            animator = dot.UIRect.AddLooks(looks),
            states = [Animator.Hash("idle"), Animator.Hash("chosen")],
            buttons = [dot],
        });
        canvas.SceneObject.Add(tabs);
        return collection;
    }

    /// <summary>After a lost level; a tap anywhere tries again.</summary>
    public static LevelFailMenu LevelFail() => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("level fail", sortOrder: 5);
        canvas.AddDim();
        canvas.AddHitArea("anywhere");
        UIRect dialog = canvas.AddLayer(Containers.DialogName);
        dialog.AddBanner("Out of hearts", 460f, Palette.Red).At(Dock.Center, y: 60f);
        dialog.AddLabel("Tap to try again", 40f).At(Dock.Center, y: -50f);
        return canvas.AsMenu(new LevelFailMenu());
    });

    // Dots between the number of this level and the next: full for each sub-level done.
    private static LevelProgressBar ProgressBar(UIRect row)
    {
        RichLabel left = row.AddLabel("1", 32f).Sized(48f, 44f);
        UIRect dots = row.AddRow(8f);
        UIRect dot = dots.AddImage(UISkin.Disc, 30f, 30f, Palette.Ink.WithAlpha(0.55f)).Named("dot").UIRect;
        // The gold disc is 22 wide on a dark one of 30, so a rim of 4 stays visible when it is
        // full. The number is added after it, to lie on top.
        dot.AddImage(UISkin.Disc, 22f, 22f, Palette.Gold).Named("done").At(Dock.Center);
        RichLabel number = dot.AddLabel("", 18f).At(Dock.Center);
        RichLabel right = row.AddLabel("2", 32f).Sized(48f, 44f);
        // Only the gold disc is listed as a part, so the states switch that alone and leave the
        // dark disc and the number as they are.
        AnimatorGraph looks = MenuParts.Looks("progress dot", ["done"], ("to do", []), ("done", ["done"]));
        var bar = new LevelProgressBar { leftProgress = new TextReference(left), rightProgress = new TextReference(right) };
        // The hashed names must equal the state names given to Looks above. The bar itself is only
        // filled in here; Hud adds it to the canvas and registers it.
        bar.bar.itemRes = dot.SceneObject.Add(new ListElement
        {
            title = number,
            animator = dot.AddLooks(looks),
            mainState = Animator.Hash("to do"),
            secondaryState = Animator.Hash("done"),
        });
        return bar;
    }
}
