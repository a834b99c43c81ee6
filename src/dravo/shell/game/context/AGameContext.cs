using System.Runtime;
using Dravo.Serialization;

namespace Dravo.HyperCasualSetup;

/// <summary>
/// The root of the game scene, and the hub through which everything reaches the progress, the level catalogue, the menu flow
/// and the outside services. Once the progress is ready it brings up the menu flow and hands over to it.
/// </summary>
public abstract partial class AGameContext : Behaviour
{
    private const float RefusalSeconds = 0.3f;

    public int targetFps = 120;

    /// <summary>Makes every level count as unlocked.</summary>
    public bool bypassLevelUnlocking;

    public GarbageCollectionMode garbageCollectionMode = GarbageCollectionMode.Enabled;

    /// <summary>Templates to instantiate at start-up. See <see cref="IGameContextExtension"/>.</summary>
    public List<AssetReference> instantiateOnAwake = [];

    public ALevelSet levelData = null!;

    /// <summary>Relative to the data directory.</summary>
    public string saveFile = "Progress/data";

    /// <summary>Seconds of game time within which save requests are merged into one write.</summary>
    public float saveCooldown;

    /// <summary>The template that carries the <see cref="UI.MenuManager"/>.</summary>
    public AssetReference menuManagerRes = new();

    public AudioMixerControl? audioControl;

    /// <summary>Shows the start-up loading, if it is an <see cref="ILoadingHandler"/>.</summary>
    public Behaviour? initialLoadingHandler;

    [Persist] private ALevelSet? _modifiedLevelSet;

    private Dictionary<object, object?>? _extras;

    /// <summary>How a rewarded claim ended.</summary>
    public enum ClaimResult
    {
        Claimed,
        Failed,
        Canceled,
    }

    /// <summary>Whether the scene brought a level player of its own. True as well until the menu flow has started.</summary>
    public bool TestMode { get; private set; } = true;

    /// <summary>Advanced by the scaled frame time.</summary>
    public RoutineManager RoutineManager { get; } = new();

    /// <summary>The store of <see cref="GameProgressValue"/>, there from the context's creation on.</summary>
    public GameProgressData GameProgress { get; protected set; } = null!;

    public AGameProgress GameProgressValue => (AGameProgress)GameProgress.ValueUnsafe;

    /// <summary>The kind of <see cref="LevelResult"/> that the progress document keeps.</summary>
    public abstract Type LevelResultType { get; }

    /// <summary>A catalogue that stands in for <see cref="levelData"/>.</summary>
    public ALevelSet? ModifiedLevelSet { get => _modifiedLevelSet; set => _modifiedLevelSet = value; }

    /// <summary>The catalogue in use.</summary>
    public ALevelSet LevelData => _modifiedLevelSet.OrNull() ?? levelData;

    /// <summary>Requests a save, as every change to the progress document must.</summary>
    public void SaveProgress() => GameProgress.SaveValue(GameProgressValue);

    /// <summary>Offers a reward for watching an advertisement, and answers once. Without any, the claim fails shortly.</summary>
    public virtual void ClaimReward(string eventName, Action<ClaimResult> onStateChanged) =>
        StartSequence(RefuseClaim(onStateChanged));

    /// <param name="eventName">The placement.</param>
    public virtual void ShowInterstitial(string eventName)
    {
    }

    /// <param name="levelIndex">The linear index of the level concerned; -1 for the one last opened.</param>
    public virtual void FireAnalyticsEvent(string eventName, Dictionary<string, string>? extraParams = null, int levelIndex = -1)
    {
    }

    /// <summary>Reports money earned or spent. Without an analytics service, it goes nowhere.</summary>
    /// <param name="level">The level's linear index + 1.</param>
    /// <param name="finalAmount">The total afterwards.</param>
    public virtual void SendMoneyTransaction(string type, int level, long amount, long finalAmount, string source)
    {
    }

    public void SetExtra(object key, object? value) => (_extras ??= [])[key] = value;

    /// <exception cref="InvalidCastException">The key holds a value of another type.</exception>
    public bool TryGetExtra<T>(object key, out T? value)
        where T : class
    {
        object? stored = null;
        bool found = _extras is not null && _extras.TryGetValue(key, out stored);
        value = (T?)stored;
        return found;
    }

    protected override void OnCreate()
    {
        if (!Platform.IsEditor)
        {
            GCSettings.LatencyMode = garbageCollectionMode == GarbageCollectionMode.Enabled
                ? GCLatencyMode.Interactive
                : GCLatencyMode.SustainedLowLatency;
        }

        Platform.TargetFrameRate = targetFps;
    }

    protected override void OnStart() => audioControl?.Initialize(this);

    protected override void OnFrame() => RoutineManager.Update();

    protected override void OnAppPause(bool paused) => SaveIfLeaving(paused);

    protected override void OnAppFocus(bool focused) => SaveIfLeaving(!focused);

    protected override void OnAppQuit() => GameProgress.ForceSave();

    private static IEnumerator<Wait> RefuseClaim(Action<ClaimResult> onStateChanged)
    {
        yield return Wait.RealSeconds(RefusalSeconds);
        onStateChanged(ClaimResult.Failed);
    }

    private void SaveIfLeaving(bool isLeaving)
    {
        if (isLeaving)
        {
            GameProgress.ForceSave();
        }
    }
}
