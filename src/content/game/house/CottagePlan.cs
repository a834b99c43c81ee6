using Dravo.Content.Game.Town;
using Dravo.Content.Kit;

namespace Dravo.Content.Game.House;

/// <summary>
/// The first house, a cottage: a living room open from the start, a bedroom behind it and a garden behind that. Its
/// numbers come first, where they can be read and tuned together: rooms pay every five seconds what their pieces earn.
/// </summary>
public static class CottagePlan
{
    public const int BedroomPrice = 40;
    public const int GardenPrice = 150;

    // Each room costs about half a minute of what the rooms open before it earn, so that a player who keeps moving is never
    // kept waiting long; upgrades list (cost, added income), and a cost of 0 is paid by watching an advertisement.
    public static readonly Worth Sofa = new(6, (60, 3), (90, 4), (0, 2));
    public static readonly Worth Television = new(5, (120, 5));
    public static readonly Worth CoffeeTable = new(4);
    public static readonly Worth BigPlant = new(12);
    public static readonly Worth Bed = new(8);
    public static readonly Worth Nightstand = new(3);
    public static readonly Worth Cat = new(5);
    public static readonly Worth Bench = new(6);
    public static readonly Worth FlowerBed = new(5);
    public static readonly Worth BirdBath = new(5);

    public static HousePlan Plan => Shared.Once(() =>
    {
        var plan = new HousePlan("house 1", HouseFronts.Cottage, Palette.Peach);
        RoomPlan living =
            plan.Room(20, "Living room", new Area(-10f, 0f, 10f, 9f), new Floor(FloorKind.Planks, Palette.Wood.Lighter(0.25f)))
            .Panel(HouseYard.Lots[0]).Pile(7f, 2.3f)
            .Slot(30, HouseFurniture.Sofa, -5f, 6.5f, 180f)
            .Slot(31, HouseFurniture.Television, -5f, 2.2f)
            .Slot(32, HouseFurniture.CoffeeTable, -5f, 4.4f)
            .Slot(33, HouseFurniture.BigPlant, 7.5f, 7.3f);
        RoomPlan bedroom = plan.Room(21, "Bedroom", new Area(-10f, 9f, 10f, 18f), new Floor(FloorKind.Carpet, Palette.Lilac))
            .OpensFrom(living, 0f, 9f, BedroomPrice).Panel(HouseYard.Lots[1]).Pile(7f, 11.3f)
            .Slot(34, HouseFurniture.Bed, -5f, 14.5f, 180f)
            .Slot(35, HouseFurniture.Cat, 5f, 13f);
        plan.Room(22, "Garden", new Area(-10f, 18f, 10f, 26f), new Floor(FloorKind.Grass, Palette.Grass))
            .OpensFrom(bedroom, 0f, 18f, GardenPrice).Panel(HouseYard.Lots[2]).Pile(7f, 20.3f)
            .Slot(36, HouseFurniture.Bench, -5f, 24.6f, 180f)
            .Slot(37, HouseFurniture.FlowerBed, -8.6f, 21.5f, 90f)
            .Slot(38, HouseFurniture.BirdBath, 4.5f, 23.5f);
        return plan;
    });
}
