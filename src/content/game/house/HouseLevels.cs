using Dravo.Brackton;
using Dravo.Content.Game.Town;
using Dravo.Content.Kit;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Content.Game.House;

/// <summary>
/// The two houses. Each stands behind a yard where the carrier brings boxes from the truck to two cargo areas; its door
/// opens the box in the worker's hands, and its rooms lie one behind the other. The record keys are the keys of saved
/// progress: never renumber them.
/// </summary>
public static class HouseLevels
{
    /// <summary>Where the worker starts, in the yard.</summary>
    public static readonly Vector3 WorkerStart = new(-2f, 0f, -5f);

    public static readonly Vector3 Truck = new(0f, 0f, -17f);
    public static readonly Vector3 NormalArea = new(-5f, 0f, -10f);
    public static readonly Vector3 PrimeArea = new(5f, 0f, -10f);

    /// <summary>The middle of the door, in the house's front wall.</summary>
    public static readonly Vector3 Door = new(0f, 0f, -1.2f);

    public static readonly Vector3 Exit = new(12f, 0f, -4f);

    private const float HalfWidth = 10f;
    private const float Depth = 18f;
    private const float DoorHalf = 1.5f;
    private const float InnerWall = 9f;

    /// <summary>The first house: a living room that is open from the start, and a bedroom to buy behind it.</summary>
    public static BaseLevel First => Shared.Once(() =>
    {
        LevelBuilder level = Yard("house 1", HouseFronts.Cottage, Palette.Peach, Planks(Palette.Wood.Lighter(0.25f)), Carpet(Palette.Lilac));
        RoomEntry(level, 20, "Living room", new Vector3(0f, 0f, 4.5f), new Vector3(7.5f, HouseRooms.PanelHeight, 0.5f), defaultRank: 1, price: 0, blockers: []);
        RoomEntry(level, 21, "Bedroom", new Vector3(0f, 0f, 13.5f), new Vector3(3f, HouseRooms.PanelHeight, -6.5f), defaultRank: -1, price: 40,
            blockers: [(new Vector3(0f, 0f, -4.5f), 2 * DoorHalf)])
            .Wire(UnitSpawnerComponent.Out.Gate, 20, UnitSpawnerComponent.In.RankState + 1);
        Slot(level, 30, HouseFurniture.Sofa, new Vector3(-5f, 0f, 6.5f), 180f);
        Slot(level, 31, HouseFurniture.Television, new Vector3(-5f, 0f, 2.2f), 0f);
        Slot(level, 32, HouseFurniture.CoffeeTable, new Vector3(-5f, 0f, 4.4f), 0f);
        Slot(level, 33, HouseFurniture.BigPlant, new Vector3(7.5f, 0f, 7.3f), 0f);
        Slot(level, 34, HouseFurniture.Bed, new Vector3(-5f, 0f, 14.5f), 180f);
        Slot(level, 35, HouseFurniture.Cat, new Vector3(5f, 0f, 13f), 0f);
        return level.Build<BaseLevel>();
    });

    /// <summary>The second house: one study, open from the start.</summary>
    public static BaseLevel Second => Shared.Once(() =>
    {
        LevelBuilder level = Yard("house 2", HouseFronts.Bungalow, Palette.SkyBlue.Lighter(0.3f), Tiles(Palette.Cream, Palette.Sand), Carpet(Palette.Teal));
        RoomEntry(level, 20, "Study", new Vector3(0f, 0f, 4.5f), new Vector3(7.5f, HouseRooms.PanelHeight, 0.5f), defaultRank: 1, price: 0, blockers: []);
        RoomEntry(level, 21, "Library", new Vector3(0f, 0f, 13.5f), new Vector3(3f, HouseRooms.PanelHeight, -6.5f), defaultRank: -1, price: 300,
            blockers: [(new Vector3(0f, 0f, -4.5f), 2 * DoorHalf)])
            .Wire(UnitSpawnerComponent.Out.Gate, 20, UnitSpawnerComponent.In.RankState + 1);
        Slot(level, 30, HouseFurniture.Desk, new Vector3(-5f, 0f, 6.5f), 180f);
        Slot(level, 31, HouseFurniture.Bookshelf, new Vector3(5f, 0f, 7.6f), 180f);
        Slot(level, 32, HouseFurniture.Globe, new Vector3(-5f, 0f, 15f), 0f);
        return level.Build<BaseLevel>();
    });

