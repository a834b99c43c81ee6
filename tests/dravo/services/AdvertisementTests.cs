/*
 * Plays whole games against the advertisement service and checks what callers, analytics and the
 * screen get from it. A test starts the game with StartGame, moves it on with RunSeconds,
 * RunFrames or RunUntil, and acts as the viewer by clicking the buttons of the AdPanel on show.
 * Outcomes are read from the callbacks, from the queued analytics records and from the
 * interstitial clock. Pacing values on Analytics are replaced before StartGame, so that the game
 * runs with them from its first frame.
 */
using Dravo.HyperCasualSetup;
using Dravo.PelvarGames.Advertisements;
using static Dravo.HyperCasualSetup.AGameContext;

namespace Dravo.Tests.Services;

public sealed class AdvertisementTests : ServicesTest
{
    /// <summary>
    /// The ways a claim can end. The first two need a click on a panel; the other three must be
    /// answered without one.
    /// </summary>
    public enum Viewer
    {
        Watches,
        Skips,
        MeetsAFailure,
        FindsNothing,
        HasNoAdvertising,
    }

    [Theory]
    [InlineData(Viewer.Watches, ClaimResult.Claimed)]
    [InlineData(Viewer.Skips, ClaimResult.Canceled)]
    [InlineData(Viewer.MeetsAFailure, ClaimResult.Failed)]
    [InlineData(Viewer.FindsNothing, ClaimResult.Failed)]
    [InlineData(Viewer.HasNoAdvertising, ClaimResult.Failed)]
    public void EveryClaimIsAnsweredOnce(Viewer viewer, ClaimResult expected)
    {
        // The two flags separate a playback failure from an empty stock. Without advertising both
        // stay false, and the missing ads alone must lead to Failed.
        StartGame(withAds: viewer != Viewer.HasNoAdvertising, setUp: wrapper =>
        {
            wrapper.failsToPlay = viewer == Viewer.MeetsAFailure;
            wrapper.runsEmpty = viewer == Viewer.FindsNothing;
        });
        RunSeconds(2);

        List<ClaimResult> answers = [];
        Context.ClaimReward("prime box", answers.Add);
        // Only these viewers look for a panel, because Rewarded throws when none matches.
        if (viewer is Viewer.Watches or Viewer.Skips)
        {
            AdPanel panel = Rewarded();
            if (viewer == Viewer.Watches)
            {
                // Closing after the count has ended earns the reward; the other branch skips after
                // two seconds and must get Canceled.
                RunUntil(() => !panel.IsCounting);
                panel.closeButton!.Click();
            }
            else
            {
                RunSeconds(2);
                panel.skipButton!.Click();
            }
        }

        // Leaves time for a late or a second answer. The comparison with a list of one then fails
        // on no answer as well as on two.
        RunSeconds(12);

        Assert.Equal([expected], answers);
        // The pattern is also false when adManager is null or of another type, so the check holds
        // for the viewer without advertising too.
        Assert.False(Context.adManager is AdManager { callbackData.rewardedPlaying: true });
    }

    [Fact]
    public void AClaimFiresItsOwnNameOnceAndNoSuffixedEvents()
    {
        StartGame();
        RunUntil(() => Ads.IsRewardedLoaded);
        Context.ClaimReward("prime box", _ => { });
        Rewarded().skipButton!.Click();
        RunSeconds(1);

        // The claim was skipped, yet its name is recorded once, with the space turned into an
        // underscore. Comparing the whole list rules out suffixed records beside it.
        Assert.Equal(["prime_box"], Queued().Select(record => Fields(record)["type"]));
    }

    [Fact]
    public void DirectRequestsFireSuffixedEventsAndOnlyOnePlaysAtATime()
    {
        StartGame();
        RunUntil(() => Ads.IsRewardedLoaded);
        List<RewardedResult> results = [];

        Assert.True(Ads.ShowRewarded(null, results.Add, "upgrade"));
        // Refused while the first panel is open. The callback must not run for a refused request,
        // which is why results holds a single Finished at the end.
        Assert.False(Ads.ShowRewarded(null, results.Add, "upgrade"));
        RunUntil(() => !Rewarded().IsCounting);
        Rewarded().closeButton!.Click();
        RunSeconds(1);

        Assert.Equal([RewardedResult.Finished], results);
        Assert.Equal(["upgrade_impression", "upgrade_completed"], Queued().Select(record => Fields(record)["type"]));
    }

