/*
 * Plays timed challenge levels through the real menu flow and checks how they end, what the
 * game-over menu pays, and when the challenge list lets a player in. Most prize tests go through
 * FinishChallenge, which stores an earlier best, plays a run with a chosen score and returns the
 * open game-over menu. The schedule built here stays open all week, so results do not hang on the
 * clock. RecordingContext stands in for the game context and keeps the analytics events and reward
 * claims for the tests to read.
 */
using Dravo.Content.Game.Menus;
using Dravo.Content.Kit;
using Dravo.Content.Samples;
using Dravo.Core;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;
using static Dravo.HyperCasualSetup.ALevelSet;
using MenuManager = Dravo.HyperCasualSetup.UI.MenuManager;

namespace Dravo.Tests.Shell;

public sealed class ChallengePlayTests : ShellTest
{
    private static readonly ID Challenge = ID.New(0, 0);

    private readonly RecordingContext _context = new();

    /// <summary>
    /// With two goals, reaching 2 fires AllCompleted and wins before the clock runs out, so no
    /// time-out is counted. Reaching 1 leaves the level running until its 3 seconds are over, which
    /// loses and raises the timer event once.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(1, false, 1)]
    public void AChallengeEndsWhenEveryGoalIsReachedOrTheTimeIsUp(int reached, bool won, int timeOuts)
    {
        StartGame(Catalogue([Challenge], author: _ => TimedLevel(seconds: 3f, goals: 2)), context: _context);
        ChallengeGameComponent.Data game = ChallengeGameComponent.GetFromPlayer(Player)!;
        int ended = 0;
        game.OnTimerEnded += _ => ended++;
        // Player is looked up in the flow on each use, so the player that is to finish is held
        // here.
        BaseLevelPlayer player = Player;

        player.LevelChallenge = reached;
        RunSeconds(3.2);

        Assert.Equal((true, won, timeOuts), (player.IsFinished, player.SaveData.completed, ended));
        Assert.False(game.IsTimerRunning);
    }

    /// <summary>
    /// The stored best of 15 had already passed the threshold at 10, so a run of 25 newly reaches
    /// only the one at 20 and pays its 2 coins. The menu stays locked until the prize step is over,
    /// and the later wait must not pay again.
    /// </summary>
    [Fact]
    public void ThresholdsFirstReachedGrantTheirPrizesOneStepAtATime()
    {
        GameOverMenu menu = FinishChallenge(storedBest: 15, run: 25);
        ChallengeGameOverExtension end = menu.GetExtension<ChallengeGameOverExtension>()!;
        // Read after the level has finished, so the difference below is the threshold prize alone
        // and not anything the win itself paid.
        float before = Progress.TotalScore;
        Assert.Equal([1, 0, 0], States(end));
        // Both texts show 25 because the run has already replaced the stored 15 as the best.
        Assert.Equal(("25", "25"), (end.bestScore.Text, end.currentScore.Text));

        RunSeconds(0.45);
        Assert.Equal([1, 1, 0], States(end));
        Assert.Equal((before + 2f, false), (Progress.TotalScore, menu.Interactable));
        RunSeconds(0.45);
        Assert.Equal([1, 1, 0], States(end));
        Assert.Equal((before + 2f, true), (Progress.TotalScore, menu.Interactable));

        (string Name, Dictionary<string, string>? Extras) score = _context.Events.Single(e => e.Name == end.levelEnsScoreEvent);
        Assert.Equal(new Dictionary<string, string> { ["limit_score"] = "30", ["score"] = "25" }, score.Extras);
    }

    [Fact]
    public void ARunBelowTheBestGrantsNothing()
    {
        GameOverMenu menu = FinishChallenge(storedBest: 15, run: 12);
        float before = Progress.TotalScore;

        // Two frames are enough here because there is no prize step to wait for; the longer run
        // afterwards shows that nothing is paid late.
        RunFrames(2);
        Assert.True(menu.Interactable);
        RunSeconds(1);
        Assert.Equal([1, 0, 0], States(menu.GetExtension<ChallengeGameOverExtension>()!));
        Assert.Equal(before, Progress.TotalScore);
    }

    /// <summary>
    /// The schedule names level 3 while level 0 is played, so the extension finds no thresholds. It
    /// must then show no prizes and leave the menu usable.
    /// </summary>
    [Fact]
    public void ALevelThatIsNoChallengeShowsNoPrizesAndSendsNothing()
    {
        GameOverMenu menu = FinishChallenge(storedBest: 0, run: 5, schedule: Schedule(ID.New(0, 3)));

        RunFrames(2);
        Assert.Equal(0, menu.GetExtension<ChallengeGameOverExtension>()!.prizes.Count);
        Assert.True(menu.Interactable);
        Assert.DoesNotContain(_context.Events, e => e.Name == "challenge_level_score");
    }

