using Dravo.Content.Game.Town;
using Dravo.Content.Kit;

namespace Dravo.Content.Game.House;

/// <summary>
/// The third house, a deep town house: a living room open from the start, a kitchen and a bathroom behind it, a bedroom
/// behind the kitchen, and a playroom at the back. Its numbers come first, where they can be read and tuned together.
/// </summary>
public static class TownHousePlan
{
    // Saved for out of the living room alone, as the bungalow's kitchen is: dearer, the wait for it grows past half a minute.
    public const int KitchenPrice = 12000;
    public const int BathroomPrice = 16000;
    public const int BedroomPrice = 27000;
    public const int PlayroomPrice = 40000;

    // A room costs some minutes of what the rooms open before it earn, while the furniture to carry and the upgrades to buy
    // fill the wait, so that the house takes ten to twenty minutes; upgrades list (cost, added income), and a cost of 0 is
    // paid by watching an advertisement.
    public static readonly Worth Armchair = new(30, (900, 20));
    public static readonly Worth Piano = new(40, (1500, 25));
    public static readonly Worth Bookcase = new(30);
    public static readonly Worth SideTable = new(20);
    public static readonly Worth FloorLamp = new(15);
    public static readonly Worth Counter = new(30);
    public static readonly Worth KitchenShelf = new(30);
    public static readonly Worth Bin = new(15);
    public static readonly Worth Shower = new(40);
    public static readonly Worth WashingMachine = new(35);
    public static readonly Worth TowelRack = new(20);
    public static readonly Worth LaundryBasket = new(20);
    public static readonly Worth CanopyBed = new(150);
    public static readonly Worth Wardrobe = new(40);
    public static readonly Worth Mirror = new(20);
    public static readonly Worth Dresser = new(35, (2000, 20));
    public static readonly Worth Rug = new(25);
    public static readonly Worth PlayTent = new(40);
    public static readonly Worth BeanBag = new(30);
    public static readonly Worth TeddyBear = new(20);
    public static readonly Worth TrainSet = new(40, (2500, 25));
    public static readonly Worth GreyCat = new(40);

    public static HousePlan Plan => Shared.Once(() =>
    {
        var plan = new HousePlan("house 3", HouseFronts.TownHouse, Palette.Lilac.Lighter(0.2f));

        // Only two lots lie in front of the house, one each side of the door: the kitchen and the bathroom take those, in
        // front of their floors; the three rooms as wide as the house take the lots beyond its sides, front to back.
        RoomPlan living = plan.Room(20, "Living room", new Area(-8f, 0f, 8f, 9f), new Floor(FloorKind.Planks, Palette.LightWood))
            .Panel(HouseYard.Lots[1]).Pile(5.6f, 1.8f)
            .Slot(30, HouseFurniture.Armchair, -6.4f, 5f, 90f)
            .Slot(31, HouseFurniture.Piano, 0.5f, 8.2f, 180f)
            .Slot(32, HouseFurniture.Bookcase, 7.4f, 5.5f, -90f)
            .Slot(33, HouseFurniture.SideTable, -6.8f, 7.6f);
        RoomPlan kitchen = plan.Room(21, "Kitchen", new Area(-8f, 9f, 2f, 17f),
            new Floor(FloorKind.Tiles, Palette.Cream, Palette.Coral.Lighter(0.3f)))
            .OpensFrom(living, -4f, 9f, KitchenPrice).Panel(HouseYard.Lots[0]).Pile(0.6f, 10.4f)
            .Slot(34, HouseFurniture.Counter, -6.2f, 16.4f, 180f)
            .Slot(35, HouseFurniture.KitchenShelf, -3.5f, 16.4f, 180f)
            .Slot(36, HouseFurniture.Bin, -7.3f, 12.5f);
        plan.Room(22, "Bathroom", new Area(2f, 9f, 8f, 17f),
            new Floor(FloorKind.Tiles, Palette.White, Palette.Teal.Lighter(0.3f)))
            .OpensFrom(living, 5f, 9f, BathroomPrice).Panel(HouseYard.Lots[4]).Pile(3.2f, 10.4f)
            .Slot(37, HouseFurniture.Shower, 7.2f, 16.2f)
            .Slot(40, HouseFurniture.LaundryBasket, 2.7f, 13.5f)
            .Slot(38, HouseFurniture.WashingMachine, 4f, 16.4f, 180f)
            .Slot(39, HouseFurniture.TowelRack, 7.4f, 12.5f, -90f);
        RoomPlan bedroom = plan.Room(23, "Bedroom", new Area(-8f, 17f, 8f, 25f), new Floor(FloorKind.Carpet, Palette.Pink))
            .OpensFrom(kitchen, -1f, 17f, BedroomPrice).Panel(HouseYard.Lots[5]).Pile(6.6f, 18.4f)
            .Slot(41, HouseFurniture.CanopyBed, -4.5f, 23.4f, 180f)
            .Slot(42, HouseFurniture.Wardrobe, 6f, 24.4f, 180f)
            .Slot(43, HouseFurniture.Dresser, 7.4f, 21f, -90f)
            .Slot(44, HouseFurniture.Rug, 1.5f, 21f)
            .Slot(45, HouseFurniture.GreyCat, -6f, 19f);
        plan.Room(24, "Playroom", new Area(-8f, 25f, 8f, 31f), new Floor(FloorKind.Carpet, Palette.Mint))
            .OpensFrom(bedroom, 1.5f, 25f, PlayroomPrice).Panel(HouseYard.Lots[2]).Pile(-6.6f, 26.4f)
            .Slot(46, HouseFurniture.PlayTent, -5f, 29.8f, 180f)
            .Slot(47, HouseFurniture.BeanBag, 0f, 29.4f, 180f)
            .Slot(48, HouseFurniture.TrainSet, 5f, 28f);
        return plan;
    });
}
