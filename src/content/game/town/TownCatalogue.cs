using Dravo.Content.Game.House;
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.Town;

/// <summary>Every model of the neighbourhood: the house fronts and what stands along the street.</summary>
public static class TownCatalogue
{
    /// <summary>The front of every house of the street.</summary>
    public static IReadOnlyList<Model> Houses => [.. HouseList.All.Select(house => house.Plan().Front)];

    public static IReadOnlyList<Model> Street =>
    [
        StreetPieces.Car(Coral), StreetPieces.Truck, StreetPieces.StreetLamp, StreetPieces.ForSaleSign, StreetPieces.Mailbox,
        StreetPieces.Tree, StreetPieces.Bush, StreetPieces.Fence(posts: 10), StreetPieces.Road(length: 30),
    ];
}
