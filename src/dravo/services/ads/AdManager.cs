/*
 * Decides when each kind of advertisement may show and hands the showing to
 * PVAdvertisementManager. OnStart initializes the wrapper, finds the game context, starts the
 * interstitial clock and only then subscribes to the wrapper's events, whose handlers need both.
 * Those handlers set the loaded flags, and the Is...Available properties combine them with the
 * removal flag, the clock and the wrapper's own answer. Each Show method checks its property
 * first; the Notify methods run an action at once or queue it until the matching load event.
 */
using Dravo.PelvarGames.Advertisements;

namespace Dravo.HyperCasualSetup;

/// <summary>
/// The advertisement facade on the game scene's root. It tracks what has loaded, shows the banner over its background strip,
/// paces interstitials on a clock of its own, runs one rewarded advertisement at a time, and fires their analytics events.
/// The progress flag "ads_removed" turns all of it off.
/// </summary>
public sealed partial class AdManager : Behaviour, IAdManager
{
    /// <summary>
    /// Appended to the caller's event name, so "shop" is sent as "shop_impression".
    /// </summary>
    public const string RewardedEventImpressionSuffix = "_impression";
    public const string RewardedEventCompletedSuffix = "_completed";
    public const string RewardedEventSkippedSuffix = "_skipped";

    private const string AdsRemovedKey = "ads_removed";

    /// <summary>Scaled seconds between a banner's load and its showing.</summary>
    private const float BannerDelay = 2f;

    public APIKeys apiKeys = new();

    /// <summary>The interstitial clock.</summary>
    public Interstitial interstitial;

    /// <summary>The rewarded advertisement under way.</summary>
    public RewardedCallback callbackData;

    /// <summary>
    /// Actions registered before their flag was set. RunOrWait fills these lists and RunWaiting
    /// empties them.
    /// </summary>
    private readonly List<Action> _onSdkInitialized = [];
    private readonly List<Action> _onBannerLoaded = [];
    private readonly List<Action> _onInterstitialLoaded = [];
    private readonly List<Action> _onRewardedLoaded = [];
    /// <summary>
    /// Null until OnStart assigns it, whatever the declaration says; OnDestroy tests it to learn
    /// whether OnStart got that far.
    /// </summary>
    private GameContextWithAnalytics _gameContext = null!;

    public GameContextWithAnalytics Context => _gameContext;

    public bool IsSdkInitialized { get; private set; }

    public bool IsBannerLoaded { get; private set; }

    public bool IsInterstitialLoaded { get; private set; }

    public bool IsRewardedLoaded { get; private set; }

    /// <summary>Whether the player has advertisements. Setting it saves, and shows or hides the banner.</summary>
    public bool IsAdsActive
    {
        // The stored value is the reverse of the property: 0 means that advertisements are on, any
        // other number that they are removed.
        get => _gameContext.GameProgressValue.GetFloat(AdsRemovedKey) == 0f;
        set
        {
            _gameContext.GameProgressValue.SetFloat(AdsRemovedKey, value ? 0f : 1f);
            _gameContext.SaveProgress();
            if (value)
            {
                // Turning on takes effect only if a banner has loaded, and after the delay;
                // turning off removes the banner at once.
                ShowBanner();
            }
            else
            {
                SetBannerEnabled(false);
            }
        }
    }

    /// <summary>
    /// IsSdkInitialized stands first because it becomes true only after OnStart has set
    /// _gameContext, which IsAdsActive reads. Before that the check stops here and gives false.
    /// </summary>
    public bool IsBannerAvailable => IsSdkInitialized && IsAdsActive && IsBannerLoaded;

    /// <summary>
    /// The clock must have passed the set time, not just reached it. The loaded flag records that a
    /// load has happened, so the wrapper is asked last whether one is ready now.
    /// </summary>
    public bool IsInterstitialAvailable =>
        IsSdkInitialized && IsAdsActive && interstitial.IsClockReachedNextInterstital && IsInterstitialLoaded
        && Wrapper.isInterstitialReady();

    public bool IsRewardedAvailable =>
        IsSdkInitialized && IsAdsActive && !callbackData.rewardedPlaying && IsRewardedLoaded
        && Wrapper.isRewardedVideoAvailable();

    private static PVAdvertisementManager Wrapper => PVAdvertisementManager.Instance;

    public void ShowBanner()
    {
        if (IsBannerAvailable)
        {
            StartSequence(ShowBannerLater());
        }
    }

    public void HideBanner() => SetBannerEnabled(false);

    /// <summary>
    /// Does not check availability, so callers that enable the banner must do so. The strip is
    /// switched here too, to keep it in step with the banner.
    /// </summary>
    public void SetBannerEnabled(bool enabled)
    {
        if (enabled)
        {
            Wrapper.showBanner();
        }
        else
        {
            Wrapper.destroyBanner();
        }

        BannerResourceLoader.Instance.SetActive(enabled);
    }

