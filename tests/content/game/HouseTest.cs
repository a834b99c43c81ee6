using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.IdleGame;
using Game.Code.Environment;

namespace Dravo.Tests.Game;

/// <summary>
/// The base of tests that open one house of a catalogue in the game shell, as the game does, with progress kept in the
/// test's data directory.
/// </summary>
public abstract class HouseTest : WorldTest
{
    protected HouseTest() => LayerNames.Define(HouseCast.CargoLayer, BoxControlScript.CargoLayerName);

    protected GameContextWithAnalytics Context { get; private set; } = null!;

    protected BaseLevelPlayer House => Context.MenuManager!.CurrentPlayer!;

    protected CargoStackComponent.Data Hub => CargoStackComponent.Get(House)!;

    /// <summary>The houses of the game, in the order of play.</summary>
    public static TheoryData<int> GameHouses => [.. Enumerable.Range(0, GameCatalogue.Houses.Count)];

    /// <summary>Opens one level of the catalogue, and runs until its records are indexed.</summary>
    protected void Open(LevelData levels, ALevelSet.ID id)
    {
        Start(levels, id);
        RunUntil(() => Context.MenuManager?.CurrentPlayer is { IsLevelStarted: true } player
            && CargoStackComponent.Get(player)?.CargoTracker.IsReady == true, seconds: 10);
        RunSteps(2);
    }

    /// <summary>Opens the game's neighbourhood, and runs until its navigation mesh is baked.</summary>
    protected void OpenNeighbourhood()
    {
        Start(GameCatalogue.Levels, GameCatalogue.Neighbourhood);
        RunUntil(() => Context.MenuManager?.CurrentPlayer is { IsLevelStarted: true } && LevelMesh is not null, seconds: 10);
        RunSteps(2);
    }

    /// <summary>The navigation mesh of the level that is open.</summary>
    protected NavMesh? LevelMesh => Context.MenuManager?.CurrentPlayer?.AllComponents
        .OfType<NavMeshBracktonComponent.Data>().SingleOrDefault()?.Mesh;

    private void Start(LevelData levels, ALevelSet.ID id)
    {
        SceneObject flow = Template.Create("flow");
        flow.Add(new MenuManager { gameHud = GameAssets.Hud });
        var root = new SceneObject("game") { IsActive = false };
        Context = root.Add(new GameContextWithAnalytics
        {
            analyticsReferences = GameAssets.Analytics,
            levelData = levels,
            menuManagerRes = AssetReference.To(flow),
            startLevelOverride = id,
        });
        root.IsActive = true;
    }

    /// <summary>Opens a level that is the only one of its catalogue.</summary>
    protected void Open(BaseLevel level) => Open(
        DataAsset.Create("levels", new LevelData
        {
            worlds = [new LevelData.World { levels = [new ALevelSet.AddressableLevel(Assets.AddressOf(level))] }],
        }),
        ALevelSet.ID.New(0, 0));

    /// <summary>Opens a house of the game.</summary>
    protected void OpenHouse(int index) => Open(GameCatalogue.Levels, GameCatalogue.Houses[index]);
}
