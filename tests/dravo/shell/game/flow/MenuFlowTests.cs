/*
 * Drives the menu flow through level changes, pauses, wins, restarts and saved progress, mainly in
 * the cases where two of them meet. A test starts the game with a small catalogue, gives the flow
 * a command, and runs frames until it is idle or a certain menu is open. Flow commands only begin
 * a change, so where a test issues two with no frames between them, the second arrives while the
 * first is under way. Flow, Player and Hud are read afresh from the running game, so a test that
 * needs an earlier player must keep it.
 */
using Dravo.Content.Game.Menus;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using static Dravo.HyperCasualSetup.ALevelSet;
using BaseMenu = Dravo.UI.BaseMenu;

namespace Dravo.Tests.Shell;

public sealed class MenuFlowTests : ShellTest
{
    /// <summary>
    /// Made on first use because an initialiser could not refer to this test's RunFrames.
    /// </summary>
    private Finger Finger => field ??= new Finger(() => RunFrames());

    private GameHud Hud => Flow.CurrentHud!;

    /// <summary>
    /// With no menus given, nothing is on top of the flow, and opening the next level must cope
    /// with having no menu to close.
    /// </summary>
    [Fact]
    public void ALevelWithoutAHudCanBeLeftForAnother()
    {
        StartGame(Catalogue(LevelsOfWorld(2)));

        Assert.True(Flow.TryOpenLevel(ID.New(0, 1), hud: null, gameOverMenu: null, pauseMenu: null));
        RunUntilIdle();
        Assert.Null(Flow.TopMenu);
        Assert.True(Flow.TryOpenLevel(ID.New(0, 0), hud: null, gameOverMenu: null, pauseMenu: null));
        RunUntilIdle();

        Assert.Equal(ID.New(0, 0), Flow.LastOpenedId);
    }

    [Fact]
    public void AWinThatComesWhileTheFlowIsBusyIsShownWhenItIsFree()
    {
        StartGame(Catalogue(LevelsOfWorld(2)));

        // No frame runs between the pause and the win, so the win comes during the pause's
        // transition. It must be held until the flow is free and not be lost.
        Assert.True(Flow.PauseGame(Hud));
        Assert.True(Player.FinishGame(success: true, menuDelay: 0f));

        RunUntil(() => Flow.TopMenu is GameOverMenu { CurrentState: BaseMenu.State.Open } && !Flow.IsBusy);
        Assert.True(Progress.TryGetLevelResult(ID.New(0, 0), out LevelResult? result) && result.completed);
    }

    [Fact]
    public void TheEndOfALevelThatHasBeenLeftIsForgotten()
    {
        StartGame(Catalogue(LevelsOfWorld(2)));

        // The game-over menu is due after one second, but the restart comes first. Running three
        // seconds passes that moment, so a leftover call would show itself over the new run.
        Assert.True(Player.FinishGame(success: true, menuDelay: 1f));
        Assert.True(Flow.LevelRestart());
        RunSeconds(3);

        Assert.IsType<GameHud>(Flow.TopMenu);
        Assert.False(Player.IsFinished);
    }

    [Fact]
    public void AWinIsFiledUnderTheLevelThatWasWonAndLeavesTheChosenLevelAlone()
    {
        StartGame(Catalogue(LevelsOfWorld(3)));
        // Kept because Player will refer to another level's player once the next level is open.
        BaseLevelPlayer first = Player;

        Assert.True(Flow.TryOpenLevel(ID.New(0, 2)));
        Assert.True(first.FinishGame(success: true, menuDelay: 0f));
        RunUntilIdle();
        RunSeconds(1);

        Assert.True(Progress.TryGetLevelResult(ID.New(0, 0), out LevelResult? result) && result.completed);
        Assert.False(Progress.TryGetLevelResult(ID.New(0, 2), out _));
        // Winning level 0 makes level 1 the next to play, while level 2, which was being opened,
        // stays the one on screen.
        Assert.Equal((ID.New(0, 1), ID.New(0, 2)), (Progress.NextLevelToPlay, Flow.LastOpenedId));
        Assert.IsType<GameHud>(Flow.TopMenu);
    }

