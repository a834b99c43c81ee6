/*
 * Compares the save keys of each house, opened in the game shell, with a table written out by
 * hand, and then checks that play really stores them. SaveKeys lists the keys of the open house as
 * text in the form of the tables, so the two can be compared line by line. The second test fills
 * every slot and buys every locked room through FurnishEverything, writes the progress to disk,
 * and reads the file back through StoredKeys. Both need the house open first, since the keys are
 * asked of its live records.
 */
using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.Serialization;

namespace Dravo.Tests.Game;

/// <summary>
/// Pins the keys under which each house keeps a player's progress. A record's keys are numbered by its place in the start
/// order, so a record that is added, removed or renumbered moves them, and a player's progress would land on the wrong
/// pieces. A house whose keys change fails here until its table is changed on purpose.
/// </summary>
public sealed class HouseSaveKeyTests : HouseTest
{
    /// <summary>
    /// Each house's keys, and what each belongs to: the house itself, or a record by its key, kind and name. A house of the
    /// game that has no table here fails.
    /// </summary>
    private static readonly Dictionary<string, string[]> Tables = new()
    {
        {
            "house 1",
            [
                "cs_16778240 house",
                "unit_16778240-14 20 room Living room",
                "unit_16778240-15 21 room Bedroom",
                "unit_16778240-16 22 room Garden",
                "dz_16778240_17 30 slot sofa, upgrade throw, upgrade fabric, upgrade lamp",
                "dz_16778240_18 31 slot television, upgrade flat screen",
                "dz_16778240_19 32 slot coffee table",
                "dz_16778240_20 33 slot big plant",
                "dz_16778240_21 34 slot bed, child nightstand",
                "dz_16778240_22 35 slot cat",
                "dz_16778240_23 36 slot bench",
                "dz_16778240_24 37 slot flower bed",
                "dz_16778240_25 38 slot bird bath",
            ]
        },
        {
            "house 2",
            [
                "cs_16779264 house",
                "unit_16779264-14 20 room Study",
                "unit_16779264-15 22 room Kitchen",
                "unit_16779264-16 23 room Bathroom",
                "unit_16779264-17 24 room Playroom",
                "dz_16779264_18 30 slot desk, upgrade laptop",
                "dz_16779264_19 31 slot bookshelf",
                "dz_16779264_20 32 slot globe",
                "dz_16779264_21 33 slot office chair",
                "dz_16779264_22 34 slot fridge, upgrade polish",
                "dz_16779264_23 35 slot cooker",
                "dz_16779264_24 36 slot sink unit",
                "dz_16779264_25 37 slot dining table, child left chair, child right chair",
                "dz_16779264_26 38 slot bath, upgrade gold",
                "dz_16779264_27 39 slot toilet",
                "dz_16779264_28 40 slot washbasin",
                "dz_16779264_29 41 slot toy chest, upgrade polish",
                "dz_16779264_30 42 slot rocking horse, upgrade polish",
                "dz_16779264_31 43 slot blocks",
                "dz_16779264_32 44 slot toy castle",
                "dz_16779264_33 45 slot dog",
            ]
        },
        {
            "house 3",
            [
                "cs_16781312 house",
                "unit_16781312-14 20 room Living room",
                "unit_16781312-15 21 room Kitchen",
                "unit_16781312-16 22 room Bathroom",
                "unit_16781312-17 23 room Bedroom",
                "unit_16781312-18 24 room Playroom",
                "dz_16781312_19 30 slot armchair, upgrade velvet",
                "dz_16781312_20 31 slot piano, upgrade polish",
                "dz_16781312_21 32 slot bookcase",
                "dz_16781312_22 33 slot side table, child floor lamp",
                "dz_16781312_23 34 slot counter",
                "dz_16781312_24 35 slot kitchen shelf",
                "dz_16781312_25 36 slot bin",
                "dz_16781312_26 37 slot shower",
                "dz_16781312_27 38 slot washing machine",
                "dz_16781312_28 39 slot towel rack",
                "dz_16781312_29 40 slot laundry basket",
                "dz_16781312_30 41 slot canopy bed",
                "dz_16781312_31 42 slot wardrobe, child mirror",
                "dz_16781312_32 43 slot dresser, upgrade polish",
                "dz_16781312_33 44 slot rug",
                "dz_16781312_34 45 slot grey cat",
                "dz_16781312_35 46 slot play tent",
                "dz_16781312_36 47 slot bean bag, child teddy bear",
                "dz_16781312_37 48 slot train set, upgrade polish",
            ]
        },
        {
            "house 4",
            [
                "cs_16782336 house",
                "unit_16782336-14 20 room Living room",
                "unit_16782336-15 21 room Kitchen",
                "unit_16782336-16 22 room Study",
                "unit_16782336-17 23 room Bathroom",
                "unit_16782336-18 24 room Bedroom",
                "unit_16782336-19 25 room Garden",
                "dz_16782336_20 30 slot velvet sofa, upgrade throw, upgrade lamp",
                "dz_16782336_21 31 slot smart television",
                "dz_16782336_22 32 slot grand piano",
                "dz_16782336_23 33 slot red fridge",
                "dz_16782336_24 34 slot range, upgrade polish",
                "dz_16782336_25 35 slot kitchen island",
                "dz_16782336_26 36 slot writing desk, child desk lamp, child filing cabinet",
                "dz_16782336_27 37 slot reading chair",
                "dz_16782336_28 38 slot brass globe",
                "dz_16782336_29 39 slot roll-top bath, upgrade gold",
                "dz_16782336_30 40 slot rain shower",
                "dz_16782336_31 41 slot marble basin",
                "dz_16782336_32 42 slot double bed, child left nightstand, child right nightstand",
                "dz_16782336_33 43 slot poodle",
                "dz_16782336_34 44 slot fountain",
                "dz_16782336_35 45 slot swing, upgrade polish",
                "dz_16782336_36 46 slot barbecue",
                "dz_16782336_37 47 slot garden table",
            ]
        },
    };