    /// <summary>The camera of a house and of the neighbourhood: it looks down at its target from behind, tilted.</summary>
    public static BasicCameraComponent.Data Camera() => new()
    {
        rotation = Rotations.Euler(50f, 0f, 0f),
        activateOnStart = true,
        data = { offset = new Pose(new Vector3(0f, 0f, -30f), Quaternion.Identity), moveForce = new Vector3(25f) },
    };

    private static LevelBuilder Yard(string name, Model front, Color walls, Model frontRoom, Model backRoom)
    {
        var level = new LevelBuilder(name);
        level.Add(0, new NavMeshBracktonComponent.Data());
        level.Spawn(1, Floor(name, frontRoom, backRoom));
        level.Spawn(2, Walls(name, front, walls));
        level.Add(3, new GameComponentIdleShopping.Data { controlRes = GameAssets.Joystick })
            .Wire(GameComponentIdleShopping.Out.Worker, 4, PrefabSpawnerComponent.In.GetTransform)
            .Wire(GameComponentIdleShopping.Out.Camera, 5, BasicCameraComponent.In.GetSelf);
        level.Spawn(4, HouseCast.Worker).At(WorkerStart);
        level.Add(5, Camera());
        level.Add(6, new CargoStackComponent.Data
        {
            boxSpawner = { boxRes = [HouseCast.NormalBox, HouseCast.PrimeBox] },
            houseProgress = GameAssets.Progress,
        })
            .Wire(CargoStackComponent.Out.CargoMan, 7, PrefabSpawnerComponent.In.GetTransform)
            .Wire(CargoStackComponent.Out.TruckPosition, 8, Vector3Component.In.Get);
        level.Spawn(7, HouseCast.Carrier).At(7f, 0f, -12f);
        level.Add(8, new Vector3Component.Data { Value = Truck });
        level.Spawn(9, HouseCast.Area(CargoType.Normal)).At(NormalArea);
        level.Spawn(10, HouseCast.Area(CargoType.Prime)).At(PrimeArea);
        level.Spawn(11, HomeArea).At(Door);
        level.Spawn(12, ExitZone).At(Exit);
        level.Spawn(13, TruckModel).At(Truck + new Vector3(0f, 0f, -3.5f)).Turned(180f);
        return level;
    }

    private static LevelEntry RoomEntry(
        LevelBuilder level, int key, string name, Vector3 center, Vector3 costLocation, int defaultRank, int price,
        (Vector3 At, float Width)[] blockers)
    {
        var cost = new ItemCluster(GameAssets.Money);
        cost.items.Add(new ItemCluster.ItemContent(0, price));
        var floor = new Vector2((2 * HalfWidth) - 1f, InnerWall - 1f);
        return level.Add(key, new RoomSpawnerComponent.Data
        {
            res = HouseRooms.Room(name, blockers, new Vector3(7f, 0f, -2.2f), floor).Transform,
            name = name,
            size = floor,
            costLocation = costLocation,
            defaultRank = defaultRank,
            ranks = [new UnitSpawnerComponent.Data.RankData(), new UnitSpawnerComponent.Data.RankData { costOverride = price > 0 ? cost : null }],
        }).At(center);
    }

    private static void Slot(LevelBuilder level, int key, CargoItem piece, Vector3 at, float yaw) =>
        level.Add(key, new DropZoneComponent.Data { requiredItem = piece, dropZone = HouseRooms.SlotMarker }).At(at).Turned(yaw);

