using Dravo.Brackton;
using Dravo.Content.Game.Town;
using Dravo.Content.Kit;
using Dravo.Core.Components;
using Dravo.IdleGame;

namespace Dravo.Content.Game.House;

/// <summary>
/// The yard in front of every house, and of the small houses that tests build: the worker and its camera, the carrier that
/// brings boxes from the truck to the two cargo areas, the door that opens a box in the worker's hands, and the way out.
/// Its records take the keys 0 to 13, whose places are places of saved progress; a house's own records follow them.
/// </summary>
public static class HouseYard
{
    /// <summary>Where the worker starts.</summary>
    public static readonly Vector3 WorkerStart = new(-2f, 0f, -5f);

    /// <summary>Where the carrier takes the boxes off the truck.</summary>
    public static readonly Vector3 Truck = new(0f, 0f, -17f);

    public static readonly Vector3 Carrier = new(7f, 0f, -12f);
    public static readonly Vector3 NormalArea = new(-5f, 0f, -10f);
    public static readonly Vector3 PrimeArea = new(5f, 0f, -10f);

    /// <summary>The middle of the door, in the house's front wall.</summary>
    public static readonly Vector3 Door = new(0f, 0f, -1.2f);

    /// <summary>The way out, past the last lot right of the door, so that a worker who walks on from that mat stays in.</summary>
    public static readonly Vector3 Exit = new(13.6f, 0f, -5.6f);

    /// <summary>
    /// The places along the house's front where the rooms' mats lie, four left of the door and two right of it, each with
    /// its price panel flat on the yard in front of it: the zones, which buy a room and then open its upgrades, lie off
    /// every way that a box or a piece is carried. A room takes a lot on its own side of the door.
    /// </summary>
    public static readonly Vector3[] Lots =
    [
        new(-5f, 0f, -2.2f), new(-8.4f, 0f, -2.2f), new(-11.8f, 0f, -2.2f), new(-15.2f, 0f, -2.2f),
        new(5f, 0f, -2.2f), new(8.4f, 0f, -2.2f),
    ];

    // The truck backs up to a step short of the carrier: the camera looks over the truck's roof at what stands behind it,
    // and from closer the roof would hide the carrier.
    private static readonly Vector3 TruckParked = Truck + new Vector3(0f, 0f, -5f);

    /// <summary>
    /// A level of the yard on a ground, with the house's walls where it has them. The door and the exit can stand elsewhere,
    /// as the checks of a house try.
    /// </summary>
    public static LevelBuilder Level(
        string name, SceneObject ground, SceneObject? walls = null, Vector3? door = null, Vector3? exit = null)
    {
        var level = new LevelBuilder(name);
        level.Add(0, new NavMeshBracktonComponent.Data());
        level.Spawn(1, ground);
        if (walls is not null)
        {
            level.Spawn(2, walls);
        }

        // Four units toward a room, the camera shows a room as deep as the first whole and the worker at the door clear of
        // the banner.
        level.Add(3, new GameComponentIdleShopping.Data { controlRes = GameAssets.Joystick, revealReach = 4f })
            .Wire(GameComponentIdleShopping.Out.Worker, 4, PrefabSpawnerComponent.In.GetTransform)
            .Wire(GameComponentIdleShopping.Out.Camera, 5, BasicCameraComponent.In.GetSelf);
        level.Spawn(4, HouseCast.Worker).At(WorkerStart);
        level.Add(5, HouseLevels.Camera());
        level.Add(6, new CargoStackComponent.Data
        {
            boxSpawner = { boxRes = [HouseCast.NormalBox, HouseCast.PrimeBox] },
            houseProgress = GameAssets.Progress,
        })
            .Wire(CargoStackComponent.Out.CargoMan, 7, PrefabSpawnerComponent.In.GetTransform)
            .Wire(CargoStackComponent.Out.TruckPosition, 8, Vector3Component.In.Get);
        level.Spawn(7, HouseCast.Carrier).At(Carrier);
        level.Add(8, new Vector3Component.Data { Value = Truck });
        level.Spawn(9, HouseCast.Area(CargoType.Normal)).At(NormalArea);
        level.Spawn(10, HouseCast.Area(CargoType.Prime)).At(PrimeArea);
        level.Spawn(11, DoorZone).At(door ?? Door);
        level.Spawn(12, ExitZone).At(exit ?? Exit);
        level.Spawn(13, TruckModel).At(TruckParked).Turned(180f);
        return level;
    }

    /// <summary>The door, which no way into the house bypasses.</summary>
    private static SceneObject DoorZone => Shared.Once(() =>
    {
        SceneObject root = Template.Create("door");
        root.Tag = CharacterController.HomeAreaTag;
        root.Layer = HouseCast.CharacterLayer;
        root.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Size = new Vector3(HouseLevels.DoorWidth, 2f, 2.4f),
            Center = new Vector3(0f, 1f, 0f),
        });
        root.AddModel(new Model("doormat").Tile(Palette.Red.Darker(0.1f), HouseLevels.DoorWidth, 1.6f).At(0f, 0.012f, 0f));
        return root;
    });

    /// <summary>The way out to the neighbourhood, off to the side of the yard.</summary>
    private static SceneObject ExitZone => Shared.Once(() =>
    {
        SceneObject root = Template.Create("exit");
        root.Layer = HouseCast.CharacterLayer;
        root.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(2.5f, 2f, 2.5f), Center = new Vector3(0f, 1f, 0f) });
        root.AddModel(new Model("exit mat")
            .Tile(Palette.Blue.WithAlpha(0.85f), 2.5f, 2.5f).At(0f, 0.012f, 0f)
            .Block(Palette.Navy, 2.5f, 0.03f, 0.16f).At(0f, 0f, 1.17f).MirrorZ()
            .Slab(Palette.White, Outlines.Arrow(1.2f, 1.6f), 0.02f).Turn(y: 90f).At(0f, 0.014f, 0f));
        root.AddModel(StreetPieces.ForSaleSign, new Vector3(1.6f, 0f, 0f));
        root.AddText("Neighbourhood", new Vector3(0f, 2.2f, 0f), 0.55f);
        root.Add<HomeExitZone>();
        return root;
    });

    private static SceneObject TruckModel => Shared.Once(() =>
    {
        SceneObject root = Template.Create("truck");
        root.AddModel(StreetPieces.Truck);
        return root;
    });
}
