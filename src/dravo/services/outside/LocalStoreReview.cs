namespace Dravo;

/// <summary>The review of this machine: it shows nothing, keeps the steps it is asked for, and answers a frame later.</summary>
public sealed class LocalStoreReview : RecordingBackEnd, IStoreReview
{
    /// <summary>What every step answers, so that the handling of a store that refuses can be tried.</summary>
    public ReviewErrorCode answer = ReviewErrorCode.NoError;

    private int _requests;

    public ReviewRequest RequestReviewFlow()
    {
        Record(nameof(RequestReviewFlow));
        return AnswerLater(answer == ReviewErrorCode.NoError ? new ReviewInfo($"review {++_requests}") : null);
    }

    public ReviewRequest LaunchReviewFlow(ReviewInfo info)
    {
        Record($"{nameof(LaunchReviewFlow)} {info.Id}");
        return AnswerLater(null);
    }

    private ReviewRequest AnswerLater(ReviewInfo? result)
    {
        var request = new ReviewRequest();
        ReviewErrorCode error = answer;
        World.Current.Post(() => request.Complete(error, result));
        return request;
    }
}
