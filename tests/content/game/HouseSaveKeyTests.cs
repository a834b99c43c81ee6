using System.Globalization;
using Dravo.Brackton;
using Dravo.Serialization;

namespace Dravo.Tests.Game;

/// <summary>
/// Pins the keys under which each house keeps a player's progress. A record's keys are numbered by its place in the start
/// order, so a record that is added, removed or renumbered moves them, and a player's progress would land on the wrong
/// pieces. A house whose keys change fails here until its table is changed on purpose.
/// </summary>
public sealed class HouseSaveKeyTests : HouseTest
{
    /// <summary>Each key, and what it belongs to: the house itself, or a record by its key, kind and name.</summary>
    public static TheoryData<string, string[]> Houses => new()
    {
        {
            "house 1",
            [
                "cs_16778240 house",
                "unit_16778240-14 20 room Living room",
                "unit_16778240-15 21 room Bedroom",
                "dz_16778240_16 30 slot sofa, upgrade throw, upgrade fabric, upgrade lamp",
                "dz_16778240_17 31 slot television, upgrade flat screen",
                "dz_16778240_18 32 slot coffee table",
                "dz_16778240_19 33 slot big plant",
                "dz_16778240_20 34 slot bed, child nightstand",
                "dz_16778240_21 35 slot cat",
            ]
        },
        {
            "house 2",
            [
                "cs_16779264 house",
                "unit_16779264-14 20 room Study",
                "unit_16779264-15 21 room Library",
                "dz_16779264_16 30 slot desk",
                "dz_16779264_17 31 slot bookshelf",
                "dz_16779264_18 32 slot globe",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Houses))]
    public void HouseKeepsItsSaveKeys(string name, string[] keys)
    {
        OpenHouse(int.Parse(name["house ".Length..], CultureInfo.InvariantCulture) - 1);
        Assert.EndsWith(name, House.SceneObject.Name, StringComparison.Ordinal);

        Assert.Equal(keys, SaveKeys().ToArray());
    }

    [Theory]
    [MemberData(nameof(GameHouses))]
    public void FurnishingAHouseWritesTheKeysOfEveryRecord(int house)
    {
        OpenHouse(house);
        FurnishEverything();
        Context.GameProgress.WriteToDisk();

        var written = StoredKeys.Read(Path.Combine(Platform.DataDirectory, "Progress", "data"));
        Assert.Contains(Hub.CargoTracker.SaveKey, written);
        Assert.All(House.AllComponents.OfType<DropZoneComponent.Data>(), slot => Assert.Contains(slot.SaveKey, written));
        Assert.All(House.AllComponents.OfType<RoomSpawnerComponent.Data>().Where(room => room.defaultRank < 1),
            room => Assert.Contains(room.UniqueId, written));
    }

    private IEnumerable<string> SaveKeys()
    {
        yield return $"{Hub.CargoTracker.SaveKey} house";
        RoomManager rooms = RoomManager.Get(House);
        foreach (RoomManager.RoomContent room in rooms.Rooms)
        {
            yield return $"{room.room.value.UniqueId} {room.room.id} room {room.room.value.name}";
        }

        foreach (var slot in rooms.Rooms.SelectMany(room => room.items).Concat(rooms.NullRoom.items))
        {
            yield return $"{slot.value.SaveKey} {slot.id} slot {Pieces(slot.value.requiredItem)}";
        }
    }

    // The bits of a slot's saved value stand for its main piece, then its children, then its upgrades, in their order.
    private static string Pieces(CargoItem piece) => string.Join(
        ", ",
        [
            piece.SceneObject.Name,
            .. (piece.children ?? []).Select(child => $"child {child.SceneObject.Name}"),
            .. (piece.upgrades ?? []).Select(upgrade => $"upgrade {upgrade.name}"),
        ]);

    // Places every piece and buys every room as a player does, each saving as it goes.
    private void FurnishEverything()
    {
        foreach (DropZoneComponent.Data slot in House.AllComponents.OfType<DropZoneComponent.Data>())
        {
            for (int piece = -1; piece < slot.ChildItemCount; piece++)
            {
                slot.TakeCargo(Hub.InstantiateCargo(slot, piece), dontSave: false, placeItem: true);
            }
        }

        while (House.AllComponents.OfType<RoomSpawnerComponent.Data>().FirstOrDefault(room => room.Rank == 0) is { } room)
        {
            room.Upgrade();
            RunFrames();
        }
    }

    /// <summary>The keys of the progress document's stores of numbers, read from the saved file by their field names.</summary>
    [Serializable]
    private sealed class StoredKeys
    {
        [Persist]
        private Dictionary<string, float> _generalUseValues = [];

        [Persist]
        private Dictionary<string, double> _generalUse64Bits = [];

        public static List<string> Read(string file)
        {
            StoredKeys stored = new BinaryObjectData { data = File.ReadAllBytes(file) }.GetObject<StoredKeys>()!;
            return [.. stored._generalUseValues.Keys, .. stored._generalUse64Bits.Keys];
        }
    }
}
