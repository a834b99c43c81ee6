using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.IdleGame;

namespace Dravo.Tests.Brackton;

/// <summary>
/// The base of tests of one house: a level of the game's own rooms, slots and cast, with the records that <see cref="Author"/>
/// adds, played in the game shell with the game's analytics. The progress is kept in the test's data directory.
/// </summary>
public abstract class HouseWorld : WorldTest
{
    protected HouseWorld() =>
        LayerNames.Define(HouseCast.CargoLayer, global::Game.Code.Environment.BoxControlScript.CargoLayerName);

    protected GameContextWithAnalytics Context { get; private set; } = null!;

    protected BaseLevelPlayer Player { get; private set; } = null!;

    protected CargoStackComponent.Data Hub => CargoStackComponent.Get(Player)!;

    protected AGameProgress Progress => Context.GameProgressValue;

    /// <summary>
    /// Adds the rooms and slots of the level, from key 14; the yard of the game's houses on a plain floor is there already.
    /// </summary>
    protected Action<LevelBuilder> Author { get; set; } = _ => { };

    protected static LevelEntry Room(LevelBuilder level, int key, string name, Vector3 center, int defaultRank) =>
        level.Add(key, new RoomSpawnerComponent.Data
        {
            res = HouseRooms.Room(name, [], new Vector3(2.5f, 0f, -2.5f), new Vector2(8f, 8f)).Transform,
            name = name,
            size = new Vector2(8f, 8f),
            costLocation = HouseRooms.CostLocation(Vector3.Zero),
            defaultRank = defaultRank,
            ranks = [new UnitSpawnerComponent.Data.RankData(), new UnitSpawnerComponent.Data.RankData()],
        }).At(center);

    protected static LevelEntry Slot(LevelBuilder level, int key, CargoItem piece, Vector3 at) =>
        level.Add(key, new DropZoneComponent.Data { requiredItem = piece, dropZone = HouseRooms.SlotMarker }).At(at);

    protected DropZoneComponent.Data SlotAt(int key) => (DropZoneComponent.Data)Player.RootComponents[key];

    protected void StartGame()
    {
        SceneObject floor = Template.Create("floor");
        floor.Add(new BoxCollider3D { Size = new Vector3(40f, 1f, 44f), Center = new Vector3(0f, -0.5f, -2f) });
        LevelBuilder builder = HouseYard.Level("test house", floor);
        Author(builder);
        var catalogue = DataAsset.Create("levels", new LevelData
        {
            worlds = [new LevelData.World
            {
                levels = [new ALevelSet.AddressableLevel(Assets.AddressOf(builder.Build<BaseLevel>()))],
            }],
        });
        SceneObject flow = Template.Create("flow");
        flow.Add(new MenuManager { gameHud = GameAssets.Hud });
        var root = new SceneObject("game") { IsActive = false };
        Context = root.Add(new GameContextWithAnalytics
        {
            analyticsReferences = GameAssets.Analytics,
            levelData = catalogue,
            menuManagerRes = AssetReference.To(flow),
            startLevelOverride = ALevelSet.ID.New(0, 0),
        });
        root.IsActive = true;
        RunUntil(() => Context.MenuManager?.CurrentPlayer is { IsLevelStarted: true }, seconds: 5);
        Player = Context.MenuManager!.CurrentPlayer!;
        RunSteps(2);
    }

    protected void RestartGame()
    {
        Restart();
        StartGame();
    }
}
