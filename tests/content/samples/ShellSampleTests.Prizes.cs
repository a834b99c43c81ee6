/*
 * Covers the shell's rewards: the gift bar that fills over won levels, and the challenges with
 * their free plays, advertised plays and prize thresholds. Gift tests win levels and follow the
 * stored gift values through the offer, the claim and a restart. Challenge tests open the list,
 * start a play for free or through an advertisement, collect coins until the time is up and read
 * the threshold states from the game over menu. The clock's local time decides which challenges
 * are listed and whether a play is free, so tests set it before they open the list.
 */
using Dravo.Content.Samples;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.PelvarGames.Advertisements;
using Dravo.QuillardSDK;
using Dravo.UI;

namespace Dravo.Tests.Content;

public sealed partial class ShellSampleTests
{
    /// <summary>
    /// Looked up through the context at each use, so after a restart and a new launch it gives the
    /// progress of the running game.
    /// </summary>
    private static AGameProgress Progress => Context.GameProgressValue;

    [Fact]
    public void TheGiftBarFillsOverWonLevelsAcrossARestartAndHandsOverItsSkin()
    {
        Launch();
        Tap("Play");
        // Three wins bring the bar to 75, one step short of the offer; the fourth win, after the
        // restart, triggers it.
        for (int won = 1; won <= 3; won++)
        {
            StartPlaying();
            WinLevel();
            // The stored progress is compared only once the menu accepts input again, after the
            // bar has finished moving.
            RunUntil(() => Flow.TopMenu!.Interactable, description: "the gift bar has moved");
            Assert.Equal(won * GiftMenus.GiftStep, Progress.GetFloat(AutoGiftMenu.ProgressKey));
            Tap("Next");
        }

        // The gift is already chosen and stored while the bar is still filling. Its ID is kept
        // here to prove that the restart doesn't pick another one.
        string setName = Progress.GetString(AutoGiftMenu.PrizeDataItemSetNameKey)!;
        int gift = Progress.GetInt(AutoGiftMenu.PrizeDataItemIdKey);
        Assert.Equal(ShellCatalogue.Skins.Name, setName);

        Restart();
        Launch();
        Assert.Equal((75f, gift),
            (Progress.GetFloat(AutoGiftMenu.ProgressKey), Progress.GetInt(AutoGiftMenu.PrizeDataItemIdKey)));
        Tap("Play");
        StartPlaying();
        WinLevel();
        RunUntil(() => Flow.TopMenu is PrizeDisplayMenu { CurrentState: BaseMenu.State.Open },
            description: "the gift is offered");
        Assert.Equal(ShellCatalogue.Skins.items[gift].sprite,
            ((PrizeDisplayMenu)Flow.TopMenu!).prizeCollection[0].images[0].Sprite);
        Tap("Claim");

        AGameProgress.ItemSetData skins = Progress.GetItemSet(ShellCatalogue.Skins);
        // Claiming both adds the skin and puts it on. The bar then returns to zero and the stored
        // gift is removed, so a new one can be chosen.
        Assert.Equal((true, gift), (skins.HasItem(gift), skins.EquippedItem));
        Assert.Equal(0f, Progress.GetFloat(AutoGiftMenu.ProgressKey));
        Assert.False(Progress.HasBytes(AutoGiftMenu.PrizeDataItemSetNameKey));
        Assert.True(Flow.TopMenu is GameOverMenu { Interactable: true });
    }

    [Fact]
    public void ALeftGiftCanBeReopenedFromTheGameOverMenu()
    {
        // Starting at 75 leaves one win to go, which saves playing three levels first.
        LaunchWithGift(progress: 75f, skin: 2);
        Tap("Play");
        StartPlaying();
        WinLevel();
        RunUntil(() => Flow.TopMenu is PrizeDisplayMenu { CurrentState: BaseMenu.State.Open },
            description: "the gift is offered");
        // Closing the offer must not use up the gift: the game over menu still lets the player
        // open and claim it.
        Tap("close");
        Tap("Open gift");
        Tap("Claim");
        Assert.Equal(2, Progress.GetItemSet(ShellCatalogue.Skins).EquippedItem);
    }