    [Fact]
    public void InterstitialsArePacedByAClockThatStopsWhileOneIsShown()
    {
        // The first interstitial is due at 30 on the clock and the next one 60 later.
        Analytics.InterstitialFirst = new("first", 30, Analytics);
        Analytics.InterstitialFrequency = new("every", 60, Analytics);
        StartGame();
        List<InterstitialState> states = [];
        RunUntil(() => Ads.IsInterstitialLoaded);

        // Loaded is not yet available: the clock is still below 30, so the callback gets
        // NotEvenShown at once and no event is recorded.
        Ads.ShowInterstitial(states.Add, "cargo placed");
        Assert.Equal([InterstitialState.NotEvenShown], states);
        Assert.Empty(Queued());

        RunUntil(() => Ads.IsInterstitialAvailable, seconds: 40);
        Assert.InRange(Ads.interstitial.Clock, 30f, 30.2f);
        Ads.ShowInterstitial(states.Add, "cargo placed");
        // These 20 seconds must not count. Shown at about 30, the next interstitial is due at 90;
        // a clock that ran on, with the interval taken from the closing, would give about 110.
        RunSeconds(20);
        Interstitial().closeButton!.Click();
        RunSeconds(1);

        Assert.Equal([InterstitialState.NotEvenShown, InterstitialState.Opened, InterstitialState.Closed], states);
        Assert.Equal(["cargo_placed"], Queued().Select(record => Fields(record)["type"]));
        RunUntil(() => Ads.IsInterstitialAvailable, seconds: 70);
        Assert.InRange(Ads.interstitial.Clock, 90f, 91.2f);
    }

    [Fact]
    public void AFinishedRewardHoldsInterstitialsBackForAWholeInterval()
    {
        Analytics.InterstitialFrequency = new("every", 60, Analytics);
        StartGame();
        // The interstitial is available before the reward starts, so its refusal afterwards can
        // only come from the finished reward.
        RunUntil(() => Ads.IsRewardedLoaded && Ads.IsInterstitialAvailable);

        Ads.ShowRewarded(null, _ => { }, null);
        RunUntil(() => !Rewarded().IsCounting);
        Rewarded().closeButton!.Click();
        RunSeconds(1);
        // Read a second after the panel closed, so a little less than the full 60 may remain;
        // hence the lower bound of 59.
        float finished = Ads.interstitial.Clock;

        Assert.False(Ads.IsInterstitialAvailable);
        RunUntil(() => Ads.IsInterstitialAvailable, seconds: 70);
        Assert.InRange(Ads.interstitial.Clock - finished, 59f, 61f);
    }

    [Fact]
    public void RemovingAdvertisingRefusesEverythingAndKeepsADueBannerAway()
    {
        StartGame();
        // Everything is loaded first, so that the refusals below come from the switch and not from
        // missing advertisements.
        RunUntil(() => Ads.IsBannerLoaded && Ads.IsRewardedLoaded && Ads.IsInterstitialLoaded);
        List<InterstitialState> states = [];

        Ads.IsAdsActive = false;
        RunSeconds(3);

        Assert.Null(Scenes.Find<AdPanel>());
        Assert.False(Ads.IsBannerAvailable || Ads.IsInterstitialAvailable || Ads.IsRewardedAvailable);
        Assert.False(Ads.ShowRewarded(null, _ => { }, null));
        Ads.ShowInterstitial(states.Add, "exit home");
        Assert.Equal([InterstitialState.NotEvenShown], states);
        Assert.Equal(1f, Context.GameProgressValue.GetFloat("ads_removed"));

        // One second is shorter than the banner's delay of about two, so a banner can still be
        // waiting when advertising goes off again. It must not appear afterwards.
        Ads.IsAdsActive = true;
        RunSeconds(1);
        Ads.IsAdsActive = false;
        RunSeconds(2);
        Assert.Null(Scenes.Find<AdPanel>());
    }

    [Fact]
    public void TheBannerShowsOverItsStripAWhileAfterItLoads()
    {
        StartGame();
        RunUntil(() => Ads.IsBannerLoaded);
        // The two waits enclose the delay: nothing at 1.9 seconds after loading, a panel by 2.1.
        RunSeconds(1.9);
        Assert.Null(Scenes.Find<AdPanel>());

        RunSeconds(0.2);
        Assert.NotNull(Scenes.Find<AdPanel>());
        Assert.True(Scenes.Roots.Single(root => root.Name == "ad banner strip").IsActive);
    }

    [Fact]
    public void WaitingActionsRunOnceAlthoughAdvertisementsLoadAgain()
    {
        StartGame();
        int runs = 0;
        Ads.NotifyOnInsterstitialInitialized(() => runs++);
        RunUntil(() => Ads.IsInterstitialAvailable);
        Assert.Equal(1, runs);

        Ads.ShowInterstitial(null, "");
        RunFrames(2);
        Interstitial().closeButton!.Click();
        int loads = 0;
        // Subscribed after the first load, so a count of one means the reload. Without waiting for
        // it, the last check would prove nothing about a second run of the action.
        Ads.OnInterstitialLoaded += () => loads++;
        RunUntil(() => loads == 1);

        Assert.Equal(1, runs);
    }

    private static AdPanel Rewarded() => Panel(PVAdvertisementManager.RewardedPanel);

    private static AdPanel Interstitial() => Panel(PVAdvertisementManager.InterstitialPanel);

    /// <summary>
    /// Matches the part of the kind after its slash against the end of the panel name, so "a/b"
    /// finds a panel ending in "b". Single throws when no panel or more than one fits.
    /// </summary>
    private static AdPanel Panel(string kind) =>
        Scenes.FindAll<AdPanel>().Single(panel => panel.Name.EndsWith(kind.Split('/')[1], StringComparison.Ordinal));
}