    [Fact]
    public void ALevelOpenedFromThePauseRunsInTime()
    {
        StartGame(Catalogue(LevelsOfWorld(2)));
        Assert.True(Flow.PauseGame(Hud));
        RunUntilIdle();

        Flow.GameToMenu(Flow.TopMenu!);
        RunUntilIdle();
        // This flow has no main menu to go to, so the pause menu is still on top when the next
        // level is opened.
        Assert.IsType<PauseMenu>(Flow.TopMenu);

        Assert.True(Flow.TryOpenLevel(ID.New(0, 1)));
        RunUntilIdle();
        // The pause was never continued, so opening the level itself must set time running again.
        Assert.Equal(1f, Clock.TimeScale);
    }

    /// <summary>
    /// The callback makes the flow busy again and adds another waiter while the waiters are being
    /// told. The first must not be called a second time, and the one added must still get its turn.
    /// </summary>
    [Fact]
    public void AWaiterThatChangesTheScreenIsToldOnceAndTheWaiterItAddsIsKept()
    {
        StartGame(Catalogue(LevelsOfWorld(1)));
        int first = 0, second = 0;

        Assert.True(Flow.PauseGame(Hud));
        Flow.NotifyWhenAvailable(() =>
        {
            first++;
            Flow.PauseMenuContinue(Flow.TopMenu!);
            Flow.NotifyWhenAvailable(() => second++);
        });
        RunUntilIdle();
        RunSeconds(1);

        Assert.Equal((1, 1, 1f), (first, second, Clock.TimeScale));
    }

    [Fact]
    public void ARestartKeepsTheMenusThatTheLevelWasOpenedWith()
    {
        StartGame(Catalogue(LevelsOfWorld(1)));
        // A second game-over menu beside the flow's own lets the test tell, by reference, which of
        // them is shown after the restart.
        GameOverMenu own = Register(PlayMenus.GameOver());
        Assert.True(Flow.TryOpenLevel(ID.New(0, 0), Hud, own, pauseMenu: null));
        RunUntilIdle();

        Assert.True(Flow.LevelRestart());
        RunUntilIdle();
        Assert.True(Player.FinishGame(success: true, menuDelay: 0f));

        RunUntil(() => Flow.TopMenu is GameOverMenu { CurrentState: BaseMenu.State.Open });
        Assert.Same(own, Flow.TopMenu);
    }

    [Fact]
    public void AgainOnTheGameOverMenuPlaysTheWonLevelOnceMore()
    {
        StartGame(Catalogue(LevelsOfWorld(2)));
        uint session = Player.Session;
        Assert.True(Player.FinishGame(success: true, menuDelay: 0f));
        // An open menu may not take taps yet, so the wait also asks that the button responds.
        RunUntil(() => Flow.TopMenu is GameOverMenu { CurrentState: BaseMenu.State.Open, restartLevelButton.Responds: true });

        Finger.Tap(((GameOverMenu)Flow.TopMenu!).restartLevelButton!);
        RunUntilIdle();

        Assert.IsType<GameHud>(Flow.TopMenu);
        Assert.Equal(ID.New(0, 0), Flow.LastOpenedId);
        Assert.NotEqual(session, Player.Session);
    }

