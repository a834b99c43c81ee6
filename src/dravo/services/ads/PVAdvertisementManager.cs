namespace Dravo.PelvarGames.Advertisements;

/// <summary>
/// The advertisement wrapper. Its mediation is local: it loads the panels of <see cref="AdPanel"/> found as resources, and
/// raises the events of a real network, on later frames, as the player watches, skips or closes them. Tests and the developer
/// can make it run empty, so that no load succeeds, or fail, so that no rewarded advertisement plays.
/// </summary>
public sealed partial class PVAdvertisementManager : Behaviour
{
    public const string BannerPanel = "ads/banner";
    public const string InterstitialPanel = "ads/interstitial";
    public const string RewardedPanel = "ads/rewarded";

    /// <summary>Real seconds that the mediation takes to start, and to answer a load.</summary>
    public float answerSeconds = 0.5f;

    /// <summary>Real seconds before a load that found nothing is tried again.</summary>
    public float reloadSeconds = 10f;

    /// <summary>Every load finds nothing.</summary>
    public bool runsEmpty;

    /// <summary>Every rewarded advertisement fails as it is about to play.</summary>
    public bool failsToPlay;

    private readonly Slot _banner = new(BannerPanel);
    private readonly Slot _interstitial = new(InterstitialPanel);
    private readonly Slot _rewarded = new(RewardedPanel);
    private string _appKey = "";
    private bool _isInitCalled;
    private bool _isStarted;
    private bool _isMediationStarted;
    private bool _isReady;
    private bool _isRewardEarned;
    private int _shownCount;

    /// <summary>The wrapper of the scene, made on first use.</summary>
    public static PVAdvertisementManager Instance => SceneSingleton.Of<PVAdvertisementManager>();

    /// <summary>Told how each rewarded advertisement ended; set it before the first one closes.</summary>
    public Action<PVRewardedAdResult>? rewardedAdResultCallback { get; set; }

    /// <summary>The key that the app was started with; the local mediation needs none.</summary>
    public string AppKey => _appKey;

    public void init(
        string appKey, string[] rewardedVideoAdUnits, string[] bannerAdUnits, string[] interstitialAdUnits, bool isDebugEnabled)
    {
        _appKey = appKey;
        _rewarded.Unit = rewardedVideoAdUnits.FirstOrDefault() ?? "";
        _banner.Unit = bannerAdUnits.FirstOrDefault() ?? "";
        _interstitial.Unit = interstitialAdUnits.FirstOrDefault() ?? "";
        if (isDebugEnabled)
        {
            Log.Info("The advertisement wrapper starts with its debug log.");
        }

        _isInitCalled = true;
        StartMediation();
    }

    public void loadBanner() => Load(_banner);

    public void showBanner()
    {
        if (_banner.IsLoaded && _banner.Panel is null)
        {
            _banner.Panel = ShowPanel(_banner, countdownEnded: null, closed: () => _banner.Panel = null);
        }
    }

    public void destroyBanner()
    {
        AdPanel? panel = _banner.Panel;
        _banner.Panel = null;
        panel.OrNull()?.SceneObject.Destroy();
    }

    public void loadInterstitial() => Load(_interstitial);

    public bool isInterstitialReady() => _isReady && _interstitial.IsLoaded && _interstitial.Panel is null;

    public void showInterstitial()
    {
        string unit = _interstitial.Unit;
        if (!isInterstitialReady())
        {
            Later(() => Raise(Handlers.InterstitialFailed, unit, "No interstitial is ready."));
            return;
        }

        _interstitial.IsLoaded = false;
        _interstitial.Panel = ShowPanel(_interstitial, countdownEnded: null, closed: InterstitialClosed);
        Later(_interstitial.Panel is null
            ? () => Raise(Handlers.InterstitialFailed, unit, $"'{InterstitialPanel}' is no advertisement.")
            : () => Raise(Handlers.InterstitialShown, unit));
    }

    public bool isRewardedVideoAvailable() => _isReady && _rewarded.IsLoaded && _rewarded.Panel is null;

