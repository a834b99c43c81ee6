/*
 * Checks when RateUsManager asks the store for a review, using LocalStoreReview, which lists the
 * calls it gets. Each test sets the first due time and the interval on Analytics before StartGame
 * adds the manager, then lets time pass and counts the requests.
 */
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Services;

public sealed class ReviewTests : ServicesTest
{
    private static LocalStoreReview Store => (LocalStoreReview)OutsideServices.Review;

    [Fact]
    public void PromptsFollowTheirDueTimesAndNotTheMomentTheyShowed()
    {
        Analytics.RateUsFirst = new("rate first", 120, Analytics);
        Analytics.RateUsFrequency = new("rate every", 300, Analytics);
        StartGame(withAds: false, addToRoot: root => root.Add<RateUsManager>());
        RateUsManager manager = Context.SceneObject.Require<RateUsManager>();
        // Longer game time per frame makes prompts show a little after they are due.
        Clock.TimeScale = 10f;
        List<float> prompted = [];

        // Due times are 120, 120 + 300 and 120 + 600; the next would be 1020, so a run to 800 sees
        // three.
        while (manager.Clock < 800f)
        {
            int before = Requests();
            RunFrames();
            if (Requests() > before)
            {
                prompted.Add(manager.Clock);
            }
        }

        Assert.Equal([120f, 420f, 720f], prompted.Select(clock => MathF.Floor(clock)));
        Assert.Equal(3, Store.Calls.Count(call => call.StartsWith("LaunchReviewFlow", StringComparison.Ordinal)));
    }

    [Fact]
    public void ALongFrameOverTwoDueTimesPromptsInThatTickAndTheNext()
    {
        Analytics.RateUsFirst = new("rate first", 1, Analytics);
        Analytics.RateUsFrequency = new("rate every", 1, Analytics);
        StartGame(withAds: false, addToRoot: root => root.Add<RateUsManager>());
        // One frame now passes both due times, 1 and 2. A tick prompts at most once, so the second
        // prompt has to wait for the next frame.
        Clock.TimeScale = 150f;

        RunFrames();
        int first = Requests();
        RunFrames();

        Assert.Equal((1, 2), (first, Requests()));
    }

    [Fact]
    public void ARefusingStoreIsLoggedAndNotAskedAgainBeforeTheNextDueTime()
    {
        Analytics.RateUsFirst = new("rate first", 1, Analytics);
        Analytics.RateUsFrequency = new("rate every", 100, Analytics);
        StartGame(withAds: false, addToRoot: root => root.Add<RateUsManager>());
        Store.answer = ReviewErrorCode.ServiceUnavailable;

        RunSeconds(5);

        // The next due time is 101, so five seconds allow one request. The list also shows that no
        // review is launched after a refusal.
        Assert.Equal(["RequestReviewFlow"], Store.Calls);
        Assert.Contains(Logged, entry => entry.Message == "<color=red>RateUsManager --> cannot request store review</color>");
        Assert.Contains(Logged, entry => entry.Message == nameof(ReviewErrorCode.ServiceUnavailable));
    }

    /// <summary>
    /// Counts requests and not launches, so a refused one counts too.
    /// </summary>
    private static int Requests() => Store.Calls.Count(call => call == "RequestReviewFlow");
}
