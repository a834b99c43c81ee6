using Dravo.Content.Game.Menus;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>The shell sample's weekly challenges: the list of those open now, and the HUD and end of a challenge level.</summary>
public static class ChallengeMenus
{
    /// <summary>The event of a play that an advertisement pays for.</summary>
    public const string ExtraPlayKey = "challenge_extra_play";

    /// <summary>
    /// A card for each open challenge, with its time left, best score and thresholds, and a button to play it; over them, after a
    /// challenge, its best score and the thresholds that it reaches.
    /// </summary>
    /// <param name="gameOverIndex">The flow's extra menu that ends a challenge level.</param>
    public static ChallengeListUI List(int gameOverIndex) => Shared.Once(
        () =>
        {
            UIRect canvas = Canvases.Overlay("challenges", sortOrder: 4);
            UIRect dialog = canvas.AddDialog("Weekly challenges", 680f, Palette.Teal);
            ChallengeScoreExtension lastPlayed = LastPlayed(dialog);
            UIRect cards = dialog.AddColumn(14f);
            var menu = new ChallengeListUI
            {
                backButton = dialog.AddCloseButton(),
                data = ShellChallenges.Schedule,
                challengeLevelHud = Hud(),
                challengeGameOverMenuExtraIndex = gameOverIndex,
                bestScoreFormat = "Best {0}",
                claimKey = ExtraPlayKey,
            };

            menu.collection.itemRes = ChallengeCard(cards);
            ChallengeListUI list = canvas.AsMenu(menu);
            list.AddExtension(lastPlayed);
            return list;
        },
        gameOverIndex);

    // It hides itself when the level played last was not a challenge.
    private static ChallengeScoreExtension LastPlayed(UIRect dialog)
    {
        UIRect row = dialog.AddRow(12f).Named("last played");
        RichLabel best = row.AddLabel("", 32f).Sized(260f, 48f);
        var extension = row.SceneObject.Add(new ChallengeScoreExtension
        {
            data = ShellChallenges.Schedule,
            scoreFormat = "Your best: {0}",
            scoreTexts = new TextReference(best),
        });
        extension.uiCollection.itemRes = StarBadge(row.AddRow(6f));
        return extension;
    }