    [Fact]
    public void AFreeReplayRestartsAtOnce()
    {
        GameOverMenu menu = FinishChallenge(storedBest: 15, run: 12);
        RunFrames(2);
        // The replay opens the same level id, so only a changed session number proves that a new
        // run began.
        uint session = Player.Session;

        new Finger(() => RunFrames()).Tap(menu.GetExtension<ChallengeGameOverExtension>()!.replayButton!);
        RunUntilIdle();

        Assert.NotEqual(session, Player.Session);
        Assert.Equal(Challenge, Flow.LastOpenedId);
    }

    /// <summary>
    /// A score of 7 is under all three thresholds (10, 20, 30), while 25 passes the first two. In
    /// the last case the opened level is not the scheduled one, so the display is switched off and
    /// its marks are not compared.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "Your Score: 7", new[] { 0, 0, 0 })]
    [InlineData(0, 0, "Your Score: 25", new[] { 1, 1, 0 })]
    [InlineData(0, 1, null, new int[0])]
    public void TheStoredScoreOfAChallengeShowsWithItsThresholds(int scheduled, int opened, string? text, int[] states)
    {
        StartGame(Catalogue([Challenge, ID.New(0, 1), ID.New(0, 3)]));
        Progress.SetLevelResult(Context, ID.New(0, 3), new LevelResult { levelChallenge = 7, completed = true });
        Progress.SetLevelResult(Context, Challenge, new LevelResult { levelChallenge = 25, completed = true });
        PauseMenu menu = Register(PlayMenus.Pause());
        SceneObject marks = menu.SceneObject.AddChild("thresholds");
        var score = marks.Add(new ChallengeScoreExtension { data = Schedule(ID.New(0, scheduled)) });
        score.uiCollection.predefinedItems =
            [.. Enumerable.Range(0, 3).Select(i => marks.AddChild($"mark {i}").Add(new UIItem()))];
        Assert.True(Flow.TryOpenLevel(ID.New(0, opened)));
        RunUntilIdle();

        // Called by hand because the menu is never pushed. It has to come after the level is
        // opened, since the open level decides which score is shown.
        score.Prepare(menu);

        Assert.Equal((text is not null, text), (score.SceneObject.IsActive, score.scoreTexts.Text));
        int[] shown = [.. Enumerable.Range(0, states.Length).Select(i => score.uiCollection[i].CurrentState)];
        Assert.Equal(states, shown);
    }

    /// <summary>
    /// The first play in a window is free and goes through button 0. After that the list offers
    /// button 1, which asks for a reward: Claimed opens the level and raises the count to 2, while
    /// Canceled leaves both the level and the count of 1 as they were.
    /// </summary>
    [Theory]
    [InlineData(AGameContext.ClaimResult.Canceled, false)]
    [InlineData(AGameContext.ClaimResult.Claimed, true)]
    public void AfterTheFreePlayOfAWindowOnlyAClaimedRewardOpensTheChallenge(AGameContext.ClaimResult answer, bool opens)
    {
        MenuManager flow = StandardFlow();
        // The two empty entries put the challenge game-over menu at index 2 of the extra menus.
        flow.extraMenus = [new(), new(), ChallengeMenus.GameOver()];
        StartGame(Catalogue([ID.New(0, 0), ShellCatalogue.CoinRush]), flow, context: _context);
        ChallengeListUI list = Register(ChallengeMenus.List(ShellSample.ChallengeOverMenuIndex));
        var finger = new Finger(() => RunFrames());
        ShowList(list);
        finger.Tap(list.collection[0].buttons[0].button);
        RunUntilIdle();
        Assert.Equal(ShellCatalogue.CoinRush, Flow.LastOpenedId);

        // Going back to level 0 first makes the last opened id tell whether the second tap opened
        // the challenge.
        Flow.TryOpenLevel(ID.New(0, 0));
        RunUntilIdle();
        ShowList(list);
        Assert.False(list.IsFirstLevelFree);
        _context.ClaimAnswer = answer;
        finger.Tap(list.collection[0].buttons[1].button);
        RunUntilIdle();

        Assert.Equal([list.claimKey], _context.Claims);
        Assert.Equal(opens ? ShellCatalogue.CoinRush : ID.New(0, 0), Flow.LastOpenedId);
        Assert.Equal(opens ? 2 : 1, list.Plays.levelDatas[0].numberOfPlay);
    }

    [Fact]
    public void UnreadablePlayCountsStartAgainAndSavedOnesReadBack()
    {
        StartGame(Catalogue([Challenge]), context: _context);
        ChallengeListUI list = Register(ChallengeMenus.List(ShellSample.ChallengeOverMenuIndex));
        // Bytes that cannot be read as play counts must give an empty record instead of an
        // exception, and that record must then be usable for counting and saving.
        Progress.SetBytes(list.progressDataKey, [7, 250, 1, 9]);

        list.ReadData();
        Assert.Empty(list.Plays.levelDatas);
        list.Plays.IncreaseNumberOfPlay(1, 42);
        list.SaveData();
        list.ReadData();
        Assert.Equal(1, list.Plays.GetNumberOfPlays(1, 42));
    }

