/*
 * Turns the static events of PVAdvertisementManager into the facade's flags, its queued callbacks
 * and its own public events. Subscribe connects the handlers as the last step of OnStart and
 * disconnects them in OnDestroy. Load handlers set the flags that the availability checks read and
 * release waiting actions, while the interstitial handlers stop and restart the pacing clock.
 * Rewarded handlers read callbackData, which PlayRewarded fills before it shows the video. The
 * outcome of a rewarded video arrives by a delegate instead of an event, and
 * RewardedResultReceived then clears callbackData for the next request.
 */
using Dravo.PelvarGames.Advertisements;

namespace Dravo.HyperCasualSetup;

// What the facade does with each event of the wrapper, and the events that it passes on.
public sealed partial class AdManager
{
    public event Action? OnBannerLoaded;
    /// <summary>
    /// Failure events carry only the error text; the handlers drop the advertisement unit.
    /// </summary>
    public event Action<string>? OnBannerFailed;
    public event Action? OnBannerClicked;
    public event Action? OnBannerExpanded;
    public event Action? OnBannerCollapsed;
    public event Action? OnInterstitialLoaded;
    public event Action<string>? OnIntersititalFailed;
    public event Action? OnIntersititalDismissed;
    public event Action? OnIntersititalShown;
    public event Action? OnIntersititalClicked;
    public event Action? OnRewardedLoaded;
    public event Action<string>? OnRewardedFailed;
    public event Action? OnRewardedShown;
    public event Action? OnRewardedClicked;
    public event Action<string>? OnRewardedFailedToPlay;
    public event Action? RewardedReceivedReward;
    public event Action? OnRewardedClosed;

    /// <summary>
    /// The two branches must list the same pairs. The events belong to the wrapper's type, so a
    /// handler that is added but not removed would keep this object reachable and be called after
    /// its destruction.
    /// </summary>
    private void Subscribe(bool isOn)
    {
        if (isOn)
        {
            PVAdvertisementManager.OnPelvarAdsSdkInitializedEvent += SdkInitialized;
            PVAdvertisementManager.OnPelvarAdsAdLoadedEvent += BannerLoaded;
            PVAdvertisementManager.OnPelvarAdsAdFailedEvent += BannerFailed;
            PVAdvertisementManager.OnPelvarAdsAdClickedEvent += BannerClicked;
            PVAdvertisementManager.OnPelvarAdsAdExpandedEvent += BannerExpanded;
            PVAdvertisementManager.OnPelvarAdsAdCollapsedEvent += BannerCollapsed;
            PVAdvertisementManager.OnPelvarAdsInterstitialLoadedEvent += InterstitialLoaded;
            PVAdvertisementManager.OnPelvarAdsInterstitialFailedEvent += InterstitialFailed;
            PVAdvertisementManager.OnPelvarAdsInterstitialDismissedEvent += InterstitialDismissed;
            PVAdvertisementManager.OnPelvarAdsInterstitialShownEvent += InterstitialShown;
            PVAdvertisementManager.OnPelvarAdsInterstitialClickedEvent += InterstitialClicked;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoLoadedEvent += RewardedLoaded;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoFailedEvent += RewardedFailed;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoShownEvent += RewardedShown;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoClickedEvent += RewardedClicked;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoFailedToPlayEvent += RewardedFailedToPlay;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoReceivedRewardEvent += RewardReceived;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoClosedEvent += RewardedClosed;
        }
        else
        {
            // Removal works without stored delegates, because two delegates made from the same
            // method and the same object compare equal.
            PVAdvertisementManager.OnPelvarAdsSdkInitializedEvent -= SdkInitialized;
            PVAdvertisementManager.OnPelvarAdsAdLoadedEvent -= BannerLoaded;
            PVAdvertisementManager.OnPelvarAdsAdFailedEvent -= BannerFailed;
            PVAdvertisementManager.OnPelvarAdsAdClickedEvent -= BannerClicked;
            PVAdvertisementManager.OnPelvarAdsAdExpandedEvent -= BannerExpanded;
            PVAdvertisementManager.OnPelvarAdsAdCollapsedEvent -= BannerCollapsed;
            PVAdvertisementManager.OnPelvarAdsInterstitialLoadedEvent -= InterstitialLoaded;
            PVAdvertisementManager.OnPelvarAdsInterstitialFailedEvent -= InterstitialFailed;
            PVAdvertisementManager.OnPelvarAdsInterstitialDismissedEvent -= InterstitialDismissed;
            PVAdvertisementManager.OnPelvarAdsInterstitialShownEvent -= InterstitialShown;
            PVAdvertisementManager.OnPelvarAdsInterstitialClickedEvent -= InterstitialClicked;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoLoadedEvent -= RewardedLoaded;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoFailedEvent -= RewardedFailed;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoShownEvent -= RewardedShown;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoClickedEvent -= RewardedClicked;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoFailedToPlayEvent -= RewardedFailedToPlay;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoReceivedRewardEvent -= RewardReceived;
            PVAdvertisementManager.OnPelvarAdsRewardedVideoClosedEvent -= RewardedClosed;
        }
    }

