/*
 * Runs HouseCheck on two kinds of house: the game's own houses, which must yield an empty list of
 * faults, and a small house built here, which must yield a named fault. Fixture builds that small
 * house from a fault name; the name picks the positions, pieces and wiring that differ from the
 * sound version, and is also passed on as the name of the level and its front room. The expected
 * messages therefore depend on the ids, names and measurements set in Fixture, Room and Ground, so
 * a change there must be matched in Faults. Two further tests look at mat positions and at
 * walkable ground around the truck.
 */
using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Tests.Game;

/// <summary>
/// The check of a house, on the game's houses and on a small house with one fault each: the yard of the game's houses
/// with the door in a wall, a room with a sofa and a bed, and in the room's corner a closet whose opening a second bed can
/// close.
/// </summary>
public sealed class HouseCheckTests : HouseTest
{
    /// <summary>
    /// Centre of the closet in world coordinates. Faults that hem something in move it here, and
    /// slot 33 then blocks the way in.
    /// </summary>
    private static readonly Vector3 Closet = new(7.5f, 0f, 6.5f);

    // Stands in the closet's opening.
    private static readonly Vector3 Plug = new(7.5f, 0f, 3.8f);

    /// <summary>
    /// With the 19 by 8 floor from Room, the front room spans z 0.5 to 8.5 and the back room z 9.5
    /// to 17.5.
    /// </summary>
    private static readonly Vector3 RoomCenter = new(0f, 0f, 4.5f);
    private static readonly Vector3 BackRoomCenter = new(0f, 0f, 13.5f);

