/*
 * Launches the game and compares what the local social, attribution and review clients recorded
 * with exact lists. A client's Calls keep growing through a test, so each comparison covers
 * everything since the launch, in order, and an extra call fails it as surely as a missing one.
 * AwaitLevel holds a test back until the named level has started.
 */
using Dravo.Content;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;

namespace Dravo.Tests.Game;

/// <summary>The outside services that the game starts with, each on its local stand-in.</summary>
public sealed class GameServicesTests : WorldTest
{
    private static MenuManager Flow => Scenes.Find<AGameContext>()!.MenuManager!;

    [Fact]
    public void TheSocialClientStartsWithTheIntroAndHearsOfEveryReturnToTheGame()
    {
        var social = (LocalSocialSdk)OutsideServices.Social;
        EntryScene.Find("game")!.Launch();
        RunFrames();
        Assert.Equal(["Init", "ActivateApp", "SetAdvertiserTrackingEnabled True"], social.Calls);

        AwaitLevel("neighbourhood");
        Assert.NotNull(Scenes.Find<SocialSdkInitializer>());
        World.NotifyPaused(true);
        World.NotifyPaused(false);
        // Only the return adds a call; the pause itself adds none.
        Assert.Equal(["Init", "ActivateApp", "SetAdvertiserTrackingEnabled True", "ActivateApp"], social.Calls);
    }

    [Fact]
    public void EachHouseTellsTheAttributionServiceWhenItIsEntered()
    {
        var attribution = (LocalAttributionSdk)OutsideServices.Attribution;
        EntryScene.Find("game")!.Launch();
        AwaitLevel("neighbourhood");
        // Entering the neighbourhood reports nothing, and the list at the end shows the same for
        // each return to it.
        Assert.Empty(attribution.Calls);

        // As the front doors do.
        foreach ((ALevelSet.ID house, string name) in new[]
        {
            (GameCatalogue.SecondHouse, "house 2"),
            (GameCatalogue.FirstHouse, "house 1"),
        })
        {
            Assert.True(Flow.TryOpenLevel(house));
            AwaitLevel(name);
            Assert.True(Flow.TryOpenLevel(GameCatalogue.Neighbourhood));
            AwaitLevel("neighbourhood");
        }

        // The second house is visited first, so the events must follow the house entered and not a
        // fixed order.
        Assert.Equal(["TrackEvent second_house", "TrackEvent first_house"], attribution.Calls);
    }

    [Fact]
    public void TheStoreReviewIsAskedForAfterTenMinutesOfPlayAndEveryHalfHourAfter()
    {
        var review = (LocalStoreReview)OutsideServices.Review;
        EntryScene.Find("game")!.Launch();
        AwaitLevel("neighbourhood");
        RateUsManager rateUs = Scenes.Find<RateUsManager>()!;

        // Long frames, each of which the game counts as a third of a second.
        int asked = 0;
        List<float> askedAt = [];
        // The requests are due at 600 and 600 + 1800 = 2400 seconds. Stopping at 2500 leaves room
        // for the second but not for a third, due at 4200.
        while (rateUs.Clock < 2500f)
        {
            // At a third of a second a frame, 2500 seconds take about 7500 frames instead of
            // 150,000 at 60 a second.
            World.RunFrame(1.0 / 3.0);
            // The count only grows, so one above the number seen so far marks a new request, and
            // the clock is read in that same frame.
            if (review.Calls.Count(call => call == "RequestReviewFlow") > asked)
            {
                asked++;
                askedAt.Add(rateUs.Clock);
            }
        }

        // Lets the launch that answers the last request arrive before the calls are compared.
        RunFrames(2);
        Assert.Equal(2, askedAt.Count);
        Assert.InRange(askedAt[0], 600f, 601f);
        Assert.InRange(askedAt[1], 2400f, 2401f);
        Assert.Equal(["RequestReviewFlow", "LaunchReviewFlow review 1", "RequestReviewFlow", "LaunchReviewFlow review 2"],
            review.Calls);
    }

    private void AwaitLevel(string name) => RunUntil(
        () => Scenes.Find<AGameContext>()?.MenuManager is { IsBusy: false, CurrentPlayer: { IsLevelStarted: true } player }
            && player.SceneObject.Name.EndsWith(name, StringComparison.Ordinal),
        seconds: 20);
}
