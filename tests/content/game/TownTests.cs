/*
 * Builds each house and street piece of the town and checks that its lowest point lies close to
 * the ground and that it has at least one triangle but no more than its kind may have.
 */
using Dravo.Content.Game.Town;
using Dravo.Content.Kit;

namespace Dravo.Tests.Game;

public sealed class TownTests : WorldTest
{
    [Fact]
    public void HousesAndStreetPiecesStandOnTheGroundWithinTheirBudget()
    {
        foreach ((Model model, int budget) in TownCatalogue.Houses.Select(house => (house, 2500))
            .Concat(TownCatalogue.Street.Select(piece => (piece, 1500))))
        {
            Mesh mesh = model.Build();
            Assert.True(mesh.Bounds.Min.Y is > -0.01f and < 0.05f, $"The {model.Name} floats or sinks: {mesh.Bounds.Min.Y}.");
            Assert.InRange(model.TriangleCount, 1, budget);
        }
    }
}