    /// <summary>
    /// The ground of the yard and the house's floor, which the navigation mesh is baked from: a floor for each of the two
    /// rooms, the path to the door, the drive that the truck stands on, and the fences and trees round the yard.
    /// </summary>
    private static SceneObject Floor(string name, Model frontRoom, Model backRoom) => Shared.Once(
        () =>
        {
            SceneObject root = Template.Create("floor");
            root.Add(new BoxCollider3D { Size = new Vector3(36f, 1f, 44f), Center = new Vector3(0f, -0.5f, -2f) });
            root.AddModel(new Model("yard").Tile(Palette.Grass.Lighter(0.1f), 36f, 24f).At(0f, 0f, -12f));
            root.AddModel(frontRoom, new Vector3(0f, 0.005f, InnerWall / 2f));
            root.AddModel(backRoom, new Vector3(0f, 0.005f, (InnerWall + Depth) / 2f));
            root.AddModel(new Model("path")
                .Tile(Palette.Stone, 3f, 14f).At(0f, 0.008f, -7f)
                .Block(Palette.Stone.Darker(0.08f), 3f, 0.012f, 0.08f).At(0f, 0f, -13.5f).Repeat(14, z: 1f));
            root.AddModel(new Model("drive")
                .Tile(Palette.Asphalt, 4.6f, 9f).At(0f, 0.006f, -19.5f)
                .Block(Palette.Pavement, 0.2f, 0.1f, 9f).At(2.4f, 0f, -19.5f).MirrorX()
                .Tile(Palette.Yellow, 0.5f, 0.12f).At(-1.3f, 0.012f, -15.5f).Repeat(3, x: 1.3f));
            root.AddModel(StreetPieces.Fence(posts: 66), new Vector3(-17.4f, 0f, -0.2f), yaw: 90f);
            root.AddModel(StreetPieces.Fence(posts: 66), new Vector3(17.4f, 0f, -0.2f), yaw: 90f);
            root.AddModel(StreetPieces.Fence(posts: 38), new Vector3(-17.2f, 0f, -23.6f));
            root.AddModel(StreetPieces.Fence(posts: 38), new Vector3(3.6f, 0f, -23.6f));
            root.AddModel(StreetPieces.Tree, new Vector3(-14f, 0f, -20f));
            root.AddModel(StreetPieces.Tree, new Vector3(14.5f, 0f, -21f));
            root.AddModel(StreetPieces.Tree, new Vector3(-14.5f, 0f, -2.5f));
            root.AddModel(StreetPieces.Bush, new Vector3(-2.6f, 0f, -1.2f));
            root.AddModel(StreetPieces.Bush, new Vector3(2.6f, 0f, -1.4f));
            root.AddModel(StreetPieces.Bush, new Vector3(9f, 0f, -20.5f));
            root.AddModel(StreetPieces.Bush, new Vector3(-9.5f, 0f, -16f));
            root.AddModel(StreetPieces.StreetLamp, new Vector3(3.4f, 0f, -22.5f), yaw: 180f);
            return root;
        },
        name);

    /// <summary>Boards along the room's depth, in rows of staggered lengths.</summary>
    private static Model Planks(Color color) => new Model("planks")
        .Tile(color, 2 * HalfWidth, InnerWall)
        .Block(color.Darker(0.1f), 0.04f, 0.01f, InnerWall).At(-HalfWidth + 0.5f, 0f, 0f).Repeat(20, x: 1f)
        .Block(color.Darker(0.1f), 1f, 0.01f, 0.04f).At(-HalfWidth + 1f, 0f, -1.5f).Repeat(10, x: 2f)
        .Block(color.Darker(0.1f), 1f, 0.01f, 0.04f).At(-HalfWidth + 2f, 0f, 2f).Repeat(9, x: 2f);

    /// <summary>Square tiles of two colours in a chequer.</summary>
    private static Model Tiles(Color light, Color dark) => new Model("tiles")
        .Tile(light, 2 * HalfWidth, InnerWall)
        .Tile(dark, 1f, 1f).At(-HalfWidth + 0.5f, 0.003f, -InnerWall / 2f + 0.5f).Repeat(10, x: 2f).Repeat(5, z: 2f)
        .Tile(dark, 1f, 1f).At(-HalfWidth + 1.5f, 0.003f, -InnerWall / 2f + 1.5f).Repeat(10, x: 2f).Repeat(4, z: 2f);

