/*
 * Runs the small widgets of the HUD and menus inside a started game: coin and score counters, the
 * sub-level bar, a delayed fade, the level number and health bars. Tests fetch a widget with
 * GetExtension or Scenes.Find, change the state it displays, advance frames or seconds, and read
 * its text, alpha or fill. The counter tests set four frames per second, so a count of one second
 * takes four steps and intermediate values can be worked out by hand.
 */
using Dravo.Content.Game.Menus;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using static Dravo.HyperCasualSetup.ALevelSet;

namespace Dravo.Tests.Shell;

public sealed class HudWidgetTests : ShellTest
{
    [Fact]
    public void CoinsCountInWholeStepsOneCountAtATime()
    {
        StartGame(Catalogue(LevelsOfWorld(1)));
        CoinExtension coins = Flow.CurrentHud!.GetExtension<CoinExtension>()!;
        coins.UpdateScore(10f);
        var changes = new List<float>();
        bool finished = false;
        FramesPerSecond = 4;

        Assert.True(coins.ChangeCoinsWithAnimation(5f, 1f, (_, _) => finished = true, changes.Add));
        // Two of four frames cover half of the 5 coins, 2.5, which is cut to 2, so the counter
        // stands at 12. The value given to the callback is the gain since the start, not the last
        // step.
        RunFrames(2);
        // A count under way refuses another one, unlike ScoreExtension, where a new count replaces
        // the old.
        Assert.False(coins.ChangeValueWithAnimation(0f, 1f, null, null));

        Assert.Equal((12f, 2f, "12/0"), (coins.CurrentAmount, changes[^1], coins.scoreText.Text));
        RunFrames(2);
        Assert.Equal((15f, true), (coins.CurrentAmount, finished));
        Assert.True(coins.ChangeValueWithAnimation(0f, 1f, null, null));
    }

    [Fact]
    public void ACountRewritesTheLabelWhenAnythingItShowsChanges()
    {
        StartGame(Catalogue(LevelsOfWorld(1)));
        CoinExtension coins = Flow.CurrentHud!.GetExtension<CoinExtension>()!;
        coins.formatString = "{0}/{2}";
        coins.UpdateScore(10f);
        FramesPerSecond = 4;

        // The counted figure stays at 10 for the first two steps of this count.
        Assert.True(coins.ChangeCoinsWithAnimation(1f, 1f, null, null));
        // The label also shows the saved total at {2}, so it has to be rewritten when that total
        // or the format changes, even while the counted figure stands still.
        Progress.TotalScore = 50f;
        RunFrames(1);
        Assert.Equal("10/50", coins.scoreText.Text);

        coins.formatString = "{0} of {2}";
        RunFrames(1);
        Assert.Equal("10 of 50", coins.scoreText.Text);
    }

    [Fact]
    public void ANewCountReplacesTheOneUnderWayFromWhereItHadGot()
    {
        StartGame(Catalogue(LevelsOfWorld(1)), StandardFlow(mainMenu: true));
        ScoreExtension total = Flow.mainMenu.Instance!.GetExtension<ScoreExtension>()!;
        var ends = new List<bool>();
        FramesPerSecond = 4;
        Progress.TotalScore = 10f;
        total.UpdateScores();

        Progress.TotalScore = 30f;
        total.UpdateScoresWithAnimation(1f, null, (_, completed) => ends.Add(completed));
        // Half of the way from 10 to 30 is 20. The second count starts from there, so its own half
        // is 30, not the 35 it would be if it started from the old target.
        RunFrames(2);
        Assert.Equal("20", total.scoreText.Text);

        Progress.TotalScore = 40f;
        total.UpdateScoresWithAnimation(1f, null, (_, completed) => ends.Add(completed));
        RunFrames(2);
        Assert.Equal("30", total.scoreText.Text);
        // Two frames would finish the count, and the third is to spare.
        RunFrames(3);
        Assert.Equal("40", total.scoreText.Text);
        // The replaced count still calls back, with false, so a caller waiting for the end is told
        // of the interruption.
        Assert.Equal([false, true], ends);
        total.formatString = "total {2}";
        total.UpdateScores();
        Assert.Equal("total 40", total.scoreText.Text);

        // The index 2 matches {2} in the format, and 7.5 is rounded to 8 rather than cut to 7.
        total.SetToCustomValue(2, 7.5f);
        Assert.Equal("total 8", total.scoreText.Text);
    }