    public void showRewardedVideo()
    {
        string unit = _rewarded.Unit;
        if (!isRewardedVideoAvailable() || failsToPlay)
        {
            _rewarded.IsLoaded &= !failsToPlay;
            Later(() => RewardedFailedToPlay(unit, failsToPlay ? "The advertisement could not be played." : "None is ready."));
            return;
        }

        _rewarded.IsLoaded = false;
        _isRewardEarned = false;
        _rewarded.Panel = ShowPanel(_rewarded, RewardEarned, RewardedClosed);
        Later(_rewarded.Panel is null
            ? () => RewardedFailedToPlay(unit, $"'{RewardedPanel}' is no advertisement.")
            : () => Raise(Handlers.RewardedShown, unit));
    }

    protected override void OnStart()
    {
        _isStarted = true;
        StartMediation();
    }

    private void StartMediation()
    {
        if (!_isStarted || !_isInitCalled || _isMediationStarted)
        {
            return;
        }

        _isMediationStarted = true;
        StartSequence(AfterAnswer(() =>
        {
            _isReady = true;
            Handlers.SdkInitialized?.Invoke("{}");
            Load(_banner);
            Load(_interstitial);
            Load(_rewarded);
        }));
    }

    private void Load(Slot slot)
    {
        if (!_isReady || slot.IsLoaded || slot.IsLoading || slot.Panel is not null)
        {
            return;
        }

        slot.IsLoading = true;
        StartSequence(AfterAnswer(() => Loaded(slot)));
    }

    private void Loaded(Slot slot)
    {
        slot.IsLoading = false;
        if (runsEmpty || Assets.Find<SceneObject>(slot.PanelPath) is null)
        {
            RaiseFailed(slot, runsEmpty ? "No fill." : $"There is no advertisement at '{slot.PanelPath}'.");
            CallAfterReal(reloadSeconds, () => Load(slot));
            return;
        }

        slot.IsLoaded = true;
        RaiseLoaded(slot);
    }

    private AdPanel? ShowPanel(Slot slot, Action? countdownEnded, Action closed)
    {
        if (Assets.Find<SceneObject>(slot.PanelPath)?.Instantiate().Get<AdPanel>() is not { } panel)
        {
            return null;
        }

        panel.Show(_shownCount++, countdownEnded, closed, () => Later(() => RaiseClicked(slot)));
        return panel;
    }

    private void InterstitialClosed()
    {
        _interstitial.Panel = null;
        string unit = _interstitial.Unit;
        Later(() =>
        {
            Raise(Handlers.InterstitialDismissed, unit);
            Load(_interstitial);
        });
    }

    private void RewardEarned()
    {
        string unit = _rewarded.Unit;
        _isRewardEarned = true;
        Raise(Handlers.RewardedReceivedReward, unit, "reward", 1, "local");
    }

    private void RewardedClosed()
    {
        _rewarded.Panel = null;
        string unit = _rewarded.Unit;
        PVRewardedAdResult result = _isRewardEarned ? PVRewardedAdResult.Finished : PVRewardedAdResult.Skipped;
        Later(() =>
        {
            Load(_rewarded);
            rewardedAdResultCallback?.Invoke(result);
            Raise(Handlers.RewardedClosed, unit);
        });
    }

    private void RewardedFailedToPlay(string unit, string error)
    {
        rewardedAdResultCallback?.Invoke(PVRewardedAdResult.Failed);
        Load(_rewarded);
        Raise(Handlers.RewardedFailedToPlay, unit, error);
    }

    private void Later(Action action)
    {
        // Panels also close when their scene goes, and then nobody is left to tell.
        if (SceneObject.IsActiveInHierarchy)
        {
            StartSequence(NextFrame(action));
        }
    }

    private void CallAfterReal(float seconds, Action action) => StartSequence(AfterRealSeconds(seconds, action));

    private IEnumerator<Wait> AfterAnswer(Action action) => AfterRealSeconds(answerSeconds, action);

    private static IEnumerator<Wait> AfterRealSeconds(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    private static IEnumerator<Wait> NextFrame(Action action)
    {
        yield return Wait.NextFrame;
        action();
    }

    /// <summary>One kind of advertisement: its unit, whether one has loaded, and the panel on screen.</summary>
    private sealed class Slot(string panelPath)
    {
        public string PanelPath { get; } = panelPath;

        public string Unit { get; set; } = "";

        public bool IsLoading { get; set; }

        public bool IsLoaded { get; set; }

        public AdPanel? Panel { get; set; }
    }
}
