using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.Town;

/// <summary>Every model of the neighbourhood: the house fronts and what stands along the street.</summary>
public static class TownCatalogue
{
    public static IReadOnlyList<Model> Houses =>
        [HouseFronts.Cottage, HouseFronts.Bungalow, HouseFronts.TownHouse, HouseFronts.Villa];

    public static IReadOnlyList<Model> Street =>
    [
        StreetPieces.Car(Coral), StreetPieces.Truck, StreetPieces.StreetLamp, StreetPieces.ForSaleSign, StreetPieces.Mailbox,
        StreetPieces.Tree, StreetPieces.Bush, StreetPieces.Fence(posts: 10), StreetPieces.Road(length: 30),
    ];
}