    /// <summary>
    /// When none can show, the callback gets NotEvenShown before this returns and no analytics
    /// event is sent. Otherwise Opened and Closed reach it later, from the wrapper's events.
    /// </summary>
    public void ShowInterstitial(Action<InterstitialState>? onInterstitialStateChange, string eventName)
    {
        if (!IsInterstitialAvailable)
        {
            onInterstitialStateChange?.Invoke(InterstitialState.NotEvenShown);
            return;
        }

        // Comes before the showing so that the callback is in place for the Opened report. It also
        // moves the next allowed time, so a second call straight after this one is refused.
        interstitial.Prepare(onInterstitialStateChange, eventName);
        if (!string.IsNullOrWhiteSpace(eventName))
        {
            _gameContext.FireAnalyticsEvent(eventName);
        }

        Wrapper.showInterstitial();
    }

    /// <summary>
    /// False means that the request was refused and neither callback will run.
    /// </summary>
    public bool ShowRewarded(Action? onRewardedAdStart, Action<RewardedResult> onRewardedAdFinish, string? eventName)
    {
        if (!IsRewardedAvailable)
        {
            return false;
        }

        // The check above has already found IsRewardedLoaded true, so the action is not queued:
        // PlayRewarded runs before this method returns.
        NotifyOnRewadedInitialized(() => PlayRewarded(onRewardedAdStart, onRewardedAdFinish, eventName));
        return true;
    }

    public void NotifyOnSdkInitialized(Action action) => RunOrWait(IsSdkInitialized, _onSdkInitialized, action);

    public void NotifyOnBannerInitialized(Action action) => RunOrWait(IsBannerLoaded, _onBannerLoaded, action);

    public void NotifyOnInsterstitialInitialized(Action action) => RunOrWait(IsInterstitialLoaded, _onInterstitialLoaded, action);

    public void NotifyOnRewadedInitialized(Action action) => RunOrWait(IsRewardedLoaded, _onRewardedLoaded, action);

    protected override void OnStart()
    {
        // The service settings take precedence; an empty key there falls back to the one set on
        // the component.
        string appKey = ServiceSettings.Current.AdsAppKey is { Length: > 0 } configured ? configured : apiKeys.appKey;
        APIKeys.AdUnits units = apiKeys.androidKeys;
        Wrapper.init(appKey, units.rewardedVideoAdUnits, units.bannerAdUnits, units.interstitialAdUnits, isDebugEnabled: false);
        Wrapper.rewardedAdResultCallback = RewardedResultReceived;
        _gameContext = SceneObject.Require<GameContextWithAnalytics>();
        StartClock();
        Subscribe(true);
    }

    protected override void OnDestroy()
    {
        // Without a context OnStart never reached Subscribe, so there is nothing to remove.
        if (_gameContext is not null)
        {
            Subscribe(false);
        }
    }

    private static void RunOrWait(bool isReady, List<Action> waiting, Action action)
    {
        if (isReady)
        {
            action();
        }
        else
        {
            waiting.Add(action);
        }
    }

    /// <summary>Runs the actions that waited, once: the list is emptied first, so that one added meanwhile waits.</summary>
    private static void RunWaiting(List<Action> waiting)
    {
        // Looping over a copy lets an action add to the list without breaking the enumeration.
        Action[] due = [.. waiting];
        waiting.Clear();
        foreach (Action action in due)
        {
            action();
        }
    }

    /// <summary>
    /// Reads both intervals once, so later changes to the analytics values do not alter the pacing.
    /// </summary>
    private void StartClock()
    {
        AnalyticsReferences analytics = _gameContext.GetAnalytics<AnalyticsReferences>();
        interstitial = new Interstitial(analytics.InterstitialFirst.Value, analytics.InterstitialFrequency.Value);
        // The lambda captures this object, so Tick changes the field itself; ticking a copy of the
        // struct would leave the real clock standing.
        _gameContext.RoutineManager.DoRoutine((_, _) => interstitial.Tick(Clock.DeltaTime));
    }

    private IEnumerator<Wait> ShowBannerLater()
    {
        if (!IsBannerAvailable)
        {
            yield break;
        }

        yield return Wait.Seconds(BannerDelay);

        // Advertising may have been removed in the meantime.
        if (IsBannerAvailable)
        {
            SetBannerEnabled(true);
        }
    }

    /// <summary>
    /// Checks availability again because it is written as a queued action, which may run later than
    /// the request.
    /// </summary>
    private void PlayRewarded(Action? onRewardedAdStart, Action<RewardedResult> onRewardedAdFinish, string? eventName)
    {
        if (!IsRewardedAvailable)
        {
            callbackData.rewardedPlaying = false;
            onRewardedAdFinish(RewardedResult.Failed);
            return;
        }

        // Stored before the video is shown, since the handlers read it. The constructor sets
        // rewardedPlaying, which refuses further requests until the result arrives.
        callbackData = new RewardedCallback(onRewardedAdStart, onRewardedAdFinish, eventName);
        Wrapper.showRewardedVideo();
    }

    /// <summary>
    /// Must run before callbackData is reset, as the name is taken from there. A null or empty name
    /// means that the caller wants no analytics.
    /// </summary>
    private void FireRewardedEvent(string suffix)
    {
        if (!string.IsNullOrEmpty(callbackData.eventName))
        {
            _gameContext.FireAnalyticsEvent(callbackData.eventName + suffix);
        }
    }
}
