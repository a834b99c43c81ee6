using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.Content.Kit;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Tests.Game;

/// <summary>
/// The check of a house, on the game's houses and on a small house with one fault each: a yard with the door in a wall, a
/// room with a sofa and a bed, and in the room's corner a closet whose opening a second bed can close.
/// </summary>
public sealed class HouseCheckTests : HouseTest
{
    private static readonly Vector3 Closet = new(7.5f, 0f, 6.5f);

    // Stands in the closet's opening.
    private static readonly Vector3 Plug = new(7.5f, 0f, 3.8f);

    private static readonly Vector3 RoomCenter = new(0f, 0f, 4.5f);
    private static readonly Vector3 BackRoomCenter = new(0f, 0f, 13.5f);

    public static TheoryData<string, string> Faults => new()
    {
        { "slot outside", "slot 32 (globe) lies in no room" },
        { "child first", "room 20 (child first) orders child piece 0 of slot 31 before its main piece" },
        { "order elsewhere", "room 20 (order elsewhere) orders a piece of slot 35 that it does not hold" },
        { "prime only", "room 21 (prime only back) is locked and holds no normal piece" },
        { "hemmed slot", "slot 32 (globe) is out of the worker's reach" },
        { "closed floor", "room 20 (closed floor): 5.5 square units of its floor are cut off from the door" },
        { "hemmed pile", "room 20 (hemmed pile): its cash pile is cut off from the door" },
        { "hemmed upgrade zone", "room 20 (hemmed upgrade zone): its upgrade zone is cut off from the door" },
        { "hemmed unlock zone", "room 21 (hemmed unlock zone back): its unlock zone is cut off from the door" },
        { "never for sale", "room 21 (never for sale back) is never offered for sale" },
        { "hemmed exit", "the exit is cut off from the door" },
        { "hemmed door", "the door is cut off from where the worker starts" },
        { "door off the ground", "the door has no walkable ground" },
    };

    [Theory]
    [MemberData(nameof(GameHouses))]
    public void EveryHouseCanBeFinished(int house)
    {
        OpenHouse(house);

        Assert.Empty(new HouseCheck(House, () => RunFrames()).Run());
    }