    /// <summary>
    /// The comparison is exact and in order. House 1 has three rooms, at 14 to 16, so its sofa's
    /// slot has 17; a fourth room started before the slots would push the sofa to 18 and every
    /// later slot up by one.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameHouses))]
    public void HouseKeepsItsSaveKeys(int house)
    {
        string name = HouseList.All[house].Plan().Name;
        OpenHouse(house);
        // The name comes from HouseList and the open level from the catalogue. This makes sure
        // that both mean the same house at this index, before its table is used.
        Assert.EndsWith(name, House.SceneObject.Name, StringComparison.Ordinal);
        string[] found = [.. SaveKeys()];

        // For a house without a table, the message lists the keys that were found, one to a line,
        // from which a table can be written.
        Assert.True(
            Tables.TryGetValue(name, out string[]? keys),
            $"{name} has no table of save keys. Its keys:\n{string.Join('\n', found)}");
        // A changed id, name, child or upgrade fails here too, even where the key itself stays the
        // same, because it would give the stored value another meaning.
        Assert.Equal(keys, found);
    }

    [Theory]
    [MemberData(nameof(GameHouses))]
    public void FurnishingAHouseWritesTheKeysOfEveryRecord(int house)
    {
        OpenHouse(house);
        FurnishEverything();
        // The keys are looked for in the file and not in memory, so the progress has to be written
        // out before it is read.
        Context.GameProgress.WriteToDisk();

        var written = StoredKeys.Read(Path.Combine(Platform.DataDirectory, "Progress", "data"));
        Assert.Contains(Hub.CargoTracker.SaveKey, written);
        // Every slot must have left its key, which is why FurnishEverything fills them all,
        // whatever room they stand in.
        Assert.All(House.AllComponents.OfType<DropZoneComponent.Data>(), slot => Assert.Contains(slot.SaveKey, written));
        // A room that starts at rank 1 is not bought by FurnishEverything, so no key is asked of
        // it.
        Assert.All(House.AllComponents.OfType<RoomSpawnerComponent.Data>().Where(room => room.defaultRank < 1),
            room => Assert.Contains(room.UniqueId, written));
    }

    /// <summary>
    /// Lists the house, then its rooms, then the slots room by room. The tables have to follow this
    /// order.
    /// </summary>
    private IEnumerable<string> SaveKeys()
    {
        yield return $"{Hub.CargoTracker.SaveKey} house";
        RoomManager rooms = RoomManager.Get(House);
        foreach (RoomManager.RoomContent room in rooms.Rooms)
        {
            yield return $"{room.room.value.UniqueId} {room.room.id} room {room.room.value.name}";
        }

        // Slots outside every room come last instead of being dropped, so that their keys show up
        // in the comparison as well.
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
        // The slots are filled before any room is bought, those of locked rooms included.
        foreach (DropZoneComponent.Data slot in House.AllComponents.OfType<DropZoneComponent.Data>())
        {
            // Piece -1 is the slot's main piece and the children count from 0: a slot with a
            // ChildItemCount of 1 takes -1 and then 0.
            for (int piece = -1; piece < slot.ChildItemCount; piece++)
            {
                // The piece is both saved and put in its place; with dontSave set, the slot's key
                // could be missing from the file.
                slot.TakeCargo(Hub.InstantiateCargo(slot, piece), dontSave: false, placeItem: true);
            }
        }

        // Each pass looks for a locked room afresh, so the components are not being enumerated
        // while the upgrade and its frames run. The loop ends once no room is left at rank 0, so
        // each Upgrade has to raise the rank.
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
        /// <summary>
        /// The field is matched by its name, so it must stay the same as in the progress document,
        /// and so must the one below.
        /// </summary>
        [Persist]
        private Dictionary<string, float> _generalUseValues = [];

        [Persist]
        private Dictionary<string, double> _generalUse64Bits = [];

        public static List<string> Read(string file)
        {
            // Both stores are joined, so a test need not know whether a record keeps its value as
            // a float or a double. A file that was never written throws here.
            StoredKeys stored = new BinaryObjectData { data = File.ReadAllBytes(file) }.GetObject<StoredKeys>()!;
            return [.. stored._generalUseValues.Keys, .. stored._generalUse64Bits.Keys];
        }
    }
}
