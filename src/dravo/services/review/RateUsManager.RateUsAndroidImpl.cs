/*
 * Runs a store review as two sequences on the behaviour it is given. ShowPrompt starts the
 * request, and only a successful request starts the launch, with the review info passed between
 * them in a field. An error at either step is logged and ends the attempt.
 */
namespace Dravo.HyperCasualSetup;

public sealed partial class RateUsManager
{
    /// <summary>Asks through the store's in-app review, in its two steps; the store decides whether a dialog shows.</summary>
    public sealed class RateUsAndroidImpl(Behaviour mono) : RateUsImpl
    {
        private const string CannotRequest = "<color=red>RateUsManager --> cannot request store review</color>";

        private readonly Behaviour _mono = mono;
        /// <summary>
        /// Read once at construction, so a client assigned to OutsideServices.Review later does not
        /// reach this object.
        /// </summary>
        private readonly IStoreReview _reviewManager = OutsideServices.Review;
        private ReviewInfo? _playReviewInfo;

        public void ShowPrompt() => _mono.StartSequence(RequestReview());

        private IEnumerator<Wait> RequestReview()
        {
            Log.Info("<color=yellow>RateUsManager --> requesting store review</color>");
            ReviewRequest request = _reviewManager.RequestReviewFlow();
            yield return Wait.For(request);
            // Both parts must hold: an answer without an error but with no review info also stops
            // here, since the launch needs that info.
            if (request is not { Error: ReviewErrorCode.NoError, Result: { } info })
            {
                LogFailure(request.Error);
                yield break;
            }

            _playReviewInfo = info;
            _mono.StartSequence(LaunchReview());
        }

        private IEnumerator<Wait> LaunchReview()
        {
            Log.Info("<color=yellow>RateUsManager --> launching store review</color>");
            // The field is not null here because RequestReview sets it just before starting this
            // sequence.
            ReviewRequest launch = _reviewManager.LaunchReviewFlow(_playReviewInfo!);
            yield return Wait.For(launch);
            _playReviewInfo = null;
            if (launch.Error != ReviewErrorCode.NoError)
            {
                LogFailure(launch.Error);
            }
        }

        private static void LogFailure(ReviewErrorCode error)
        {
            // Nothing is tried again before the next due time.
            Log.Warning(CannotRequest);
            Log.Warning(error.ToString());
        }
    }
}
