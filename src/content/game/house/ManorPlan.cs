/*
 * Lays out one house as data: the price of each room, the worth of its furniture, and a plan that
 * sets rooms, doorways and pieces by coordinates. The plan is built from the hall outward, since a
 * doorway names the room it opens from, which must exist by then. Rooms take keys from 20 and
 * pieces from 30, clear of the yard's 0 to 13; the keys are places of saved progress, so each must
 * stay with its room or piece.
 */
using Dravo.Content.Game.Town;
using Dravo.Content.Kit;

namespace Dravo.Content.Game.House;

/// <summary>
/// The fifth house, a manor: a hall open from the start between a library and a kitchen, and behind them a bedroom, a
/// bathroom and a terrace.
/// </summary>
public static class ManorPlan
{
    /// <summary>
    /// A room at the back costs more than the room it opens from: the bedroom's 350000 against the
    /// library's 110000, say. The five together come to 1345000.
    /// </summary>
    public const int KitchenPrice = 150000;
    public const int LibraryPrice = 110000;
    public const int BathroomPrice = 265000;
    public const int BedroomPrice = 350000;
    public const int TerracePrice = 470000;

    public static readonly Worth HallSofa = new(280, (40000, 70), (0, 40));
    public static readonly Worth ConcertPiano = new(420);
    public static readonly Worth WallTelevision = new(210);
    public static readonly Worth SteelFridge = new(110);
    public static readonly Worth ChefRange = new(120, (40000, 70));
    public static readonly Worth ServingCounter = new(100);
    public static readonly Worth LibraryDesk = new(120);
    public static readonly Worth BrassLamp = new(40);
    public static readonly Worth RecordCabinet = new(70);
    public static readonly Worth WingChair = new(80);
    public static readonly Worth StarGlobe = new(70);
    public static readonly Worth FourPoster = new(150);
    public static readonly Worth OakNightstand = new(40);
    public static readonly Worth ClawBath = new(150, (55000, 80));
    public static readonly Worth SteamShower = new(110);
    public static readonly Worth StoneBasin = new(80);
    public static readonly Worth StoneFountain = new(480);
    public static readonly Worth TerraceSwing = new(120, (70000, 70));
    public static readonly Worth StoneGrill = new(110);
    public static readonly Worth TerraceTable = new(110);
    public static readonly Worth Spaniel = new(140);
    public static readonly Worth OakDresser = new(90);

    /// <summary>
    /// Each area runs from its least x and z to its greatest. The six fill x -15 to 15 and z 0 to
    /// 20 without gap or overlap, so moving an edge means moving the neighbour's edge and the
    /// doorway on it.
    /// </summary>
    public static HousePlan Plan => Shared.Once(() =>
    {
        var plan = new HousePlan("house 5", HouseFronts.Manor, Palette.Peach);
        // The sofa and the television share x -1.5 and have opposite headings, so they move as a
        // pair.
        RoomPlan hall =
            plan.Room(20, "Hall", new Area(-6f, 0f, 6f, 10f), new Floor(FloorKind.Planks, Palette.DarkWood.Lighter(0.3f)))
            .Panel(HouseYard.Lots[0]).Pile(4.4f, 1.8f)
            .Slot(30, HouseFurniture.HallSofa, -1.5f, 6.2f, 180f)
            .Slot(31, HouseFurniture.WallTelevision, -1.5f, 3.2f)
            .Slot(32, HouseFurniture.ConcertPiano, 3.6f, 8.3f, 180f);
        // The doorway lies on the wall shared with the hall, x 6, and the pile 1.6 in from that
        // wall and from the front.
        RoomPlan kitchen = plan.Room(21, "Kitchen", new Area(6f, 0f, 15f, 10f),
            new Floor(FloorKind.Tiles, Palette.White, Palette.Yellow.Lighter(0.2f)))
            .OpensFrom(hall, 6f, 4.5f, KitchenPrice).Panel(HouseYard.Lots[1]).Pile(7.6f, 1.6f)
            .Slot(33, HouseFurniture.SteelFridge, 14.2f, 8.6f, -90f)
            .Slot(34, HouseFurniture.ChefRange, 14.3f, 6f, -90f)
            .Slot(35, HouseFurniture.ServingCounter, 10.5f, 4f);
        RoomPlan library =
            plan.Room(22, "Library", new Area(-15f, 0f, -6f, 10f), new Floor(FloorKind.Carpet, Palette.Navy.Lighter(0.35f)))
            .OpensFrom(hall, -6f, 4.5f, LibraryPrice).Panel(HouseYard.Lots[2]).Pile(-7.6f, 1.6f)
            .Slot(36, HouseFurniture.LibraryDesk, -13.7f, 6.4f, 90f)
            .Slot(37, HouseFurniture.WingChair, -11f, 2.4f)
            .Slot(38, HouseFurniture.StarGlobe, -8.6f, 6f);
        // The wall shared with the hall runs from x -4 to 5, which puts its middle, and the
        // doorway, at 0.5.
        plan.Room(23, "Bathroom", new Area(-4f, 10f, 5f, 20f), new Floor(FloorKind.Tiles, Palette.White, Palette.Lilac))
            .OpensFrom(hall, 0.5f, 10f, BathroomPrice).Panel(HouseYard.Lots[3]).Pile(3.6f, 11.4f)
            .Slot(39, HouseFurniture.ClawBath, -1.5f, 19f, 180f)
            .Slot(40, HouseFurniture.SteamShower, 4f, 19f)
            .Slot(41, HouseFurniture.StoneBasin, -3.4f, 14f, 90f);
        // The dresser takes 48 because the terrace holds 44 to 47.
        plan.Room(24, "Bedroom", new Area(-15f, 10f, -4f, 20f), new Floor(FloorKind.Carpet, Palette.Peach))
            .OpensFrom(library, -10f, 10f, BedroomPrice).Panel(HouseYard.Lots[4]).Pile(-5.4f, 11.4f)
            .Slot(42, HouseFurniture.FourPoster, -10f, 17.8f, 180f)
            .Slot(43, HouseFurniture.Spaniel, -7f, 14f)
            .Slot(48, HouseFurniture.OakDresser, -14.2f, 13f, 90f);
        // This takes the last of the yard's six lots; a seventh room would need another.
        plan.Room(25, "Terrace", new Area(5f, 10f, 15f, 20f), new Floor(FloorKind.Grass, Palette.Grass))
            .OpensFrom(kitchen, 10f, 10f, TerracePrice).Panel(HouseYard.Lots[5]).Pile(6.4f, 11.4f)
            .Slot(44, HouseFurniture.StoneFountain, 10f, 15f)
            .Slot(45, HouseFurniture.TerraceSwing, 10f, 19f, 180f)
            .Slot(46, HouseFurniture.StoneGrill, 14f, 12f)
            .Slot(47, HouseFurniture.TerraceTable, 6.5f, 17.5f);
        return plan;
    });
}