    [Fact]
    public void AChallengeIsFreeOnceAWindowAndGrantsEachThresholdOnce()
    {
        Launch();
        Tap("Challenges");
        ChallengeListUI list = Scenes.Find<ChallengeListUI>()!;
        Assert.Equal(1, list.collection.Count);
        Assert.True(list.IsFirstLevelFree);
        ChallengeScoreExtension lastPlayed = list.GetExtension<ChallengeScoreExtension>()!;
        Assert.False(lastPlayed.SceneObject.IsActive);

        // Read before the play because the total also holds earlier earnings; the asserts look
        // only at what this play adds.
        float before = Progress.TotalScore;
        Tap("play free");
        PlayChallenge(coins: 5);
        Assert.Equal([1, 0, 0], [.. ThresholdStates()]);
        // The first 5 are the coins collected and the second 5 is the prize for the one threshold
        // reached.
        Assert.Equal(before + 5f + 5f, Progress.TotalScore);
        Tap("Home");

        // The next play of the week needs an advertisement; skipped, it starts nothing.
        Tap("Challenges");
        Assert.False(list.IsFirstLevelFree);
        // The extension was hidden before the first play; now it shows the best score and the
        // thresholds reached so far.
        Assert.Equal((true, "Your best: 5"), (lastPlayed.SceneObject.IsActive, lastPlayed.scoreTexts.Text));
        Assert.Equal([1, 0, 0],
            Enumerable.Range(0, lastPlayed.uiCollection.Count).Select(i => lastPlayed.uiCollection[i].CurrentState));
        Tap("play with advert");
        // Skipping gives no reward, so the list must still be on top a second later, with no level
        // started.
        Finger.Tap(ShownAd("rewarded").skipButton!);
        RunSeconds(1);
        Assert.Same(list, Flow.TopMenu);
        Tap("close");

        // Seven days on, the next weekly window has begun and the free play is back.
        Clock.LocalNow = Clock.LocalNow.AddDays(7);
        Tap("Challenges");
        Assert.True(list.IsFirstLevelFree);
        before = Progress.TotalScore;
        Tap("play free");
        PlayChallenge(coins: 9);
        Assert.Equal([1, 1, 0], [.. ThresholdStates()]);
        // The play adds 24: 9 coins collected and 15 in prizes.
        Assert.Equal(before + 9f + 15f, Progress.TotalScore);
    }

    [Fact]
    public void AnAdvertisedPlayStartsTheChallengeOnceTheAdvertisementIsCollected()
    {
        Launch();
        Tap("Challenges");
        ChallengeListUI list = Scenes.Find<ChallengeListUI>()!;
        // Uses up the free play so that the list offers the advertised one. A single coin reaches
        // no threshold, which leaves all three open for the second play.
        Tap("play free");
        PlayChallenge(coins: 1);
        Assert.Equal([0, 0, 0], [.. ThresholdStates()]);
        Tap("Home");

        Tap("Challenges");
        Tap("play with advert");
        AdPanel rewarded = ShownAd("rewarded");
        // The advertisement has to cover the list: its back button can't be reached, and the
        // panel's own close button isn't shown yet.
        Assert.False(Finger.CanReach(list.backButton!));
        Assert.False(rewarded.closeButton!.SceneObject.IsActiveInHierarchy);

        // The advertisement runs on while the player presses it; only its end brings the button that collects the play.
        Finger.Tap(Finger.CenterOf(rewarded.tipLabel!));
        // After five seconds the skip button is gone and the close button takes its place;
        // pressing that one starts the challenge.
        RunSeconds(5);
        Assert.Same(list, Flow.TopMenu);
        Assert.False(rewarded.skipButton!.SceneObject.IsActiveInHierarchy);
        Finger.Tap(rewarded.closeButton);
        PlayChallenge(coins: 5);
        Assert.Equal([1, 0, 0], [.. ThresholdStates()]);

        // Its analytics are kept for a host that is not set: none is dropped with a warning.
        Assert.DoesNotContain(Logged, entry => entry.Type == LogType.Warning);
        Assert.True(QuillardCore.Instance!.QueuedCount > 0);
    }