    /// <summary>
    /// Needs _gameContext, which OnStart sets before it subscribes. With advertisements removed
    /// neither format is requested here, yet the SDK still counts as initialized and the waiting
    /// actions still run.
    /// </summary>
    private void SdkInitialized(string configuration)
    {
        if (IsAdsActive)
        {
            Wrapper.loadBanner();
            Wrapper.loadInterstitial();
        }

        IsSdkInitialized = true;
        RunWaiting(_onSdkInitialized);
    }

    private void BannerLoaded(string unit)
    {
        // Must come before ShowBanner, which does nothing unless IsBannerAvailable already sees
        // this flag.
        IsBannerLoaded = true;
        ShowBanner();
        RunWaiting(_onBannerLoaded);
        OnBannerLoaded?.Invoke();
    }

    /// <summary>
    /// Leaves the loaded flag and the waiting list alone, so actions queued for a banner go on
    /// waiting for a later load.
    /// </summary>
    private void BannerFailed(string unit, string error) => OnBannerFailed?.Invoke(error);

    private void BannerClicked(string unit) => OnBannerClicked?.Invoke();

    private void BannerExpanded(string unit) => OnBannerExpanded?.Invoke();

    private void BannerCollapsed(string unit) => OnBannerCollapsed?.Invoke();

    private void InterstitialLoaded(string unit)
    {
        // Set before the waiting actions run, so an action that registers again from inside its
        // callback runs at once instead of being queued.
        IsInterstitialLoaded = true;
        RunWaiting(_onInterstitialLoaded);
        OnInterstitialLoaded?.Invoke();
    }

    private void InterstitialFailed(string unit, string error) => OnIntersititalFailed?.Invoke(error);

    private void InterstitialClicked(string unit) => OnIntersititalClicked?.Invoke();

    private void InterstitialShown(string unit)
    {
        // Time on screen does not count toward the interval. If Prepare ran at clock 40 with a
        // Delta of 30, the next time is 70, and 15 seconds of advertisement leave the full 30
        // still to pass.
        interstitial.SetPaused(true);
        interstitial.Report(InterstitialState.Opened);
        OnIntersititalShown?.Invoke();
    }

    private void InterstitialDismissed(string unit)
    {
        // The clock restarts before the caller hears of the closing, so it is already running when
        // game code takes over again.
        interstitial.SetPaused(false);
        interstitial.Report(InterstitialState.Closed);
        OnIntersititalDismissed?.Invoke();
    }

    private void RewardedLoaded(string unit)
    {
        // Queued actions are released by the first load only; later loads just raise the public
        // event.
        if (!IsRewardedLoaded)
        {
            RunWaiting(_onRewardedLoaded);
            IsRewardedLoaded = true;
        }

        OnRewardedLoaded?.Invoke();
    }

    private void RewardedFailed(string unit, string error) => OnRewardedFailed?.Invoke(error);

    private void RewardedClicked(string unit) => OnRewardedClicked?.Invoke();

    private void RewardedFailedToPlay(string unit, string error) => OnRewardedFailedToPlay?.Invoke(error);

    private void RewardedClosed(string unit) => OnRewardedClosed?.Invoke();

    /// <summary>
    /// Passes on the bare fact and drops the label, amount and details. A caller of ShowRewarded
    /// learns the outcome from RewardedResultReceived.
    /// </summary>
    private void RewardReceived(string unit, string label, int amount, string details) => RewardedReceivedReward?.Invoke();

    private void RewardedShown(string unit)
    {
        // The event name comes from callbackData, so this relies on PlayRewarded having stored it
        // before the video was shown.
        FireRewardedEvent(RewardedEventImpressionSuffix);
        callbackData.onRewardedAdStart?.Invoke();
        OnRewardedShown?.Invoke();
    }

    /// <summary>
    /// Called through the wrapper's rewardedAdResultCallback, which OnStart sets, so Subscribe does
    /// not list it.
    /// </summary>
    private void RewardedResultReceived(PVRewardedAdResult wrapperResult)
    {
        // The two enumerations are numbered alike today, but they are matched by name all the same.
        RewardedResult result = wrapperResult switch
        {
            PVRewardedAdResult.Failed => RewardedResult.Failed,
            PVRewardedAdResult.Skipped => RewardedResult.Skipped,
            PVRewardedAdResult.Finished => RewardedResult.Finished,
            // Reported under the name of the result that callers know, not that of the wrapper's value.
#pragma warning disable CA2208
            _ => throw new ArgumentOutOfRangeException("result", wrapperResult, "A rewarded advertisement ended oddly."),
#pragma warning restore CA2208
        };
        // A failed video matches neither branch: it sends no analytics event and leaves the
        // interstitial clock as it was.
        if (result == RewardedResult.Skipped)
        {
            FireRewardedEvent(RewardedEventSkippedSuffix);
        }
        else if (result == RewardedResult.Finished)
        {
            // A video watched to the end also holds back interstitials: at clock 100 with a Delta
            // of 30, the next one has to wait until the clock passes 130.
            interstitial.DelayByInterval();
            FireRewardedEvent(RewardedEventCompletedSuffix);
        }

        // Runs while rewardedPlaying is still true, so a ShowRewarded call made inside this
        // callback returns false and cannot be wiped out by the reset below.
        callbackData.onRewardedAdFinish?.Invoke(result);
        // The default value skips the struct's constructor, so rewardedPlaying becomes false and
        // both delegates null, which lets the next video be requested.
        callbackData = default;
    }
}
