/*
 * Plays small houses through the game shell to check piece selection, saved income, room outlines,
 * restored pets and slot completion; the star display is tested on a bare canvas instead. A house
 * test first sets Author, then calls StartGame, which builds the level from it and fills Player
 * and Hub. TakeCargo with dontSave false records a placed piece, and RestartGame plays the same
 * level again from that record. Slots must be fetched anew with SlotAt after a restart, because
 * Player is then another object.
 */
using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.Content.Kit;

namespace Dravo.Tests.Brackton;

public sealed class HouseFaultTests : HouseWorld
{
    [Fact]
    public void LockedRoomIsNeverChosenWhateverTheDraw()
    {
        Author = level =>
        {
            Room(level, 14, "open", new Vector3(-5f, 0f, 5f), defaultRank: 1);
            // A default rank of -1 leaves the room locked, so the desk in it must stay out of the
            // draw.
            Room(level, 15, "locked", new Vector3(5f, 0f, 5f), defaultRank: -1);
            Slot(level, 20, HouseFurniture.CoffeeTable, new Vector3(-5f, 0f, 5f));
            Slot(level, 21, HouseFurniture.Desk, new Vector3(5f, 0f, 5f));
        };
        StartGame();

        for (int seed = 0; seed < 200; seed++)
        {
            // Each seed gives another draw; as selecting doesn't place the piece, slot 20 stays
            // available for all 200 rounds.
            Rng.Shared.Seed(seed);
            Assert.True(Hub.TrySelectNextItem(CargoType.Normal, out bool root, out CargoTracker.Item item));
            Assert.Same(SlotAt(20), item.item);
            Assert.True(root);
        }

        // The locked desk is counted as blocked, not forgotten. The level has no prime piece, so
        // that selection fails outright.
        Assert.Equal(1, Hub.CargoTracker.BlockedCount(CargoType.Normal));
        Assert.False(Hub.TrySelectNextItem(CargoType.Prime, out _, out _));
    }

    [Fact]
    public void FirstSavedIncomeComesFromThePlacedPiecesNotFromTheTemplate()
    {
        Author = level =>
        {
            Room(level, 14, "open", new Vector3(0f, 0f, 5f), defaultRank: 1);
            Slot(level, 20, HouseFurniture.CoffeeTable, new Vector3(0f, 0f, 5f));
        };
        StartGame();
        DropZoneComponent.Data slot = SlotAt(20);
        // Index -1 makes the slot's own required piece; indices from 0 make its children.
        slot.TakeCargo(Hub.InstantiateCargo(slot, -1), dontSave: false, placeItem: true);

        RestartGame();

        // The table pays 4 every 5 s (speed 0.2); the room template's own figures would say 1 a second.
        Assert.Equal(4f * 0.2f, Progress.GetFloat(HouseProgress.save_cashPerSecond + CargoTracker.LevelOf(Player).Value), 3);
        // The amount per payout is 4, while the saved figure above is the rate per second, 4 x 0.2
        // = 0.8.
        Assert.Equal(4, SlotAt(20).Room!.Room!.upgradeModule.incomeUpdater.IncomeAmount);
    }

    [Fact]
    public void RoomOutlineIsDrawnAtTheSizeItWasPaintedAtSoItsDashesKeepTheirLength()
    {
        Author = level =>
        {
            Room(level, 14, "open", new Vector3(0f, 0f, 5f), defaultRank: 1);
            Slot(level, 20, HouseFurniture.CoffeeTable, new Vector3(0f, 0f, 5f));
        };
        StartGame();

        SpriteRenderer outline = SlotAt(20).Room!.Room!.sizeModule.sprite!;
        Near.Equal(new Vector2(8f, 8f), outline.Size);
        // Equal sizes mean that the sprite is drawn unscaled; a painted size other than 8 by 8
        // would stretch the dashes.
        Near.Equal(outline.Size, outline.Sprite!.Size);
    }

    [Fact]
    public void RestoredPetStartsFromItsSlot()
    {
        var slotAt = new Vector3(3f, 0f, 6f);
        Author = level =>
        {
            Room(level, 14, "open", new Vector3(0f, 0f, 5f), defaultRank: 1);
            Slot(level, 20, HouseFurniture.Cat, slotAt);
        };
        StartGame();
        DropZoneComponent.Data slot = SlotAt(20);
        slot.TakeCargo(Hub.InstantiateCargo(slot, -1), dontSave: false, placeItem: true);

        RestartGame();

        var pet = (Pet)SlotAt(20).PlacedItem!;
        // The slot is away from both the origin and the room's centre, so a pet starting from
        // either would be noticed.
        Near.Equal(slotAt, pet.StartPosition);
        Assert.True(pet.navMeshAgent!.Enabled);
    }

    [Fact]
    public void SlotOfAPieceWithoutObstacleTakesItsChildrenAndThenCloses()
    {
        // The change is made on a copy, because HouseFurniture.Bed is shared with other tests.
        CargoItem unblocking = Template.CopyAsTemplate(HouseFurniture.Bed);
        unblocking.hasNavMeshObstacle = false;
        Author = level =>
        {
            Room(level, 14, "open", new Vector3(0f, 0f, 5f), defaultRank: 1);
            Slot(level, 20, unblocking, new Vector3(0f, 0f, 5f));
        };
        StartGame();
        DropZoneComponent.Data slot = SlotAt(20);
        BoxCollider3D trigger = slot.DropZoneInstance!.visualModule.trigger!;

        slot.TakeCargo(Hub.InstantiateCargo(slot, -1), dontSave: false, placeItem: true);
        // The trigger must outlive the main piece, as the slot still has a child to receive; the
        // last child then closes it.
        Assert.True(trigger.Enabled);
        CargoItem child = Hub.InstantiateCargo(slot, 0);
        Assert.True(slot.CanTakeCargo(child));
        slot.TakeCargo(child, dontSave: false, placeItem: true);

        Assert.False(trigger.Enabled);
        Assert.True(slot.IsCompleted);
    }

    /// <summary>
    /// The expected counts are whole thirds rounded down: 0.5 x 3 = 1.5 shows one star and 0.9 x 3
    /// = 2.7 shows two, so the third appears only at full progress.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.34f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.9f, 2)]
    [InlineData(1f, 3)]
    public void StarsShowAsTheHouseFillsAndAllOfThemWhenItIsDone(float progress, int shown)
    {
        UIRect canvas = Canvases.Overlay("info");
        HouseInfoExtension info = canvas.SceneObject.Add(new HouseInfoExtension
        {
            stars = [.. Enumerable.Range(0, 3).Select(i => canvas.AddLayer($"star {i}").SceneObject.Add<Image>())],
        });

        info.UpdateStars(progress);

        Assert.Equal(shown, info.stars.Count(star => star.SceneObject.IsActive));
    }
}
