using System.Text.Json;
using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.PelvarGames.Advertisements;
using Dravo.QuillardSDK;

namespace Dravo.Tests.Services;

/// <summary>The base of tests that run the game's scene root with its outside services, over a catalogue of two levels.</summary>
public abstract class ServicesTest : WorldTest
{
    /// <summary>Interstitials may show at once.</summary>
    protected ServicesTest()
    {
        Analytics = DataAsset.Create<AnalyticsReferences>("analytics");
        Analytics.InterstitialFirst = new("first", 0, Analytics);
    }

    protected AnalyticsReferences Analytics { get; }

    protected GameContextWithAnalytics Context { get; private set; } = null!;

    protected AdManager Ads => Context.SceneObject.Require<AdManager>();

    protected static PVAdvertisementManager Wrapper => PVAdvertisementManager.Instance;

    protected MenuManager Flow => Context.MenuManager ?? throw new InvalidOperationException("The flow has not started.");

    /// <summary>Writes the service settings that the next scene reads.</summary>
    protected static void WriteServiceSettings(string json) =>
        File.WriteAllText(Path.Combine(Platform.DataDirectory, ServiceSettings.FileName), json);

    /// <summary>Builds the scene root and runs until the first level plays.</summary>
    /// <param name="withAds">Whether the root carries the advertisement facade.</param>
    /// <param name="untilPlaying">Whether to wait for the level; otherwise it returns before the first frame.</param>
    /// <param name="addToRoot">Adds further behaviours to the root before it wakes.</param>
    protected void StartGame(
        bool withAds = true,
        Action<PVAdvertisementManager>? setUp = null,
        bool untilPlaying = true,
        Action<SceneObject>? addToRoot = null)
    {
        AdPanels.Register();
        RegisterLevels();
        var flow = Template.Create("flow");
        SceneObject hud = Canvases.Overlay("hud").SceneObject;
        flow.Add<MenuManager>().gameHud = hud.Add(new GameHud { canvas = hud.Require<Canvas>() });
        Assets.Register("flow", () => flow);

        var root = new SceneObject("game") { IsActive = false };
        root.Add<QuillardCore>();
        if (withAds)
        {
            root.Add<AdManager>();
            setUp?.Invoke(Wrapper);
        }

        Context = root.Add(new GameContextWithAnalytics
        {
            analyticsReferences = Analytics,
            levelData = DataAsset.Create(
                "levels", new LevelData { worlds = [new() { levels = [new("levels/first"), new("levels/second")] }] }),
            menuManagerRes = new AssetReference("flow"),
        });
        addToRoot?.Invoke(root);
        root.IsActive = true;
        if (untilPlaying)
        {
            RunUntil(() => Context.MenuManager?.CurrentPlayer?.IsLevelStarted == true);
        }
    }

    /// <summary>Runs frames until something that another thread does has happened.</summary>
    protected void AwaitReal(Func<bool> condition, string what) => Patience.Until(
        () =>
        {
            RunFrames();
            return condition();
        },
        what);

    /// <summary>The records that wait to be sent, oldest first.</summary>
    protected static List<JsonElement> Queued()
    {
        string folder = Path.Combine(Platform.DataDirectory, "analytics");
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(ReadRecord)]
            : [];
    }

    protected static Dictionary<string, string> Fields(JsonElement record) =>
        record.EnumerateObject().ToDictionary(field => field.Name, field => field.Value.ToString());

    private static JsonElement ReadRecord(string file) =>
        JsonDocument.Parse(JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("Body").GetString()!).RootElement;

    private static void RegisterLevels()
    {
        foreach (string name in new[] { "first", "second" })
        {
            Assets.Register("levels/" + name, () => new LevelBuilder(name).Build<BaseLevel>());
        }
    }
}