    /// <summary>
    /// Waits until the list is fully open, so that the taps that follow do not land during its
    /// opening.
    /// </summary>
    private void ShowList(ChallengeListUI list)
    {
        Assert.True(Flow.PushMenu(list));
        RunUntil(() => list.CurrentState == BaseMenu.State.Open);
    }

    /// <summary>
    /// Plays the challenge once and returns its game-over menu as soon as that is open. The goal
    /// count of 40 and the 60 seconds lie beyond the runs used here (5, 12 and 25), so the level
    /// ends only through FinishGame. The stored best and the schedule must be set before the end,
    /// because the menu compares the run with them.
    /// </summary>
    private GameOverMenu FinishChallenge(int storedBest, int run, ChallengeData? schedule = null)
    {
        StartGame(Catalogue([Challenge, ID.New(0, 1)], author: _ => TimedLevel(seconds: 60f, goals: 40)), context: _context);
        Progress.SetLevelResult(Context, Challenge, new LevelResult { levelChallenge = storedBest, completed = true });
        GameOverMenu menu = Register(ChallengeMenus.GameOver());
        menu.GetExtension<ChallengeGameOverExtension>()!.data = schedule ?? Schedule(Challenge);
        Assert.True(Flow.TryOpenLevel(Challenge, Flow.CurrentHud, menu, null));
        RunUntilIdle();

        Player.LevelChallenge = run;
        Player.FinishGame(success: true, menuDelay: 0f);
        // Waits for the open state and not for an idle flow, so that callers can still watch the
        // prizes being granted.
        RunUntil(() => Flow.TopMenu == menu && menu.CurrentState == BaseMenu.State.Open);
        return menu;
    }

    /// <summary>
    /// One window as long as the week, starting at 0, keeps the challenge open at whatever time the
    /// test runs. The thresholds 10, 20 and 30 pay 1, 2 and 3.
    /// </summary>
    private static ChallengeData Schedule(ID level) => DataAsset.Create("schedule", new ChallengeData
    {
        levels =
        [
            new ChallengeData.Level
            {
                level = level,
                intervals = [new ChallengeData.Interval { start = 0, duration = ChallengeData.WeekSeconds }],
                scores = [Threshold(10, 1), Threshold(20, 2), Threshold(30, 3)],
            },
        ],
    });

    /// <summary>
    /// The prize is of the Score type so that it shows up in TotalScore, which the tests compare
    /// before and after.
    /// </summary>
    private static ChallengeData.Score Threshold(float value, int coins) =>
        new() { value = value, prize = new PrizeData { giftType = PrizeData.Type.Score, value = coins, label = "+" } };

    /// <summary>
    /// The state of each prize mark in threshold order: 1 once its threshold is reached, 0 before.
    /// </summary>
    private static int[] States(ChallengeGameOverExtension end) =>
        [.. Enumerable.Range(0, end.prizes.Count).Select(i => end.prizes[i].CurrentState)];

    // Goals out of a record of their own; the time-out loses, so that the two ends can be told apart.
    private static Level TimedLevel(float seconds, int goals)
    {
        var builder = new LevelBuilder("timed");
        // The highest value sets how many goals count as all of them: with 2, a LevelChallenge of
        // 2 fires AllCompleted.
        builder.Add(0, new LevelAchievementComponent.Data { maxPotentialValue = goals });
        // Added before the challenge entry because both wires below need it as their target.
        LevelEntry end = builder.Add(1, new LevelManagerComponent.Data());
        builder.Add(2, new ChallengeGameComponent.Data { timeLimit = seconds, startTimerOnStart = true })
            .Wire(ChallengeGameComponent.Out.TimeUp, end, LevelManagerComponent.In.Lose)
            .Wire(ChallengeGameComponent.Out.AllCompleted, end, LevelManagerComponent.In.Win);
        return builder.Build<BaseLevel>();
    }

    /// <summary>
    /// Overrides without calling the base, so no real reward is requested and no event leaves the
    /// test. Events keep their name and extras but not the level index.
    /// </summary>
    private sealed class RecordingContext : GameContext
    {
        public List<(string Name, Dictionary<string, string>? Extras)> Events { get; } = [];

        public List<string> Claims { get; } = [];

        /// <summary>
        /// Set this before the tap that claims, since the answer is read at the moment of the
        /// claim.
        /// </summary>
        public ClaimResult ClaimAnswer { get; set; }

        public override void ClaimReward(string eventName, Action<ClaimResult> onStateChanged)
        {
            Claims.Add(eventName);
            // Answers before ClaimReward returns, so callers get the result within the same call.
            onStateChanged(ClaimAnswer);
        }

        public override void FireAnalyticsEvent(string eventName, Dictionary<string, string>? extraParams = null,
            int levelIndex = -1) =>
            Events.Add((eventName, extraParams));
    }
}