    [Fact]
    public void TheWeekendListsTheSecondChallengeUntilSundayMidnight()
    {
        // A Saturday, one minute before midnight, set before the launch so that the list is built
        // for the weekend.
        Clock.LocalNow = new DateTime(2025, 3, 8, 23, 59, 0, DateTimeKind.Local);
        Launch();
        Tap("Challenges");
        ChallengeListUI list = Scenes.Find<ChallengeListUI>()!;
        Assert.Equal(2, list.collection.Count);
        Assert.Equal("Weekend sprint", list.collection[1].richTexts[0].Text);
        Assert.StartsWith("00h:00m:", list.collection[1].richTexts[1].Text, StringComparison.Ordinal);
        Tap("close");

        // The first moment of Monday: the weekend has just ended, and reopening the list must drop
        // the second challenge.
        Clock.LocalNow = new DateTime(2025, 3, 10, 0, 0, 0, DateTimeKind.Local);
        Tap("Challenges");
        Assert.Equal(1, list.collection.Count);
    }

    /// <summary>
    /// Puts a chosen gift and bar position straight into the progress. The launch comes first
    /// because the progress is found through the running context, and the values must be written
    /// before a level is won.
    /// </summary>
    private void LaunchWithGift(float progress, int skin)
    {
        Launch();
        Progress.SetFloat(AutoGiftMenu.ProgressKey, progress);
        Progress.SetString(AutoGiftMenu.PrizeDataItemSetNameKey, ShellCatalogue.Skins.Name);
        Progress.SetInt(AutoGiftMenu.PrizeDataItemIdKey, skin);
    }

    // Takes some coins, then lets the clock run out, which ends the challenge as won.
    private void PlayChallenge(int coins)
    {
        // While there is no player the comparison with 0 is false, so this also waits for the
        // level to exist. Starting from 0 keeps an earlier play's coins out of the count.
        RunUntil(() => Board is { IsPlaying: true } && Flow.CurrentPlayer?.LevelChallenge == 0);
        Assert.Equal(ShellCatalogue.CoinRush, Flow.LastOpenedId);
        // Counts by the score and not by the taps, so a tap that collects nothing is simply
        // followed by another.
        while (Player.LevelChallenge < coins)
        {
            Finger.Tap(Board.cells[Board.CoinCell]);
        }

        RunUntil(() => Flow.TopMenu is GameOverMenu { CurrentState: BaseMenu.State.Open }, seconds: 40,
            description: "the time is up");
        // The threshold states are read right after this method, so it returns only when the menu
        // has revealed the prizes and accepts input.
        RunUntil(() => Flow.TopMenu!.Interactable, description: "the prizes are revealed");
    }

    /// <summary>
    /// The condition stores its find in the local variable as it tests, so the panel returned is
    /// the one that ended the wait. Kinds are told apart by the end of the panel's name.
    /// </summary>
    private AdPanel ShownAd(string kind)
    {
        AdPanel? panel = null;
        RunUntil(
            () => (panel = Scenes.FindAll<AdPanel>()
                .Find(shown => shown.Name.EndsWith(kind, StringComparison.Ordinal))) is not null,
            description: $"the {kind} advertisement");
        return panel!;
    }

    /// <summary>
    /// The menu is looked up at the call, but the states are read only when the sequence is
    /// enumerated. Callers therefore spread it into a list at once.
    /// </summary>
    private static IEnumerable<int> ThresholdStates()
    {
        ChallengeGameOverExtension end = Flow.TopMenu!.GetExtension<ChallengeGameOverExtension>()!;
        return Enumerable.Range(0, end.prizes.Count).Select(i => end.prizes[i].CurrentState);
    }
}
