/*
 * Drives the shell sample as a player would, by touch, through menus, levels, the market, pauses
 * and restarts. Launch brings up the main menu, Tap presses a button by name and waits for the
 * menu flow to settle, and StartPlaying, WinLevel and LoseLevel carry a level from its start menu
 * to its result. They have to be called in that order, since each waits for the screen that the
 * one before leaves behind. The context, menu manager, board and player are looked up at each use,
 * so nothing stale is held across a restart.
 */
using System.Text;
using Dravo.Content.Samples;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.PelvarGames.Advertisements;
using Dravo.UI;
using static Dravo.HyperCasualSetup.ALevelSet;
using MenuManager = Dravo.HyperCasualSetup.UI.MenuManager;

namespace Dravo.Tests.Content;

public sealed partial class ShellSampleTests : WorldTest
{
    /// <summary>
    /// Made on first use and kept for the test, so a press and the later moves and release belong
    /// to the same finger. The callback lets it run frames between its steps.
    /// </summary>
    private Finger Finger => field ??= new Finger(() => RunFrames());

    private static AGameContext Context => Scenes.Find<AGameContext>()!;

    private static MenuManager Flow => Context.MenuManager!;

    private static CoinBoard Board => Scenes.Find<CoinBoard>()!;

    [Fact]
    public void AWholeSessionPlaysByTouchAndIsThereOnTheNextStart()
    {
        Launch();
        Tap("Play");
        StartPlaying();
        Tap("pause");
        // Pausing stops the clock's time scale, and resuming must bring it back to exactly 1.
        Assert.Equal(0f, Clock.TimeScale);
        Tap("Resume");
        Assert.Equal(1f, Clock.TimeScale);

        WinLevel();
        Assert.Equal(3f, Context.GameProgressValue.TotalScore);
        Tap("Next");
        StartPlaying();
        Assert.Equal(ID.New(0, 0, 1), Flow.LastOpenedId);

        // Losing must not move the player on: the tap on the bare screen and the restart button
        // both lead back to the same level.
        LoseLevel();
        Finger.Tap(Screen.Size / 3);
        StartPlaying();
        Assert.Equal(ID.New(0, 0, 1), Flow.LastOpenedId);
        Tap("restart");
        StartPlaying();
        WinLevel();
        Tap("Home");

        // The upgrades show now; every button of the main menu stays clear of them and of the banner.
        RunUntil(() => Scenes.Find<IncrementalMenu>() is { CurrentState: BaseMenu.State.Open }, description: "the upgrades");
        Button[] main = [.. Scenes.FindAll<Button>().Where(button =>
            button.SceneObject.IsActiveInHierarchy && button.Transform.Path.StartsWith("main menu/", StringComparison.Ordinal))];
        // Without this check the next one could pass on a menu that has no upgrades in it.
        Assert.Contains(main, button => button.Transform.Path.StartsWith("main menu/upgrades/", StringComparison.Ordinal));
        Assert.All(main, button => Assert.True(Finger.CanReach(button), button.Transform.Path));

        Tap("Skins");
        BuyAndWear();

        Restart();
        Launch();
        AGameProgress progress = Context.GameProgressValue;
        // Two won levels paid 3 each and the skin cost 4, so 2 are left after the restart.
        Assert.Equal(6f - 4f, progress.TotalScore);
        Assert.Equal(ID.New(0, 1, 0), progress.NextLevelToPlay);
        Assert.True(progress.TryGetLevelResult(ID.New(0, 0, 1), out LevelResult? result) && result.completed);
        // Skin 1 stays owned although skin 0 is worn, because BuyAndWear puts the first one back
        // on at the end.
        Assert.Equal((true, 0),
            (progress.GetItemSet(ShellCatalogue.Skins).HasItem(1), progress.GetItemSet(ShellCatalogue.Skins).EquippedItem));

        // Looks for field names in the raw save, so renaming one of them fails here even if the
        // game could still load its own new saves.
        string saved = Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(Platform.DataDirectory, Context.saveFile)));
        Assert.All(
            ["_levels", "_itemSets", "_ownedItems", "_equippedItem", "_nextLevelToPlay", "_id", "_totalScore", "completed"],
            name => Assert.Contains(name, saved));
    }

    [Fact]
    public void RandomPressesForMinutesNeverLeaveTheGameWithoutAWayOn()
    {
        // The fixed seed repeats the same draws on each run, so a failure can be reproduced from
        // the press number in the wait's description.
        var random = new Random(7);
        // Collects the type names of the menus seen on top. The loop runs for at least 180 seconds
        // of game time and 600 presses, then goes on only while an expected menu is missing, up to
        // 3000 presses unless the time is still short.
        HashSet<string> seen = [];
        HashSet<string> menus =
            ["MainMenu", "LevelSelectMenu", "BasicMarketMenu", "LevelStartMenu", "GameHud", "PauseMenu", "LevelFailMenu"];
        Launch();

        // The advertisements take some of the presses, so it goes on, for a while, until it has been everywhere.
        for (int press = 0; Clock.Time < 180f || press < 600 || (press < 3000 && !seen.IsSupersetOf(menus)); press++)
        {
            seen.Add(Flow.TopMenu?.GetType().Name ?? "none");
            Button[] reachable = [.. Scenes.FindAll<Button>().Where(Finger.CanReach)];
            // One press in six lands anywhere on the screen even when buttons are in reach, so
            // shades, panels and empty space are hit too.
            if (reachable.Length == 0 || random.Next(6) == 0)
            {
                Finger.Tap(new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size);
            }
            else
            {
                Finger.Tap(Finger.CenterOf(reachable[random.Next(reachable.Length)]));
            }

            // Between 1 and 39 frames, as the upper bound is exclusive. Short gaps make presses
            // fall into running transitions.
            RunFrames(random.Next(1, 40));
            // The fail menu counts as a way on without a button, since a tap on the bare screen
            // leaves it.
            if (press % 25 == 0)
            {
                RunUntil(
                    () => !Flow.IsBusy && (Flow.TopMenu is LevelFailMenu || Scenes.FindAll<Button>().Any(Finger.CanReach)),
                    description: $"a way on after press {press}");
            }
        }

        Assert.Superset(menus, seen);
    }

    [Fact]
    public void ALevelAtPlayWithItsBarsPopupsAndIndicatorsAllocatesNothing()
    {
        Launch();
        Tap("Play");
        StartPlaying();
        // The banner has to be up before measuring, or its creation could fall into the counted
        // frames.
        RunUntil(() => Scenes.FindAll<AdPanel>().Exists(panel => panel.Name.EndsWith("banner", StringComparison.Ordinal)),
            description: "the banner");
        Board.coinSeconds = float.PositiveInfinity;
        // A wrong cell and then the right one bring up the indicators first, so that what these
        // taps allocate is not counted.
        Finger.Tap(Board.cells[(Board.CoinCell + 1) % Board.cells.Length]);
        Finger.Tap(Board.cells[Board.CoinCell]);

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            for (int frame = 0; frame < 120; frame++)
            {
                RunFrames();
                Graphics.BuildFrame();
            }
        }));
        // Proves that the measured frames really had a score and a health bar to draw.
        Assert.Equal((1f, 1), (Player.Score, Scenes.Find<HealthBarCanvas>()!.healthBars.Count));
    }

    [Fact]
    public void TheTipsBeforeALevelAreSwipedOnThemOrAroundThemOrChosenByTheirDots()
    {
        Launch();
        Tap("Play");
        UIPageCollection tips = Scenes.Find<UIPageCollection>()!;
        RunUntil(() => Flow.TopMenu is LevelStartMenu { CurrentState: BaseMenu.State.Open });

        // A drag to the left by 0.6 of the screen's width turns to the next page, from 0 to 1.
        Finger.Press(Finger.CenterOf(tips));
        Finger.MoveBy(new Vector2(-Screen.Size.X * 0.6f, 0f), frames: 10);
        Finger.Release();
        RunSeconds(1);
        Assert.Equal(1, tips.CurrentPage);

        // Swipes on the shade around them: a sideways one turns the page, an upright one does not.
        Vector2 shade = new(Screen.Size.X * 0.85f, Screen.Size.Y * 0.5f);
        Finger.Press(shade);
        Finger.MoveBy(new Vector2(0f, -Screen.Size.Y * 0.4f), frames: 10);
        Finger.Release();
        RunSeconds(1);
        Assert.Equal(1, tips.CurrentPage);
        Finger.Press(shade);
        Finger.MoveBy(new Vector2(Screen.Size.X * 0.6f, 0f), frames: 10);
        Finger.Release();
        RunSeconds(1);
        Assert.Equal(0, tips.CurrentPage);

        UIItem[] dots = [.. Scenes.FindAll<UIItem>().Where(item => item.Name == "dot")];
        Finger.Tap(dots[2]);
        RunSeconds(1);
        // Dots count from 0 like pages, so the third dot opens page 2 and is itself in state 1.
        Assert.Equal((2, 1), (tips.CurrentPage, dots[2].CurrentState));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    public void EachTouchControlSteersTheMarkerToTheCoins(int world, int part)
    {
        Launch();
        Assert.True(Flow.TryOpenLevel(ID.New(world, 0, part)));
        StartPlaying();
        // The cells must be out of direct reach here, so that the marker can get to a coin only
        // through the control.
        Assert.False(Finger.CanReach(Board.cells[0]));

        Vector2 middle = Screen.Size / 2f;
        // A slider or joystick is taken at the middle of the screen, the other controls at cell 4,
        // the centre of the grid.
        Finger.Press(Board.steering is SliderControl or Joystick ? middle : Finger.CenterOf(Board.cells[4]));
        // The finger stays down throughout, and the direction is worked out anew for each move
        // because both the marker and the coin can change place.
        while (Board.IsPlaying && Player.Score < 3f)
        {
            Vector2 toCoin = CellCenter(Board.CoinCell) - Board.marker!.LocalPosition.XY;
            // Within one unit of the coin the direction is zero, which brings a joystick back to
            // its middle and avoids normalizing a vector of almost no length.
            Vector2 way = toCoin.Length() < 1f ? Vector2.Zero : toCoin.Normalized;
            // The stick is pushed 120 towards the coin, the slider 200 to its side only, and the
            // swipe pad 400 from its centre. Any other control is led straight to the coin's cell.
            Finger.MoveTo(Board.steering switch
            {
                Joystick => middle + (way * 120f),
                SliderControl => middle + (new Vector2(MathF.Sign(toCoin.X), 0f) * 200f),
                SwipeNavigationControl pad => Finger.CenterOf(pad.swipeArea) + (way * 400f),
                _ => Finger.CenterOf(Board.cells[Board.CoinCell]),
            });
        }

        Finger.Release();
        Assert.Equal(3f, Player.Score);
    }

    /// <summary>
    /// Cells run row by row from the top left, three to a row, around a centre at zero. Cell 5
    /// gives column 5 % 3 - 1 = 1 and row 1 - 5 / 3 = 0, the right end of the middle row.
    /// </summary>
    private static Vector2 CellCenter(int cell) =>
        new Vector2((cell % 3) - 1, 1 - (cell / 3)) * Board.cellPitch;

    private static BaseLevelPlayer Player => Flow.CurrentPlayer!;

    /// <summary>
    /// Waits for an open main menu and an idle flow. While the context or its manager is missing
    /// the pattern doesn't match, so the wait just goes on.
    /// </summary>
    private void Launch()
    {
        new ShellSample().Launch();
        RunUntil(() => Scenes.Find<AGameContext>()?.MenuManager
            is { TopMenu: MainMenu { CurrentState: BaseMenu.State.Open }, IsBusy: false });
    }

    private void StartPlaying()
    {
        Tap("Go!");
        RunUntil(() => Board.IsPlaying);
    }

    /// <summary>
    /// Reads the coin's cell again before each tap, as it changes during play, and stops when the
    /// board does.
    /// </summary>
    private void WinLevel()
    {
        while (Board.IsPlaying)
        {
            Finger.Tap(Board.cells[Board.CoinCell]);
        }

        RunUntil(() => Flow.TopMenu is GameOverMenu { CurrentState: BaseMenu.State.Open });
    }

    /// <summary>
    /// Taps the cell after the coin's, which is never the coin's own. The remainder wraps the last
    /// cell round to the first: with nine cells, 8 leads to 0.
    /// </summary>
    private void LoseLevel()
    {
        while (Board.IsPlaying)
        {
            Finger.Tap(Board.cells[(Board.CoinCell + 1) % Board.cells.Length]);
        }

        RunUntil(() => Flow.TopMenu is LevelFailMenu { CurrentState: BaseMenu.State.Open });
    }

    private void BuyAndWear()
    {
        BasicMarketMenu market = Scenes.Find<BasicMarketMenu>()!;
        RunUntil(() => market.CurrentState == BaseMenu.State.Open);
        // Buying also wears the skin: its entry becomes Disabled, and the one worn before turns
        // Secondary, owned and ready to be put on again.
        Finger.Tap(market.elements[1].mainButton!);
        Assert.Equal(ListElement.State.Disabled, market.elements[1].CurrentState);
        Assert.Equal(ListElement.State.Secondary, market.elements[0].CurrentState);
        Finger.Tap(market.elements[0].secondaryButton!);
        Assert.Equal(ListElement.State.Secondary, market.elements[1].CurrentState);
        // Entry 3 belongs to the other tab, so it can be reached only after Fancy is chosen, and
        // then the entries of the first tab can't.
        Assert.False(Finger.CanReach(market.elements[3].mainButton!));
        Tap("Fancy");
        Assert.True(Finger.CanReach(market.elements[3].mainButton!));
        Assert.False(Finger.CanReach(market.elements[0].secondaryButton!));
        Tap("close");
        RunUntil(() => Flow.TopMenu is MainMenu && !Flow.IsBusy);
    }

    /// <summary>Waits until the one shown button of that name can be pressed, presses it, and waits for the flow.</summary>
    private void Tap(string name)
    {
        // Searched again at each check, so a button that appears late is still found. Two
        // reachable buttons of the same name make SingleOrDefault throw instead of one being
        // pressed at random.
        Button? button = null;
        RunUntil(
            () => (button = Scenes.FindAll<Button>()
                .SingleOrDefault(widget => widget.Name == name && widget.Responds && Finger.CanReach(widget)))
                is not null && !Flow.IsBusy && !Flow.IsInTransition,
            description: name);
        Finger.Tap(button!);
        RunUntil(() => !Flow.IsBusy && !Flow.IsInTransition, description: $"after {name}");
    }
}