    /// <summary>A fitted carpet with a lighter square in its middle.</summary>
    private static Model Carpet(Color color) => new Model("carpet")
        .Tile(color, 2 * HalfWidth, InnerWall)
        .Tile(color.Lighter(0.2f), (2 * HalfWidth) - 2.4f, InnerWall - 2.4f).At(0f, 0.003f, 0f)
        .Tile(color.Lighter(0.08f), (2 * HalfWidth) - 3f, InnerWall - 3f).At(0f, 0.006f, 0f);

    /// <summary>The house's walls, low so that the camera sees in, with the door in the front and a doorway between the rooms.</summary>
    private static SceneObject Walls(string name, Model front, Color color) => Shared.Once(
        () =>
        {
            SceneObject root = Template.Create("walls");
            float side = HalfWidth - DoorHalf;
            Wall(root, "front left", new Vector3(-(DoorHalf + (side / 2f)), 0f, 0f), new Vector3(side, 1f, 0.3f), color);
            Wall(root, "front right", new Vector3(DoorHalf + (side / 2f), 0f, 0f), new Vector3(side, 1f, 0.3f), color);
            Wall(root, "inner left", new Vector3(-(DoorHalf + (side / 2f)), 0f, InnerWall), new Vector3(side, 1f, 0.3f), color);
            Wall(root, "inner right", new Vector3(DoorHalf + (side / 2f), 0f, InnerWall), new Vector3(side, 1f, 0.3f), color);
            Wall(root, "back", new Vector3(0f, 0f, Depth), new Vector3(2 * HalfWidth, 1f, 0.3f), color);
            Wall(root, "left", new Vector3(-HalfWidth, 0f, Depth / 2f), new Vector3(0.3f, 1f, Depth), color);
            Wall(root, "right", new Vector3(HalfWidth, 0f, Depth / 2f), new Vector3(0.3f, 1f, Depth), color);
            root.AddModel(Doorway, new Vector3(0f, 0f, 0f));
            root.AddModel(Doorway, new Vector3(0f, 0f, InnerWall));
            SceneObject sign = root.AddModel(front, new Vector3(-15f, 0f, 8f), yaw: 90f);
            sign.Transform.LocalScale = new Vector3(0.6f);
            return root;
        },
        name);

    // A frame of two posts round a gap in a wall, and the threshold between them.
    private static Model Doorway => new Model("doorway")
        .Box(Palette.White, 0.4f, 1.25f, 0.45f, bevel: 0.06f).At(DoorHalf + 0.1f, 0f, 0f).MirrorX()
        .Box(Palette.Wood, 0.3f, 0.08f, 0.3f, bevel: 0.03f).At(DoorHalf + 0.1f, 1.25f, 0f).MirrorX()
        .Tile(Palette.DarkWood, 2 * DoorHalf, 0.4f).At(0f, 0.012f, 0f);

    private static void Wall(SceneObject root, string name, Vector3 at, Vector3 size, Color color)
    {
        SceneObject wall = root.AddChild(name, at);
        wall.Add(new BoxCollider3D { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f) });
        wall.AddModel(new Model("wall")
            .Box(color, size.X, size.Y, size.Z, bevel: 0.05f)
            .Box(Palette.White, size.X + 0.06f, 0.08f, size.Z + 0.06f, bevel: 0.03f).At(0f, size.Y - 0.04f, 0f)
            .Box(color.Darker(0.15f), size.X + 0.04f, 0.12f, size.Z + 0.04f, bevel: 0.02f));
    }

    /// <summary>The door, which no way into the house bypasses.</summary>
    private static SceneObject HomeArea => Shared.Once(() =>
    {
        SceneObject root = Template.Create("door");
        root.Tag = CharacterController.HomeAreaTag;
        root.Layer = HouseCast.CharacterLayer;
        root.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(2 * DoorHalf, 2f, 2.4f), Center = new Vector3(0f, 1f, 0f) });
        root.AddModel(new Model("doormat").Tile(Palette.Red.Darker(0.1f), 2 * DoorHalf, 1.6f).At(0f, 0.012f, 0f));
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
        root.AddText("Neighbourhood", new Vector3(0f, 2.2f, 0f), 0.4f);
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