    [Fact]
    public void TheBarCountsTheSubLevelsOfTheOpenLevelThatAreDone()
    {
        ID[] parts = [.. Enumerable.Range(0, 5).Select(part => ID.New(0, 3, part))];
        // The parent level is a placeholder, so the five sub-levels are what can be played.
        StartGame(Catalogue(parts, placeholders: [ID.New(0, 3)]));
        Progress.SetLevelResult(Context, parts[0], new LevelResult { completed = true });
        Progress.SetLevelResult(Context, parts[1], new LevelResult { completed = true });
        // A stored result alone does not count as done, so part 3 must stay unlit like the parts
        // without a result.
        Progress.SetLevelResult(Context, parts[3], new LevelResult { completed = false });

        Assert.True(Flow.TryOpenLevel(parts[2]));
        RunUntilIdle();

        LevelProgressBar bar = Flow.CurrentHud!.GetExtension<LevelProgressBar>()!;
        RunFrames(2);
        // The side labels count from one: level index 3 shows as 4 on the left, and the next level
        // as 5 on the right.
        Assert.Equal((5, "4", "5"), (bar.bar.Count, bar.leftProgress.Text, bar.rightProgress.Text));
        // A lit segment is recognised by its animator, whose current state must be the segment's
        // secondaryState.
        Assert.Equal(
            [true, true, false, false, false],
            Enumerable.Range(0, 5).Select(i => bar.bar[i].animator!.CurrentState().NameHash == bar.bar[i].secondaryState));
    }

    [Fact]
    public void TheWaysOnFadeInAMomentAfterTheMenuOpens()
    {
        StartGame(Catalogue(LevelsOfWorld(2)));
        Assert.True(Player.FinishGame(success: true, menuDelay: 0f));
        RunUntil(() => Flow.TopMenu is GameOverMenu);
        DelayedFadeInExtension fade = Flow.TopMenu!.GetExtension<DelayedFadeInExtension>()!;

        Assert.Equal((0f, false), (fade.group.Alpha, fade.group.Interactable));
        // Checking at half a second and again at one second places the whole fade between them;
        // until it is over, the buttons do not respond.
        RunSeconds(0.5);
        Assert.Equal(0f, fade.group.Alpha);
        RunSeconds(0.5);
        Assert.Equal((1f, true), (fade.group.Alpha, fade.group.Interactable));
    }

    [Fact]
    public void TheLevelNumberShowsOnlyOnceALevelHasBeenOpened()
    {
        // Starting in the main menu leaves no level open, which is the case where the text must be
        // empty. Afterwards index 1 reads as level 2.
        StartGame(Catalogue(LevelsOfWorld(2)), StandardFlow(mainMenu: true));
        GameHud hud = Register(PlayMenus.Hud());
        LevelTextExtension text = hud.GetExtension<LevelTextExtension>()!;

        text.Prepare(hud);
        Assert.Equal("", text.text.Text);

        Assert.True(Flow.TryOpenLevel(ID.New(0, 1)));
        RunUntilIdle();
        text.Prepare(hud);
        Assert.Equal("LEVEL 2", text.text.Text);
    }

    [Fact]
    public void OnlyAVisibleObjectThatHasLostHealthHasABar()
    {
        StartGame(Catalogue([ID.New(0, 0)], author: _ => HealthBarLevel()));
        Health hurt = new(100f) { Current = 30f }, whole = new(100f);
        // The two objects stand on opposite sides of the centre, so the sign of a bar's X position
        // tells which object it belongs to.
        HealthBarModule hurtBar = Target(new Vector3(-2f, 0f, 0f), hurt), wholeBar = Target(new Vector3(2f, 0f, 0f), whole);
        HealthBarCanvas canvas = Scenes.Find<HealthBarCanvas>()!;
        RunFrames(2);

        Assert.Equal(1, canvas.healthBars.Count);
        Assert.Equal(0.3f, canvas.healthBars[0].images[0].FillAmount, 0.0001f);
        Assert.True(canvas.healthBars[0].Transform.LocalPosition.X < 0f);

        // Hiding the renderer removes the bar although the health is still low.
        hurtBar.mainRenderer.Enabled = false;
        RunFrames(2);
        Assert.Equal(0, canvas.healthBars.Count);

        whole.Current = 50f;
        // The module is told of the new health explicitly, after which the bar appears on the
        // right, for the second object.
        wholeBar.UpdateHealth(whole);
        RunFrames(1);
        Assert.Equal(1, canvas.healthBars.Count);
        Assert.True(canvas.healthBars[0].Transform.LocalPosition.X > 0f);
    }

    private static Dravo.Core.Level HealthBarLevel()
    {
        UIRect template = Canvases.Overlay("health bars");
        template.AddBar(out Image fill, 120f, 20f).At(Dock.Center);
        var bars = new HealthBarCanvas();
        // The bar that holds the fill image becomes the template for each health bar, and listing
        // the fill as its first image lets a test read the health from images[0].
        bars.healthBars.itemRes = fill.UIRect.Parent!.SceneObject.Add(new Dravo.UI.UIItem { images = [fill] });
        var level = new LevelBuilder("bars");
        level.Spawn(0, template.SceneObject.Add(bars));
        return level.Build<BaseLevel>();
    }

    private HealthBarModule Target(Vector3 position, Health health)
    {
        SceneObject target =
            new SceneObject("target", Player.Transform).AddModel(new Model("cube").Box(Palette.Red, 1f, 1f, 1f), position);
        // The renderer comes from the object's own model, so a test can hide the object by
        // disabling it.
        var module = new HealthBarModule { mainRenderer = target.Get<MeshRenderer>()!, offset = Vector3.UnitY };
        RunFrames(1);
        module.SetEnabled(Player, health);
        return module;
    }
}