    [Fact]
    public void EveryMenuIsMadeAtTheStartAndALoadingScreenWithoutMotionServes()
    {
        MenuManager template = StandardFlow();
        UIRect still = Canvases.Overlay("still loading");
        // A plain menu with only a canvas has no opening or closing motion, and the flow must not
        // wait for one.
        template.loadingMenu = still.SceneObject.Add(new GenericMenu { canvas = still.SceneObject.Require<Canvas>() });
        template.extraMenus = [PlayMenus.LevelStart()];
        var announced = new List<(bool HasContext, bool HasLevel)>();

        StartGame(Catalogue(LevelsOfWorld(2)), template);
        // Subscribed after the start, so only the player of the second level is heard. It is
        // announced with its context already set but its level still null, so handlers cannot rely
        // on the level.
        Flow.onPlayerCreated += (_, player) =>
            announced.Add((((BaseLevelPlayer)player).Context == Context, player.level is not null));
        Assert.True(Flow.TryOpenLevel(ID.New(0, 1)));
        RunUntilIdle();

        Assert.Same(Flow, Flow.loadingMenu.Instance!.MenuManager);
        Assert.IsType<LevelStartMenu>(Flow.extraMenus[0].Instance);
        Assert.Equal([(true, false)], announced);
    }

    [Fact]
    public void ANewPlayersStartLevelIsSavedAtOnce()
    {
        // The main menu keeps the game from entering a level, so the save file can only come from
        // choosing the start level.
        StartGame(Catalogue(LevelsOfWorld(3)), StandardFlow(mainMenu: true), startLevel: ID.New(0, 2));

        Assert.True(File.Exists(Path.Combine(Platform.DataDirectory, Context.saveFile)));
        Restart();
        // The second start asks for level 1, but the saved level 2 wins: the override counts only
        // for a player without saved progress.
        StartGame(Catalogue(LevelsOfWorld(3)), StandardFlow(mainMenu: true), startLevel: ID.New(0, 1));
        Assert.Equal(ID.New(0, 2), Progress.NextLevelToPlay);
    }

    [Fact]
    public void ASavedLevelPastTheEndOfTheCatalogueOpensItsFirstLevel()
    {
        // Leaves level 2 in the save, which the one-level catalogue below does not have.
        StartGame(Catalogue(LevelsOfWorld(3)), startLevel: ID.New(0, 2));
        Restart();

        BaseLevel only = new LevelBuilder("only").Build<BaseLevel>();
        StartGame(DataAsset.Create("levels", new LevelData { worlds = [new() { levels = [new(Assets.AddressOf(only))] }] }));

        Assert.Equal(ID.New(0, 0), Flow.LastOpenedId);
        // The name is taken from the level, so this shows that the new catalogue's level was
        // really loaded and not just its id chosen.
        Assert.Equal("player: only", Player.Name);
    }

    [Fact]
    public void ALevelThatCannotBeLoadedIsReportedAndLeavesTheFlowFree()
    {
        LevelSet levels = Catalogue(LevelsOfWorld(1));
        levels.Levels.Add(ID.New(0, 1), new AddressableLevel("nowhere"));
        StartGame(levels);

        // Returns true because the address is tried only after the opening has begun. The failure
        // then appears as a logged error, and the loading screen must close again.
        Assert.True(Flow.TryOpenLevel(ID.New(0, 1)));
        RunUntilIdle();

        ExpectError("Cannot load level!");
        Assert.Equal(BaseMenu.State.Closed, Flow.loadingMenu.Instance!.CurrentState);
        Assert.True(Flow.TryOpenLevel(ID.New(0, 0)));
        RunUntilIdle();
        Assert.IsType<GameHud>(Flow.TopMenu);
    }

    [Fact]
    public void ALevelThatTheSceneBroughtCanBeRestarted()
    {
        LevelSet levels = Catalogue(LevelsOfWorld(1));
        // The player must be in the scene before the game starts, for the context to find it and
        // enter test mode.
        new SceneObject("scene's own").Add(new BaseLevelPlayer { level = new LevelBuilder("own").Build<BaseLevel>() });
        StartGame(levels);
        Assert.True(Context.TestMode);

        Assert.True(Flow.LevelRestart());
        RunUntilIdle();

        // The scene's own level has no place in the catalogue, so the restart opens the
        // catalogue's level 0.
        Assert.Equal($"player: level {ID.New(0, 0)}", Player.Name);
    }
}