    [Fact]
    public void SoundHouseHasNoFault()
    {
        Open(Fixture("sound"));

        Assert.Empty(new HouseCheck(House, () => RunFrames()).Run());
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void CheckFindsTheFault(string fault, string found)
    {
        Open(Fixture(fault));

        Assert.Contains(found, new HouseCheck(House, () => RunFrames()).Run());
    }

    // The sound house, with the one fault that the name stands for.
    private static BaseLevel Fixture(string fault)
    {
        Vector3 door = fault switch
        {
            "hemmed door" => Closet,
            "door off the ground" => new Vector3(0f, 0f, -16f),
            _ => new Vector3(0f, 0f, -1.2f),
        };
        Vector3 exit = fault == "hemmed exit" ? Closet : new Vector3(9f, 0f, -4f);
        Vector3 pile = fault == "hemmed pile" ? Closet - RoomCenter : new Vector3(-7f, 0f, -2.2f);
        Vector3 panel = fault == "hemmed upgrade zone" ? Closet - RoomCenter : new Vector3(-4f, 0f, -2f);
        var level = new LevelBuilder(fault);
        level.Add(0, new NavMeshBracktonComponent.Data());
        level.Spawn(1, Ground);
        level.Add(3, new GameComponentIdleShopping.Data { controlRes = GameAssets.Joystick })
            .Wire(GameComponentIdleShopping.Out.Worker, 4, PrefabSpawnerComponent.In.GetTransform)
            .Wire(GameComponentIdleShopping.Out.Camera, 5, BasicCameraComponent.In.GetSelf);
        level.Spawn(4, HouseCast.Worker).At(-2f, 0f, -4f);
        level.Add(5, HouseLevels.Camera());
        level.Add(6, new CargoStackComponent.Data
        {
            boxSpawner = { boxRes = [HouseCast.NormalBox, HouseCast.PrimeBox] },
            houseProgress = GameAssets.Progress,
        })
            .Wire(CargoStackComponent.Out.CargoMan, 7, PrefabSpawnerComponent.In.GetTransform)
            .Wire(CargoStackComponent.Out.TruckPosition, 8, Vector3Component.In.Get);
        level.Spawn(7, HouseCast.Carrier).At(6f, 0f, -8f);
        level.Add(8, new Vector3Component.Data { Value = new Vector3(0f, 0f, -10f) });
        level.Spawn(9, HouseCast.Area(CargoType.Normal)).At(-6f, 0f, -7f);
        level.Spawn(10, HouseCast.Area(CargoType.Prime)).At(4f, 0f, -7f);
        level.Spawn(11, Door).At(door);
        level.Spawn(12, Exit).At(exit);
        RoomSpawnerComponent.Data room = Room(fault, pile, panel, price: 0);
        room.itemOrder = fault switch
        {
            "child first" => [new(31, 0), new(31, -1)],
            "order elsewhere" => [new(35, -1)],
            _ => null,
        };
        level.Add(20, room).At(RoomCenter);
        level.Add(30, Slot(HouseFurniture.Sofa)).At(-5f, 0f, 7f).Turned(180f);
        level.Add(31, Slot(HouseFurniture.Bed)).At(0f, 0f, 6.5f).Turned(180f);
        if (fault is "prime only" or "hemmed unlock zone" or "never for sale")
        {
            Vector3 unlock = fault == "hemmed unlock zone" ? Closet - BackRoomCenter : new Vector3(3f, 0f, -7f);
            LevelEntry back =
                level.Add(21, Room($"{fault} back", new Vector3(-7f, 0f, -2.2f), unlock, price: 10)).At(BackRoomCenter);
            if (fault == "never for sale")
            {
                back.Wire(UnitSpawnerComponent.Out.Gate, back, UnitSpawnerComponent.In.RankState + 1);
            }

            level.Add(34, Slot(fault == "prime only" ? HouseFurniture.BigPlant : HouseFurniture.Desk)).At(-5f, 0f, 15f);
        }

        if (fault is "slot outside" or "hemmed slot")
        {
            level.Add(32, Slot(HouseFurniture.Globe)).At(fault == "slot outside" ? new Vector3(-8f, 0f, -4f) : Closet);
        }

        if (fault.StartsWith("hemmed", StringComparison.Ordinal) || fault == "closed floor")
        {
            level.Add(33, Slot(HouseFurniture.Bed)).At(Plug).Turned(90f);
        }

        return level.Build<BaseLevel>();
    }

    private static RoomSpawnerComponent.Data Room(string name, Vector3 pile, Vector3 panel, int price)
    {
        var cost = new ItemCluster(GameAssets.Money);
        cost.items.Add(new ItemCluster.ItemContent(0, price));
        var floor = new Vector2(19f, 8f);
        return new RoomSpawnerComponent.Data
        {
            res = HouseRooms.Room(name, [], pile, floor).Transform,
            name = name,
            size = floor,
            costLocation = panel with { Y = HouseRooms.PanelHeight },
            defaultRank = price > 0 ? -1 : 1,
            ranks =
            [
                new UnitSpawnerComponent.Data.RankData(),
                new UnitSpawnerComponent.Data.RankData { costOverride = price > 0 ? cost : null },
            ],
        };
    }

    private static DropZoneComponent.Data Slot(CargoItem piece) =>
        new() { requiredItem = piece, dropZone = HouseRooms.SlotMarker };

    // The floor of yard and house, the house's front wall with a doorway in its middle, and the closet.
    private static SceneObject Ground => Shared.Once(() =>
    {
        SceneObject root = Template.Create("check ground");
        root.Add(new BoxCollider3D { Size = new Vector3(24f, 1f, 30f), Center = new Vector3(0f, -0.5f, 3f) });
        Wall(root, new Vector3(-6.75f, 0f, 0f), new Vector3(10.5f, 1f, 0.3f));
        Wall(root, new Vector3(6.75f, 0f, 0f), new Vector3(10.5f, 1f, 0.3f));
        Wall(root, Closet + new Vector3(0f, 0f, 1.65f), new Vector3(3.6f, 1f, 0.3f));
        Wall(root, Closet + new Vector3(-1.65f, 0f, 0f), new Vector3(0.3f, 1f, 3.6f));
        Wall(root, Closet + new Vector3(1.65f, 0f, 0f), new Vector3(0.3f, 1f, 3.6f));
        Wall(root, Closet + new Vector3(-1.425f, 0f, -1.65f), new Vector3(0.75f, 1f, 0.3f));
        Wall(root, Closet + new Vector3(1.425f, 0f, -1.65f), new Vector3(0.75f, 1f, 0.3f));
        return root;
    });

    private static SceneObject Door => Shared.Once(() =>
    {
        SceneObject root = Template.Create("check door");
        root.Tag = CharacterController.HomeAreaTag;
        root.Layer = HouseCast.CharacterLayer;
        root.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(3f, 2f, 2.4f), Center = new Vector3(0f, 1f, 0f) });
        return root;
    });

    private static SceneObject Exit => Shared.Once(() =>
    {
        SceneObject root = Template.Create("check exit");
        root.Layer = HouseCast.CharacterLayer;
        root.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(2f, 2f, 2f), Center = new Vector3(0f, 1f, 0f) });
        root.Add<HomeExitZone>();
        return root;
    });

    private static void Wall(SceneObject root, Vector3 at, Vector3 size) =>
        root.AddChild("wall", at).Add(new BoxCollider3D { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f) });
}
