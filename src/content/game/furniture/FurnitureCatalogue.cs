/*
 * Gathers the models of the furniture classes into one list, grouped under room names and in a
 * fixed order. It builds nothing itself, but picks the colours and variants that the pieces take
 * as arguments. A piece added to one of those classes appears here only once it is named in its
 * room.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.Furniture;

/// <summary>Every piece of furniture, in its usual look and in the looks that upgrades give it, room by room.</summary>
public static class FurnitureCatalogue
{
    /// <summary>
    /// Computed on each read: the getter calls every piece again and returns a new list of new
    /// models, so a caller that needs it repeatedly should keep the result. Where a flag chooses
    /// between two looks, as with the television, the bath and the computer, both values are listed
    /// side by side. Bed and CanopyBed are separate members, so each has its own entry.
    /// </summary>
    public static IReadOnlyList<(string Room, IReadOnlyList<Model> Pieces)> Rooms =>
    [
        ("living room",
        [
            LivingRoomPieces.Sofa(Coral), LivingRoomPieces.Armchair(Teal), LivingRoomPieces.CoffeeTable,
            LivingRoomPieces.Television(modern: false), LivingRoomPieces.Television(modern: true), LivingRoomPieces.FloorLamp,
            LivingRoomPieces.Rug(Teal), LivingRoomPieces.Bookcase, LivingRoomPieces.BigPlant, LivingRoomPieces.SideTable,
            LivingRoomPieces.Piano, LivingRoomPieces.GrandPiano,
        ]),
        ("kitchen",
        [
            KitchenPieces.Fridge(SkyBlue), KitchenPieces.Cooker, KitchenPieces.SinkUnit, KitchenPieces.Counter,
            KitchenPieces.DiningTable, KitchenPieces.DiningChair(Coral), KitchenPieces.KitchenShelf, KitchenPieces.Bin,
        ]),
        ("bedroom",
        [
            BedroomPieces.Bed(Blue), BedroomPieces.Nightstand, BedroomPieces.Wardrobe, BedroomPieces.Dresser,
            BedroomPieces.Mirror, BedroomPieces.CanopyBed,
        ]),
        ("bathroom",
        [
            BathroomPieces.Bath(golden: false), BathroomPieces.Bath(golden: true), BathroomPieces.Toilet,
            BathroomPieces.Washbasin, BathroomPieces.Shower, BathroomPieces.WashingMachine, BathroomPieces.TowelRack,
            BathroomPieces.LaundryBasket,
        ]),
        ("study",
        [
            StudyPieces.Desk, StudyPieces.Computer(laptop: false), StudyPieces.Computer(laptop: true),
            StudyPieces.OfficeChair(Red), StudyPieces.Globe, StudyPieces.FilingCabinet, StudyPieces.DeskLamp,
            StudyPieces.Bookshelf,
        ]),
        ("playroom",
        [
            PlayroomPieces.ToyChest, PlayroomPieces.RockingHorse, PlayroomPieces.PlayTent, PlayroomPieces.BeanBag(Purple),
            PlayroomPieces.TeddyBear, PlayroomPieces.Blocks, PlayroomPieces.TrainSet, PlayroomPieces.ToyCastle,
        ]),
        ("garden",
        [
            GardenPieces.Bench, GardenPieces.Barbecue, GardenPieces.FlowerBed, GardenPieces.GardenTable, GardenPieces.Swing,
            GardenPieces.BirdBath, GardenPieces.Fountain,
        ]),
    ];
}
