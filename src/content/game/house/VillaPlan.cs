using Dravo.Content.Game.Town;
using Dravo.Content.Kit;

namespace Dravo.Content.Game.House;

/// <summary>
/// The fourth house, a villa: a living room open from the start between a study and a kitchen, and behind them a bedroom,
/// a bathroom and a garden. Its numbers come first, where they can be read and tuned together.
/// </summary>
public static class VillaPlan
{
    public const int KitchenPrice = 20000;
    public const int StudyPrice = 48000;
    public const int BathroomPrice = 83000;
    public const int BedroomPrice = 114000;
    public const int GardenPrice = 162000;

    // A room costs some minutes of what the rooms open before it earn, while the furniture to carry and the upgrades to buy
    // fill the wait, so that the house takes ten to twenty minutes; upgrades list (cost, added income), and a cost of 0 is
    // paid by watching an advertisement.
    public static readonly Worth VelvetSofa = new(200, (3000, 50), (0, 30));
    public static readonly Worth GrandPiano = new(300);
    public static readonly Worth SmartTelevision = new(150);
    public static readonly Worth RedFridge = new(80);
    public static readonly Worth Range = new(90, (3000, 50));
    public static readonly Worth KitchenIsland = new(70);
    public static readonly Worth WritingDesk = new(90);
    public static readonly Worth DeskLamp = new(30);
    public static readonly Worth FilingCabinet = new(50);
    public static readonly Worth ReadingChair = new(60);
    public static readonly Worth BrassGlobe = new(50);
    public static readonly Worth DoubleBed = new(110);
    public static readonly Worth Nightstand = new(30);
    public static readonly Worth RollTopBath = new(110, (4000, 60));
    public static readonly Worth RainShower = new(80);
    public static readonly Worth MarbleBasin = new(60);
    public static readonly Worth Fountain = new(350);
    public static readonly Worth Swing = new(90, (5000, 50));
    public static readonly Worth Barbecue = new(80);
    public static readonly Worth GardenTable = new(80);
    public static readonly Worth Poodle = new(100);

    public static HousePlan Plan => Shared.Once(() =>
    {
        var plan = new HousePlan("house 4", HouseFronts.Villa, Palette.Cream);

        // Each lot lies in front of its room's floor but the bathroom's, behind the living room, where the lots are taken:
        // it has the nearest one left of the door, and the bedroom, last but one to be bought, the outermost one.
        RoomPlan living =
            plan.Room(20, "Living room", new Area(-6f, 0f, 6f, 10f), new Floor(FloorKind.Planks, Palette.DarkWood.Lighter(0.3f)))
            .Panel(HouseYard.Lots[0]).Pile(4.4f, 1.8f)
            .Slot(31, HouseFurniture.SmartTelevision, -1.5f, 3.2f)
            .Slot(30, HouseFurniture.VelvetSofa, -1.5f, 6.2f, 180f)
            .Slot(32, HouseFurniture.GrandPiano, 3.6f, 8.3f, 180f);
        RoomPlan kitchen = plan.Room(21, "Kitchen", new Area(6f, 0f, 15f, 10f),
            new Floor(FloorKind.Tiles, Palette.White, Palette.Yellow.Lighter(0.2f)))
            .OpensFrom(living, 6f, 4.5f, KitchenPrice).Panel(HouseYard.Lots[5]).Pile(7.6f, 1.6f)
            .Slot(35, HouseFurniture.KitchenIsland, 10.5f, 4f)
            .Slot(34, HouseFurniture.Range, 14.3f, 6f, -90f)
            .Slot(33, HouseFurniture.RedFridge, 14.2f, 8.6f, -90f);
        RoomPlan study =
            plan.Room(22, "Study", new Area(-15f, 0f, -6f, 10f), new Floor(FloorKind.Carpet, Palette.Navy.Lighter(0.35f)))
            .OpensFrom(living, -6f, 4.5f, StudyPrice).Panel(HouseYard.Lots[2]).Pile(-7.6f, 1.6f)
            .Slot(36, HouseFurniture.WritingDesk, -13.7f, 6.4f, 90f)
            .Slot(37, HouseFurniture.ReadingChair, -11f, 2.4f)
            .Slot(38, HouseFurniture.BrassGlobe, -8.6f, 6f);
        plan.Room(23, "Bathroom", new Area(-4f, 10f, 5f, 20f), new Floor(FloorKind.Tiles, Palette.White, Palette.Lilac))
            .OpensFrom(living, 0.5f, 10f, BathroomPrice).Panel(HouseYard.Lots[1]).Pile(3.6f, 11.4f)
            .Slot(39, HouseFurniture.RollTopBath, -1.5f, 19f, 180f)
            .Slot(40, HouseFurniture.RainShower, 4f, 19f)
            .Slot(41, HouseFurniture.MarbleBasin, -3.4f, 14f, 90f);
        plan.Room(24, "Bedroom", new Area(-15f, 10f, -4f, 20f), new Floor(FloorKind.Carpet, Palette.Peach))
            .OpensFrom(study, -10f, 10f, BedroomPrice).Panel(HouseYard.Lots[3]).Pile(-5.4f, 11.4f)
            .Slot(42, HouseFurniture.DoubleBed, -10f, 17.8f, 180f)
            .Slot(43, HouseFurniture.Poodle, -7f, 14f);
        plan.Room(25, "Garden", new Area(5f, 10f, 15f, 20f), new Floor(FloorKind.Grass, Palette.Grass))
            .OpensFrom(kitchen, 10f, 10f, GardenPrice).Panel(HouseYard.Lots[4]).Pile(6.4f, 11.4f)
            .Slot(44, HouseFurniture.Fountain, 10f, 17f)
            .Slot(47, HouseFurniture.GardenTable, 6.5f, 14f)
            .Slot(45, HouseFurniture.Swing, 6.8f, 18.6f, 180f)
            .Slot(46, HouseFurniture.Barbecue, 14f, 12f);
        return plan;
    });
}
