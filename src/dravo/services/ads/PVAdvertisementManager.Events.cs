/*
 * Lets callers follow advertisements through static events that store nothing themselves: each
 * accessor forwards to a field of the EventHandlers object that World.Local supplies. The rest of
 * the class raises them as its slots load and its panels are shown, pressed or closed.
 * RaiseLoaded, RaiseClicked and RaiseFailed choose the event by slot, while the other raises name
 * theirs directly. News of a show, press or close is put off to the next frame, but the reward is
 * raised at once when the countdown ends.
 */
namespace Dravo.PelvarGames.Advertisements;

// The wrapper's events. They are static, as its callers expect, but their handlers go with the world. Every one but the first
// carries the advertisement unit first.
public sealed partial class PVAdvertisementManager
{
    /// <summary>The mediation is ready; with its configuration text.</summary>
    public static event Action<string>? OnPelvarAdsSdkInitializedEvent
    {
        add => Handlers.SdkInitialized += value;
        remove => Handlers.SdkInitialized -= value;
    }

    /// <summary>A banner has loaded.</summary>
    public static event Action<string>? OnPelvarAdsAdLoadedEvent
    {
        add => Handlers.AdLoaded += value;
        remove => Handlers.AdLoaded -= value;
    }

    /// <summary>A banner found nothing; with the error.</summary>
    public static event Action<string, string>? OnPelvarAdsAdFailedEvent
    {
        add => Handlers.AdFailed += value;
        remove => Handlers.AdFailed -= value;
    }

    public static event Action<string>? OnPelvarAdsAdClickedEvent
    {
        add => Handlers.AdClicked += value;
        remove => Handlers.AdClicked -= value;
    }

    public static event Action<string>? OnPelvarAdsAdExpandedEvent
    {
        add => Handlers.AdExpanded += value;
        remove => Handlers.AdExpanded -= value;
    }

    public static event Action<string>? OnPelvarAdsAdCollapsedEvent
    {
        add => Handlers.AdCollapsed += value;
        remove => Handlers.AdCollapsed -= value;
    }

    public static event Action<string>? OnPelvarAdsInterstitialLoadedEvent
    {
        add => Handlers.InterstitialLoaded += value;
        remove => Handlers.InterstitialLoaded -= value;
    }

    /// <summary>With the error.</summary>
    public static event Action<string, string>? OnPelvarAdsInterstitialFailedEvent
    {
        add => Handlers.InterstitialFailed += value;
        remove => Handlers.InterstitialFailed -= value;
    }

    /// <summary>
    /// Raised the frame after the panel closes, just before the next load is asked for. The slot
    /// was emptied when the panel was shown, so a handler must wait for the loaded event before
    /// showing another.
    /// </summary>
    public static event Action<string>? OnPelvarAdsInterstitialDismissedEvent
    {
        add => Handlers.InterstitialDismissed += value;
        remove => Handlers.InterstitialDismissed -= value;
    }

    public static event Action<string>? OnPelvarAdsInterstitialShownEvent
    {
        add => Handlers.InterstitialShown += value;
        remove => Handlers.InterstitialShown -= value;
    }

    public static event Action<string>? OnPelvarAdsInterstitialClickedEvent
    {
        add => Handlers.InterstitialClicked += value;
        remove => Handlers.InterstitialClicked -= value;
    }

    /// <summary>
    /// Also raised for loads that the class starts itself: once it is ready, and after a rewarded
    /// advertisement closes or fails to play.
    /// </summary>
    public static event Action<string>? OnPelvarAdsRewardedVideoLoadedEvent
    {
        add => Handlers.RewardedLoaded += value;
        remove => Handlers.RewardedLoaded -= value;
    }

    /// <summary>A load found nothing; with the error.</summary>
    public static event Action<string, string>? OnPelvarAdsRewardedVideoFailedEvent
    {
        add => Handlers.RewardedFailed += value;
        remove => Handlers.RewardedFailed -= value;
    }

    /// <summary>
    /// Raised the frame after showRewardedVideo has put its panel up; when it could not, the
    /// failed-to-play event comes instead.
    /// </summary>
    public static event Action<string>? OnPelvarAdsRewardedVideoShownEvent
    {
        add => Handlers.RewardedShown += value;
        remove => Handlers.RewardedShown -= value;
    }

