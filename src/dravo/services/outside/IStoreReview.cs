namespace Dravo;

/// <summary>The store's in-app review, in its two steps. Each step answers once, on a later frame, with an error code.</summary>
public interface IStoreReview
{
    /// <summary>Asks whether a review may be shown now.</summary>
    ReviewRequest RequestReviewFlow();

    /// <summary>Shows the review, which the store may also decide not to.</summary>
    ReviewRequest LaunchReviewFlow(ReviewInfo info);
}

/// <summary>What the first step of a review hands to the second.</summary>
public sealed record ReviewInfo(string Id);

public enum ReviewErrorCode
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
    ServiceUnavailable,
}

/// <summary>One step of a review under way.</summary>
public sealed class ReviewRequest : IAsyncWork
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    /// <summary>The answer of the first step; none after an error.</summary>
    public ReviewInfo? Result { get; private set; }

    public void Complete(ReviewErrorCode error, ReviewInfo? result) => (Error, Result, IsDone) = (error, result, true);
}
