using Dravo.Content.Game.Town;
using Dravo.Content.Kit;

namespace Dravo.Content.Game.House;

/// <summary>
/// The second house, a broad bungalow: a study open from the start, with a kitchen, a bathroom and a playroom round it.
/// Its numbers come first, where they can be read and tuned together.
/// </summary>
public static class BungalowPlan
{
    // The kitchen is saved for out of the study alone, while its upgrades take their share: priced higher, the wait after
    // the last upgrade that the study's income buys grows past half a minute.
    public const int KitchenPrice = 1800;
    public const int BathroomPrice = 5500;
    public const int PlayroomPrice = 9000;

    // A room costs some minutes of what the rooms open before it earn, while the furniture to carry and the upgrades to buy
    // fill the wait, so that the house takes ten to twenty minutes; upgrades list (cost, added income), and a cost of 0 is
    // paid by watching an advertisement.
    public static readonly Worth Desk = new(14, (300, 10));
    public static readonly Worth OfficeChair = new(6);
    public static readonly Worth Bookshelf = new(10);
    public static readonly Worth Globe = new(8);
    public static readonly Worth Fridge = new(14, (400, 8));
    public static readonly Worth Cooker = new(16);
    public static readonly Worth SinkUnit = new(12);
    public static readonly Worth DiningTable = new(14);
    public static readonly Worth DiningChair = new(5);
    public static readonly Worth Bath = new(20, (600, 16));
    public static readonly Worth Toilet = new(12);
    public static readonly Worth Washbasin = new(12);
    public static readonly Worth ToyChest = new(15, (500, 8));
    public static readonly Worth RockingHorse = new(18, (700, 10));
    public static readonly Worth Blocks = new(12);
    public static readonly Worth ToyCastle = new(45);
    public static readonly Worth Dog = new(20);

    public static HousePlan Plan => Shared.Once(() =>
    {
        var plan = new HousePlan("house 2", HouseFronts.Bungalow, Palette.SkyBlue.Lighter(0.3f));

        // Each room's lot lies in front of its floor, in the rooms' order across the house.
        RoomPlan study = plan.Room(20, "Study", new Area(-6f, 0f, 6f, 9f), new Floor(FloorKind.Planks, Palette.Wood))
            .Panel(HouseYard.Lots[4]).Pile(4.4f, 1.8f)
            .Slot(33, HouseFurniture.OfficeChair, 3.4f, 7.1f)
            .Slot(30, HouseFurniture.Desk, 3.4f, 8.2f, 180f)
            .Slot(31, HouseFurniture.Bookshelf, -4.6f, 8.4f, 180f)
            .Slot(32, HouseFurniture.Globe, 5.1f, 8.2f);
        plan.Room(22, "Kitchen", new Area(6f, 0f, 15f, 15f), new Floor(FloorKind.Tiles, Palette.Cream, Palette.Mint))
            .OpensFrom(study, 6f, 4f, KitchenPrice).Panel(HouseYard.Lots[5]).Pile(7.8f, 13.2f)
            // Apart along the wall, and brought from the door up, so that a worker who walks up the wall passes what stands
            // there, not an empty slot, on its way to the one that glows.
            .Slot(36, HouseFurniture.SinkUnit, 14.3f, 6f, -90f)
            .Slot(35, HouseFurniture.Cooker, 14.3f, 9.4f, -90f)
            .Slot(34, HouseFurniture.Fridge, 14.2f, 12.8f, -90f)
            .Slot(37, HouseFurniture.DiningTable, 10.5f, 3.5f);
        plan.Room(23, "Bathroom", new Area(-15f, 0f, -6f, 9f), new Floor(FloorKind.Tiles, Palette.White, Palette.SkyBlue))
            .OpensFrom(study, -6f, 4f, BathroomPrice).Panel(HouseYard.Lots[1]).Pile(-7.8f, 1.6f)
            .Slot(40, HouseFurniture.Washbasin, -7.8f, 8.4f, 180f)
            .Slot(38, HouseFurniture.Bath, -11.5f, 8f, 180f)
            .Slot(39, HouseFurniture.Toilet, -14.2f, 3f, 90f);
        plan.Room(24, "Playroom", new Area(-15f, 9f, 6f, 15f), new Floor(FloorKind.Carpet, Palette.Yellow.Lighter(0.2f)))
            .OpensFrom(study, -1.5f, 9f, PlayroomPrice).Panel(HouseYard.Lots[0]).Pile(4.3f, 10.6f)
            .Slot(45, HouseFurniture.Dog, -3.5f, 10.6f)
            .Slot(43, HouseFurniture.Blocks, -5f, 12.6f)
            .Slot(42, HouseFurniture.RockingHorse, -9f, 12f, 90f)
            .Slot(41, HouseFurniture.ToyChest, -12.5f, 14.3f, 180f)
            .Slot(44, HouseFurniture.ToyCastle, 1f, 13.6f, 180f);
        return plan;
    });
}