    public static event Action<string>? OnPelvarAdsRewardedVideoClickedEvent
    {
        add => Handlers.RewardedClicked += value;
        remove => Handlers.RewardedClicked -= value;
    }

    /// <summary>With the error.</summary>
    public static event Action<string, string>? OnPelvarAdsRewardedVideoFailedToPlayEvent
    {
        add => Handlers.RewardedFailedToPlay += value;
        remove => Handlers.RewardedFailedToPlay -= value;
    }

    /// <summary>With the reward's label and amount, and the advertisement's details.</summary>
    public static event Action<string, string, int, string>? OnPelvarAdsRewardedVideoReceivedRewardEvent
    {
        add => Handlers.RewardedReceivedReward += value;
        remove => Handlers.RewardedReceivedReward -= value;
    }

    /// <summary>
    /// Comes after a skip as well as a full view; rewardedAdResultCallback has just been told
    /// which, and the next load has been asked for.
    /// </summary>
    public static event Action<string>? OnPelvarAdsRewardedVideoClosedEvent
    {
        add => Handlers.RewardedClosed += value;
        remove => Handlers.RewardedClosed -= value;
    }

    /// <summary>
    /// Looked up at each use and not kept, so a raise put off to the next frame also reaches a
    /// handler added in between.
    /// </summary>
    private static EventHandlers Handlers => World.Local<EventHandlers>();

    /// <summary>
    /// The delegate is null while nobody has subscribed, and then nothing happens. Handlers added
    /// or removed during a raise count from the next one.
    /// </summary>
    private static void Raise(Action<string>? handlers, string unit) => handlers?.Invoke(unit);

    private static void Raise(Action<string, string>? handlers, string unit, string error) => handlers?.Invoke(unit, error);

    private static void Raise(
        Action<string, string, int, string>? handlers, string unit, string label, int amount, string details) =>
        handlers?.Invoke(unit, label, amount, details);

    /// <summary>
    /// A slot that is neither the banner nor the interstitial counts as rewarded, so a fourth slot
    /// would need its own case in all three of these methods. The unit is read as the event is
    /// raised: a load under way when init changes it reports the new one.
    /// </summary>
    private void RaiseLoaded(Slot slot) => Raise(
        slot == _banner ? Handlers.AdLoaded : slot == _interstitial ? Handlers.InterstitialLoaded : Handlers.RewardedLoaded,
        slot.Unit);

    private void RaiseClicked(Slot slot) => Raise(
        slot == _banner ? Handlers.AdClicked : slot == _interstitial ? Handlers.InterstitialClicked : Handlers.RewardedClicked,
        slot.Unit);

    /// <summary>
    /// Serves failed loads only; with runsEmpty, for example, the error is "No fill." and Loaded
    /// tries again after reloadSeconds. A failed show raises InterstitialFailed or
    /// RewardedFailedToPlay directly.
    /// </summary>
    private void RaiseFailed(Slot slot, string error) => Raise(
        slot == _banner ? Handlers.AdFailed : slot == _interstitial ? Handlers.InterstitialFailed : Handlers.RewardedFailed,
        slot.Unit,
        error);

    /// <summary>
    /// Plain delegate fields, not events, because the enclosing class must pass them to Raise,
    /// which C# allows for an event only inside its own type.
    /// </summary>
    private sealed class EventHandlers
    {
        /// <summary>
        /// Invoked before the first three loads start, so a handler that subscribes to the load
        /// events from here misses none.
        /// </summary>
        public Action<string>? SdkInitialized;

        public Action<string>? AdLoaded;

        public Action<string, string>? AdFailed;

        public Action<string>? AdClicked;

        public Action<string>? AdExpanded;

        public Action<string>? AdCollapsed;

        public Action<string>? InterstitialLoaded;

        public Action<string, string>? InterstitialFailed;

        public Action<string>? InterstitialDismissed;

        public Action<string>? InterstitialShown;

        public Action<string>? InterstitialClicked;

        public Action<string>? RewardedLoaded;

        public Action<string, string>? RewardedFailed;

        public Action<string>? RewardedShown;

        public Action<string>? RewardedClicked;

        public Action<string, string>? RewardedFailedToPlay;

        /// <summary>
        /// Invoked while the panel is still up, so it precedes RewardedClosed; a skip before the
        /// countdown ends leaves it out.
        /// </summary>
        public Action<string, string, int, string>? RewardedReceivedReward;

        public Action<string>? RewardedClosed;
    }
}