    /// <summary>The coins taken out of all, the seconds left and a pause button.</summary>
    public static GameHud Hud() => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("challenge hud");
        UIRect challenge = canvas.AddLayer("challenge");
        UIRect counters = challenge.AddRow().At(Dock.TopLeft, 20f, -16f);
        counters.AddCounter(Icons.Coin, out RichLabel taken, width: 220f);
        UIRect timer = counters.AddCounter(Icons.Timer, out RichLabel seconds).Named("timer");
        UIRect bar = challenge.AddBar(out Image fill, 420f, 30f, Palette.Gold).At(Dock.Top, y: -110f);
        var menu = new GameHud { pauseButton = canvas.AddIconButton(Icons.Pause).At(Dock.TopRight, -20f, -16f) };
        GameHud hud = canvas.AsMenu(menu);
        hud.AddExtension(canvas.SceneObject.Add(new ChallengeHudExtension
        {
            root = challenge.SceneObject.Add<CanvasGroup>(),
            progressImage = fill,
            leftTime = new TextReference(seconds),
            leftTimeFormat = "{0}s",
            timerRoot = timer,
            score = new TextReference(taken),
            scoreFormat = "{0}/{1}",
        }));
        bar.Name = "goals";
        return hud;
    });

    /// <summary>This run's and the best score, the thresholds with their prizes, and the ways on.</summary>
    public static GameOverMenu GameOver() => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("challenge over");
        UIRect dialog = canvas.AddDialog("Time's up!", 560f, Palette.Orange);
        UIRect scores = dialog.AddRow(16f);
        scores.AddCounter(Icons.Coin, out RichLabel current).Named("this run");
        scores.AddCounter(Icons.Trophy, out RichLabel best).Named("best");
        UIRect thresholds = dialog.AddColumn(8f);
        UIRect ways = dialog.AddRow(16f);
        var menu = new GameOverMenu { goToMenuButton = ways.AddIconButton(Icons.Home).Named("Home") };
        ChallengeGameOverExtension extension = new()
        {
            data = ShellChallenges.Schedule,
            currentScore = new TextReference(current),
            bestScore = new TextReference(best),
            replayButton = ways.AddButton("Again", Palette.Orange, Icons.Restart, width: 200f, height: 84f),
            noThanksButton = ways.AddButton("No thanks", Palette.Blue, width: 220f, height: 84f),
            prizeFormat = "{0}",
            prizeLimitFormat = "{0}",
        };

        extension.prizes.itemRes = ThresholdRow(thresholds);
        GameOverMenu gameOver = canvas.AsMenu(menu);
        gameOver.AddExtension(canvas.SceneObject.Add(extension));
        return gameOver;
    });

    // The banner beside the name, the time left and the best score; the thresholds below; free play or play after an advert.
    private static ChallengeListItem ChallengeCard(UIRect column)
    {
        UIRect card = column.AddPlate("challenge", UISkin.Card(Palette.White)).Sized(620f, 200f);
        Image banner = card.AddIcon(null, 120f).At(Dock.Left, 20f);
        RichLabel name = card.AddLabel("", 38f).Sized(280f, 48f).At(Dock.TopLeft, 156f, -14f);
        RichLabel left = card.AddText("", 26f, TextAlignment.Left).Sized(240f, 36f).At(Dock.TopLeft, 156f, -64f);
        RichLabel bestScore = card.AddText("", 26f, TextAlignment.Left).Sized(240f, 36f).At(Dock.TopLeft, 156f, -100f);
        UIRect rewards = card.AddRow(8f).At(Dock.BottomLeft, 156f, 14f);
        Button free = card.AddButton("Play", icon: Icons.Play, width: 170f, height: 80f).Named("play free").At(Dock.Right, -18f);
        Button advert = card.AddButton("Play", Palette.Orange, Icons.Video, width: 170f, height: 80f).Named("play with advert")
            .At(Dock.Right, -18f);
        var item = new ChallengeListItem
        {
            richTexts = [name, left, bestScore],
            images = [banner],
            buttons = [free, advert],
        };

        item.rewards.itemRes = RewardBadge(rewards);
        return card.SceneObject.Add(item);
    }

    // A threshold on the card: its icon and value, with a green tick once the best score reaches it.
    private static UIItem RewardBadge(UIRect row)
    {
        UIRect badge = row.AddPlate("reward", UISkin.Pill).Sized(104f, 44f);
        Image icon = badge.AddIcon(null, 36f).At(Dock.Left, 6f);
        RichLabel value = badge.AddLabel("", 26f).Sized(50f, 36f).At(Dock.Right, -12f);
        Tick(badge, 30f).At(Dock.TopRight, 10f, 10f);
        AnimatorGraph looks = MenuParts.Looks("reward badge", ["done"], ("below", []), ("reached", ["done"]));
        return badge.SceneObject.Add(new UIItem
        {
            richTexts = [value],
            images = [icon],
            animator = badge.AddLooks(looks),
            states = [Animator.Hash("below"), Animator.Hash("reached")],
        });
    }

    // A threshold of the challenge played last: a star, with a tick once the best score reaches it.
    private static UIItem StarBadge(UIRect row)
    {
        UIRect badge = UIRect.Create("threshold", row).Sized(56f, 56f);
        badge.AddIcon(Icons.Star, 50f).At(Dock.Center);
        Tick(badge, 26f).At(Dock.BottomRight);
        AnimatorGraph looks = MenuParts.Looks("best threshold", ["done"], ("below", []), ("reached", ["done"]));
        return badge.SceneObject.Add(new UIItem
        {
            animator = badge.AddLooks(looks),
            states = [Animator.Hash("below"), Animator.Hash("reached")],
        });
    }

    // A threshold at the end of a run: its value, its prize, and a tick once it is reached.
    private static UIItem ThresholdRow(UIRect column)
    {
        UIRect row = column.AddCard(72f).Sized(480f).Named("threshold");
        Image star = row.AddIcon(Icons.Star, 52f);
        RichLabel value = row.AddLabel("", 32f).Sized(70f, 52f);
        RichLabel prize = row.AddText("", 28f, TextAlignment.Left).Sized(240f, 52f);
        UIRect tick = UIRect.Create("tick", row).Sized(56f, 56f);
        Tick(tick, 50f).At(Dock.Center);
        AnimatorGraph looks = MenuParts.Looks("challenge threshold", ["tick/done"], ("below", []), ("reached", ["tick/done"]));
        return row.SceneObject.Add(new UIItem
        {
            richTexts = [value, prize],
            images = [star],
            animator = row.AddLooks(looks),
            states = [Animator.Hash("below"), Animator.Hash("reached")],
        });
    }

    // A white tick on a green disc, named "done" for the looks that show it.
    private static UIRect Tick(UIRect parent, float size)
    {
        UIRect disc = parent.AddImage(UISkin.Disc, size, size, Palette.Green).Named("done").UIRect;
        disc.AddIcon(Icons.Check, size * 0.7f).At(Dock.Center);
        return disc;
    }
}