    /// <summary>
    /// The first string is the key that Fixture switches on, the second the complete message
    /// expected. The key reappears in the room names inside the messages, with " back" added for
    /// room 21, so renaming a key means editing both strings and Fixture.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "slot outside", "slot 32 (globe) lies in no room" },
        { "child first", "room 20 (child first) orders child piece 0 of slot 31 before its main piece" },
        { "order elsewhere", "room 20 (order elsewhere) orders a piece of slot 35 that it does not hold" },
        { "prime only", "room 21 (prime only back) is locked and holds no normal piece" },
        { "hemmed slot", "slot 32 (globe) is out of the worker's reach" },
        { "slot short of another", "the empty slot 32 (globe) lies just short of slot 30 (sofa) on the way from the door" },
        { "closed floor", "room 20 (closed floor): 5.5 square units of its floor are cut off from the door" },
        { "hemmed pile", "room 20 (hemmed pile): its cash pile is cut off from the door" },
        { "hemmed upgrade zone", "room 20 (hemmed upgrade zone): its upgrade zone is cut off from the door" },
        { "hemmed unlock zone", "room 21 (hemmed unlock zone back): its unlock zone is cut off from the door" },
        { "never for sale", "room 21 (never for sale back) is never offered for sale" },
        { "hemmed exit", "the exit is cut off from the door" },
        { "hemmed door", "the door is cut off from where the worker starts" },
        { "door off the ground", "the door has no walkable ground" },
        {
            "mat on the way",
            "the upgrade mat of room 20 (mat on the way) lies on the way from the door to slot 30 (sofa) in an empty house"
        },
        { "quick unlock", "room 21 (quick unlock back): its unlock mat takes money from a worker who carries a piece across it" },
        { "upgrade without icon", "slot 30 (sofa): its upgrade throw has no icon" },
        {
            "menus together",
            "the upgrade zone of room 20 (menus together) and the upgrade zone of slot 30 (sofa) open their menus together"
        },
    };

    [Theory]
    [MemberData(nameof(GameHouses))]
    public void EveryHouseCanBeFinished(int house)
    {
        OpenHouse(house);

        // The callback lets the check advance the game by frames while it runs.
        AssertNoFault(new HouseCheck(House, () => RunFrames()).Run());
    }

    [Theory]
    [MemberData(nameof(GameHouses))]
    public void EveryRoomsMatLiesOnTheSideOfTheDoorWhereTheRoomLies(int house)
    {
        HousePlan plan = HouseLevels.PlanOf(GameCatalogue.Houses[house]);
        // Only a room wholly on one side of the door's x can be astray. With the door at 0, a room
        // ending at x 0 with its panel at 0.5 is listed; a room that straddles the door, or a
        // panel exactly at the door's x, passes.
        float door = HouseYard.Door.X;
        string[] astray = [.. plan.Rooms.Where(room =>
            (room.Area.Right <= door && room.PanelAt.X > door) || (room.Area.Left >= door && room.PanelAt.X < door))
            .Select(room => room.Name)];

        Assert.True(astray.Length == 0, $"{plan.Name}: the mats of {string.Join(", ", astray)} lie across the door");
    }

    /// <summary>Beside the truck and behind it the worker would be hidden from the camera; the carrier's stand is open.</summary>
    [Fact]
    public void TheTrucksDrivePastTheCarriersStandIsNoPlaceToWalk()
    {
        OpenHouse(0);
        RunFrames(2);

        foreach (Vector3 hidden in (ReadOnlySpan<Vector3>)[new(1.8f, 0f, -20f), new(-1.8f, 0f, -22f), new(0f, 0f, -18.4f)])
        {
            // The search radius is kept small so that walkable ground farther off does not count
            // as a hit for the hidden point.
            Assert.False(Navigation.TryFindNearest(hidden, 0.2f, NavMesh.AllAreas, out _), $"{hidden} is walkable");
        }

        Assert.True(Navigation.TryFindNearest(HouseYard.Truck, 0.05f, NavMesh.AllAreas, out _), "the carrier's stand is not");
    }

    /// <summary>
    /// The name "sound" matches no case in Fixture, so this tests the shared baseline. If it fails,
    /// the fault cases below no longer differ from a clean house by their one change.
    /// </summary>
    [Fact]
    public void SoundHouseHasNoFault()
    {
        Open(Fixture("sound"));

        AssertNoFault(new HouseCheck(House, () => RunFrames()).Run());
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void CheckFindsTheFault(string fault, string found)
    {
        Open(Fixture(fault));

        // The message must equal a whole entry of the list, but further entries are allowed, since
        // one change can have several effects: a blocked closet may also cut off floor.
        Assert.Contains(found, new HouseCheck(House, () => RunFrames()).Run());
    }

    // Every fault in full, one a line, under the house's name.
    private void AssertNoFault(List<string> faults) => Assert.True(
        faults.Count == 0, $"{House.SceneObject.Name} has {faults.Count} faults:\n{string.Join('\n', faults)}");

    // The sound house, with the one fault that the name stands for.
    private static BaseLevel Fixture(string fault)
    {
        // Null leaves the position to HouseYard.Level. The ground ends at z -24, so a door at z
        // -32 is 8 units beyond it.
        Vector3? door = fault switch
        {
            "hemmed door" => Closet,
            "door off the ground" => new Vector3(0f, 0f, -32f),
            _ => null,
        };
        Vector3? exit = fault == "hemmed exit" ? Closet : null;
        // Pile and panel are relative to the room's centre, unlike the world positions given to
        // At, hence the subtraction: the closet becomes (7.5, 0, 2).
        Vector3 pile = fault == "hemmed pile" ? Closet - RoomCenter : new Vector3(-7f, 0f, -2.2f);
        // In world terms "mat on the way" lands at (-2.5, 0, 3.5), halfway between the doorway's
        // middle at the origin and the sofa at (-5, 0, 7). "menus together" lands at (-4, 0, 2.5),
        // 1.3 units from the sofa moved to z 3.8.
        Vector3 panel = fault switch
        {
            "hemmed upgrade zone" => Closet - RoomCenter,
            "mat on the way" => new Vector3(-2.5f, 0f, -1f),
            "menus together" => new Vector3(-4f, 0f, -2f),
            _ => new Vector3(6f, 0f, -2.7f),
        };
        LevelBuilder level = HouseYard.Level(fault, Ground, door: door, exit: exit);
        RoomSpawnerComponent.Data room = Room(fault, pile, panel, price: 0);
        // A second value of -1 means the main piece and 0 the first child piece. No slot 35 is
        // ever added, so ordering it names a piece the room does not hold.
        room.itemOrder = fault switch
        {
            "child first" => [new(31, 0), new(31, -1)],
            "order elsewhere" => [new(35, -1)],
            _ => null,
        };
        level.Add(20, room).At(RoomCenter);
        level.Add(30, Slot(fault == "upgrade without icon" ? IconlessSofa : HouseFurniture.Sofa))
            .At(fault == "menus together" ? new Vector3(-4f, 0f, 3.8f) : new Vector3(-5f, 0f, 7f)).Turned(180f);
        level.Add(31, Slot(HouseFurniture.Bed)).At(0f, 0f, 6.5f).Turned(180f);
        if (fault is "prime only" or "hemmed unlock zone" or "never for sale" or "quick unlock")
        {
            // Relative to the back room, (3, 0, -7) is world (3, 0, 6.5), inside the front room,
            // so the mat can be reached while the back room is still locked.
            Vector3 unlock = fault == "hemmed unlock zone" ? Closet - BackRoomCenter : new Vector3(3f, 0f, -7f);
            RoomSpawnerComponent.Data backRoom = Room($"{fault} back", new Vector3(-7f, 0f, -2.2f), unlock, price: 10);
            if (fault == "quick unlock")
            {
                // Paying before a carrying worker has crossed the mat.
                backRoom.res.SceneObject.GetInChildren<OnStandContinuousUnitUpgrader>(includeInactive: true)!.delay = 0.5f;
            }

            LevelEntry back = level.Add(21, backRoom).At(BackRoomCenter);
            if (fault == "never for sale")
            {
                // Both ends of this wire are the back room itself, so its gate hangs on its own
                // rank state and the room is never offered.
                back.Wire(UnitSpawnerComponent.Out.Gate, back, UnitSpawnerComponent.In.RankState + 1);
            }

            // At z 15 this slot lies in the back room. The desk counts as a normal piece there;
            // the big plant does not, which leaves the locked room without one.
            level.Add(34, Slot(fault == "prime only" ? HouseFurniture.BigPlant : HouseFurniture.Desk)).At(-5f, 0f, 15f);
        }

        if (fault is "slot outside" or "hemmed slot" or "slot short of another")
        {
            // The first position, at z -4, is in front of the house and outside both rooms; the
            // last is in the front room, near the line from the doorway to the sofa.
            Vector3 globe = fault switch
            {
                "slot outside" => new Vector3(-8f, 0f, -4f),
                "hemmed slot" => Closet,
                _ => new Vector3(-3.4f, 0f, 3.6f),
            };
            level.Add(32, Slot(HouseFurniture.Globe)).At(globe);
        }

        // Matches by prefix, so a new fault whose name starts with "hemmed" gets the blocking bed
        // too. "closed floor" puts nothing in the closet and only shuts it; its expected 5.5
        // square units depend on the closet's walls and this bed's place.
        if (fault.StartsWith("hemmed", StringComparison.Ordinal) || fault == "closed floor")
        {
            level.Add(33, Slot(HouseFurniture.Bed)).At(Plug).Turned(90f);
        }

        return level.Build<BaseLevel>();
    }

    // The sofa, its first upgrade without the icon that the furniture menu shows.
    private static CargoItem IconlessSofa => Shared.Once(() =>
    {
        CargoItem sofa = Template.CopyAsTemplate(HouseFurniture.Sofa);
        // Builds a new array with a changed copy of the first upgrade instead of writing into the
        // existing one, so the entries of HouseFurniture.Sofa keep their icon. The sofa must have
        // at least one upgrade.
        sofa.upgrades = [sofa.upgrades![0] with { icon = null }, .. sofa.upgrades[1..]];
        return sofa;
    });

    /// <summary>
    /// The price decides whether the room starts locked: above 0 it starts at rank -1 and reaching
    /// rank 1 costs that much money; at 0 it starts at rank 1 and the cost is left out.
    /// </summary>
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
            costLocation = HouseRooms.CostLocation(panel),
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

    // The floor of yard and house, the house's front wall with a doorway in its middle, and the closet, whose side walls are
    // thick enough that a door inside it is out of the worker's reach from beside it.
    private static SceneObject Ground => Shared.Once(() =>
    {
        SceneObject root = Template.Create("check ground");
        // Spans x -15 to 15 and z -24 to 18, with its top face at y 0.
        root.Add(new BoxCollider3D { Size = new Vector3(30f, 1f, 42f), Center = new Vector3(0f, -0.5f, -3f) });
        // The two halves end at x -1.5 and 1.5, leaving a doorway 3 units wide.
        Wall(root, new Vector3(-6.75f, 0f, 0f), new Vector3(10.5f, 1f, 0.3f));
        Wall(root, new Vector3(6.75f, 0f, 0f), new Vector3(10.5f, 1f, 0.3f));
        // The closet is 3 by 3 units inside. The two short front pieces leave an opening 2.1 units
        // wide, from x 6.45 to 8.55, on the side facing the doorway wall.
        Wall(root, Closet + new Vector3(0f, 0f, 1.65f), new Vector3(3.6f, 1f, 0.3f));
        Wall(root, Closet + new Vector3(-1.8f, 0f, 0f), new Vector3(0.6f, 1f, 3.6f));
        Wall(root, Closet + new Vector3(1.8f, 0f, 0f), new Vector3(0.6f, 1f, 3.6f));
        Wall(root, Closet + new Vector3(-1.575f, 0f, -1.65f), new Vector3(1.05f, 1f, 0.3f));
        Wall(root, Closet + new Vector3(1.575f, 0f, -1.65f), new Vector3(1.05f, 1f, 0.3f));
        return root;
    });

    /// <summary>
    /// The position is the middle of the wall's foot: the collider is raised by half its height, so
    /// a wall 1 high placed at y 0 reaches from 0 to 1.
    /// </summary>
    private static void Wall(SceneObject root, Vector3 at, Vector3 size) =>
        root.AddChild("wall", at).Add(new BoxCollider3D { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f) });
}
