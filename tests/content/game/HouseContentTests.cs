using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.Core;
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Game;

public sealed class HouseContentTests : WorldTest
{
    public static TheoryData<string> Houses => ["house 1", "house 2"];

    [Theory]
    [MemberData(nameof(Houses))]
    public void EverySlotLiesInARoomAndEveryRoomHasSomethingToBring(string name)
    {
        Level house = name == "house 1" ? HouseLevels.First : HouseLevels.Second;
        RoomManager rooms = RoomManager.Editor_New(house);

        Assert.True(rooms.NullRoom.items.Count == 0, $"{house.Name}: slots outside every room");
        Assert.All(rooms.Rooms, room => Assert.True(
            room.items.Exists(slot => slot.value.CargoType == CargoType.Normal), $"{house.Name}: {room.room.value.name} holds no normal piece"));
        Assert.Equal(1, rooms.Rooms.Count(room => room.room.value.defaultRank == 1));
    }

    [Fact]
    public void FirstHouseComesFirstAndNewPlayersStartInTheNeighbourhood()
    {
        LevelData levels = GameCatalogue.Levels;

        Assert.True(levels.TryGetLinearIndex(GameCatalogue.FirstHouse, out int first));
        Assert.True(levels.TryGetLinearIndex(GameCatalogue.Neighbourhood, out int street));
        Assert.Equal(0, first);
        Assert.True(street > first);
        Assert.Equal(GameCatalogue.SecondHouse.Level, GameCatalogue.FirstHouse.Level + 1);
    }

    [Fact]
    public void PiecesNameThemselvesOnceAndChildrenShareTheirMainPiecesType()
    {
        CargoItem[] pieces =
        [
            HouseFurniture.Sofa, HouseFurniture.Television, HouseFurniture.CoffeeTable, HouseFurniture.BigPlant,
            HouseFurniture.Bed, HouseFurniture.Cat, HouseFurniture.Desk, HouseFurniture.Bookshelf, HouseFurniture.Globe,
        ];

        Assert.Equal(pieces.Length, pieces.Select(piece => piece.SceneObject.Name).Distinct().Count());
        Assert.All(pieces, piece => Assert.Equal(Vector3.One, piece.Transform.LocalScale));
        Assert.All(pieces.Where(piece => piece.children is not null), piece =>
            Assert.All(piece.children!, child => Assert.Equal(piece.isPrime, child.isPrime)));
        Assert.Contains(pieces, piece => piece.isPrime);
        Assert.Contains(pieces, piece => piece is Pet);
    }
}
