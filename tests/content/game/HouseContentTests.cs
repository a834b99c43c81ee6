/*
 * Holds the content of the houses to a set of rules, without opening a level in the game shell.
 * The tests that run once per house turn an index into a catalogue id, build its level with
 * HouseLevels.Of and sort its records into rooms with RoomManager.Editor_New; Pieces then flattens
 * a level into its furniture. Two tests look across the houses together, at the names of pieces,
 * the play order and the prices. Two others lay out small plans by hand, so that the expected
 * walls can be worked out on paper.
 */
using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.Content.Game.Town;
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Game;

public sealed class HouseContentTests : WorldTest
{
    /// <summary>
    /// The indexes are counted from HouseList.All but used on GameCatalogue.Houses, so the
    /// catalogue needs a house at each of them.
    /// </summary>
    public static TheoryData<int> Houses => [.. Enumerable.Range(0, HouseList.All.Count)];

    [Theory]
    [MemberData(nameof(Houses))]
    public void EverySlotLiesInARoomAndEveryRoomHasSomethingToBring(int index)
    {
        Level house = HouseLevels.Of(GameCatalogue.Houses[index]);
        RoomManager rooms = RoomManager.Editor_New(house);

        Assert.Equal($"house {index + 1}", house.Name);
        Assert.InRange(rooms.Rooms.Count, 3, 6);
        // A slot that lies in no room ends up in NullRoom, so it has to stay empty.
        Assert.True(rooms.NullRoom.items.Count == 0, $"{house.Name}: slots outside every room");
        Assert.All(rooms.Rooms, room => Assert.True(
            room.items.Exists(slot => slot.value.CargoType == CargoType.Normal),
            $"{house.Name}: {room.room.value.name} holds no normal piece"));
        // Exactly one room starts open, at rank 1; a second one, or none, fails.
        Assert.Equal(1, rooms.Rooms.Count(room => room.room.value.defaultRank == 1));
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void EachHouseHasPiecesWithChildrenAPrimePieceAPetAndUpgradesThatShow(int index)
    {
        CargoItem[] pieces = [.. Pieces(HouseLevels.Of(GameCatalogue.Houses[index]))];

        Assert.Contains(pieces, piece => piece.ChildCount > 0);
        Assert.Contains(pieces, piece => piece.isPrime);
        Assert.Contains(pieces, piece => piece is Pet);
        // A piece without upgrades yields null here, not false, hence the comparison with true.
        // One upgrade that enables an object or brings materials is enough.
        Assert.Contains(pieces,
            piece => piece.upgrades?.Any(upgrade => upgrade.objectToEnable is not null || upgrade.materials is not null) == true);
        Assert.All(pieces.Where(piece => piece.children is not null), piece =>
            Assert.All(piece.children!, child => Assert.Equal(piece.isPrime, child.isPrime)));
    }

    [Fact]
    public void FortyPiecesAtLeastAreSpreadOverTheHousesEachNamedOnce()
    {
        CargoItem[] pieces = [.. GameCatalogue.Houses.SelectMany(house => Pieces(HouseLevels.Of(house)))];

        Assert.True(pieces.Length >= 40, $"Only {pieces.Length} pieces.");
        Assert.Equal(pieces.Length, pieces.Distinct().Count());
        // Names must differ across all the houses together, children included, not just within one
        // house.
        Assert.Equal(pieces.Length, pieces.Select(piece => piece.SceneObject.Name).Distinct().Count());
        Assert.All(pieces, piece => Assert.Equal(Vector3.One, piece.Transform.LocalScale));
    }

    [Fact]
    public void HousesComeAfterTheNeighbourhoodInPlayOrderAndCostMoreEachTime()
    {
        LevelData levels = GameCatalogue.Levels;
        // A house missing from the levels gets -1, which breaks the expected places below instead
        // of being skipped.
        int[] places = [.. GameCatalogue.Houses.Select(house => levels.TryGetLinearIndex(house, out int place) ? place : -1)];

        // The places of the houses that have shipped are saved data; each later house takes the next place.
        Assert.Equal([0, 1, 3, 4], places.Take(4));
        // The pairs begin (0, 1), (1, 3), (3, 4). Skipping two leaves out the jump over place 2,
        // where the neighbourhood stands; from there on each place must be one more than the last.
        Assert.All(places.Zip(places.Skip(1)).Skip(2), pair => Assert.Equal(pair.First + 1, pair.Second));
        Assert.True(levels.TryGetLinearIndex(GameCatalogue.Neighbourhood, out int street));
        Assert.Equal(2, street);
        Assert.Equal(GameCatalogue.Houses, NeighbourhoodLevel.Houses.Select(house => house.Id));
        int[] prices = [.. NeighbourhoodLevel.Houses.Select(house => house.Price)];
        Assert.Equal(0, prices[0]);
        // Prices must rise strictly from the free first house: two equal prices in a row fail as
        // well.
        Assert.All(prices.Zip(prices.Skip(1)),
            pair => Assert.True(pair.Second > pair.First, $"{pair.Second} after {pair.First}"));
        Assert.Throws<ArgumentOutOfRangeException>(() => HouseLevels.Of(GameCatalogue.Neighbourhood));
    }

    [Fact]
    public void WallsCloseEveryRoomWithOneWallBetweenTwoRoomsAndGapsAtTheDoorways()
    {
        // Two rooms side by side in front and one across the back of both: the back room meets each front room along half
        // of its front wall, and is entered from the right one.
        var plan = new HousePlan("walls", HouseFronts.Cottage, Palette.Peach);
        // The left room spans x from -6 to 2 and the right one x from 2 to 6, both z from 0 to 6,
        // so they share the wall at x = 2.
        RoomPlan left = plan.Room(20, "left", new Area(-6f, 0f, 2f, 6f), new Floor(FloorKind.Planks, Palette.Wood));
        RoomPlan right = plan.Room(21, "right", new Area(2f, 0f, 6f, 6f), new Floor(FloorKind.Tiles, Palette.White, Palette.Sand))
            .OpensFrom(left, 2f, 3f, 10);
        plan.Room(22, "back", new Area(-6f, 6f, 6f, 10f), new Floor(FloorKind.Grass, Palette.Grass)).OpensFrom(right, 4f, 6f, 20);

        List<(Vector3 From, Vector3 To, bool Outer, bool Hedge)> walls = plan.WallSegments();

        float Length(Func<(Vector3 From, Vector3 To, bool Outer, bool Hedge), bool> which) =>
            walls.Where(which).Sum(wall => Vector3.Distance(wall.From, wall.To));

        // Outside: 12 + 12 across and 10 + 10 deep, less the front door. Inside: 6 between the front rooms and 12 behind
        // them, less two doorways.
        Assert.Equal(44f - HouseLevels.DoorWidth, Length(wall => wall.Outer), 3);
        // The walls between rooms count once, though two rooms border on each: 6 + 12 = 18, not
        // 36.
        Assert.Equal(18f - (2 * HouseLevels.DoorWidth), Length(wall => !wall.Outer), 3);
        // The grass room's three outer sides are hedge, 4 + 4 deep and 12 across; its side towards
        // the front rooms is not.
        Assert.Equal(4f + 4f + 12f, Length(wall => wall.Hedge), 3);
        Assert.DoesNotContain(walls, wall => !wall.Outer && wall.Hedge);
        foreach (Vector3 gap in new[] { new Vector3(2f, 0f, 3f), new Vector3(4f, 0f, 6f), HouseYard.Door with { Z = 0f } })
        {
            // A point lies on a wall when the ways to its two ends add up to the wall's length. An
            // unbroken wall from z = 0 to 6 would give 3 + 3 = 6 at the first gap and fail; a wall
            // that stops short of the gap gives a larger sum.
            Assert.DoesNotContain(walls, wall => Vector3.Distance(wall.From, gap) + Vector3.Distance(gap, wall.To)
                < Vector3.Distance(wall.From, wall.To) + 0.01f);
        }
    }

    [Fact]
    public void ADoorwayOffEveryWallIsRefused()
    {
        var plan = new HousePlan("lost doorway", HouseFronts.Cottage, Palette.Peach);
        RoomPlan front = plan.Room(20, "front", new Area(-6f, 0f, 6f, 6f), new Floor(FloorKind.Planks, Palette.Wood));
        plan.Room(21, "back", new Area(-6f, 6f, 6f, 10f), new Floor(FloorKind.Carpet, Palette.Lilac))
            .OpensFrom(front, 0f, 7f, 10);

        // The doorway at z = 7 is one unit past the shared wall at z = 6. The plan accepts it, and
        // the error comes only when the walls are worked out.
        Assert.Throws<InvalidOperationException>(() => plan.WallSegments());
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void EveryLockedRoomIsClosedAtItsDoorwayAndShowsItsLock(int index)
    {
        Level house = HouseLevels.Of(GameCatalogue.Houses[index]);
        foreach (RoomSpawnerComponent.Data room in RoomManager.Editor_New(house).Rooms.Select(content => content.room.value))
        {
            RoomScript script = room.res!.SceneObject.Get<RoomScript>()!;
            NavObstacle[] blockers =
                [.. script.blockerObjects.Select(blocker => blocker.SceneObject.Get<NavObstacle>()).OfType<NavObstacle>()];
            Assert.Equal(room.defaultRank == 1 ? 0 : 1, blockers.Length);
            Assert.Contains(script.blockerObjects, blocker => blocker.SceneObject.Name == "dust sheet");
            foreach (NavObstacle blocker in blockers)
            {
                // The blocker spans the doorway from post to post, across the wall it stands in.
                Assert.Equal(HouseLevels.DoorWidth, blocker.Size.X, 3);
                Vector3 across = Vector3.Transform(Vector3.UnitX, blocker.Transform.LocalRotation);
                Vector3 at = room.position + blocker.Transform.LocalPosition;
                // The walls stand half a unit outside the room's size: a room 7 wide has its side
                // walls 3.5 + 0.5 = 4 from its middle.
                Vector2 half = room.size / 2f + new Vector2(0.5f);
                bool onSide = MathF.Abs(MathF.Abs(at.X - room.position.X) - half.X) < 0.01f;
                bool onEnd = MathF.Abs(MathF.Abs(at.Z - room.position.Z) - half.Y) < 0.01f;
                Assert.True(onSide || onEnd, $"{house.Name}: the blocker of {room.name} at {at} is on none of its walls.");
                // A side wall runs along Z, so the blocker's own X axis must have no X part left
                // after its rotation; on an end wall it must lie wholly along X. Either direction
                // along the wall will do.
                Assert.Equal(onSide ? 0f : 1f, MathF.Abs(across.X), 3);
            }
        }
    }

    /// <summary>
    /// Yields each slot's main piece followed by its children. Upgrades are not pieces here, and
    /// slots outside every room are left out.
    /// </summary>
    private static IEnumerable<CargoItem> Pieces(Level house) =>
        RoomManager.Editor_New(house).Rooms.SelectMany(room => room.items).Select(slot => slot.value.requiredItem!)
            .SelectMany(piece => new[] { piece }.Concat(piece.children ?? []));
}
