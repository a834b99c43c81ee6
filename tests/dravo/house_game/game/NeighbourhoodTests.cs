using Dravo.Brackton;
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Brackton;

public sealed class NeighbourhoodTests
{
    // A street of four houses whose catalogue keeps the neighbourhood's own level between the second and the third.
    private static readonly Dictionary<int, OutCashPointComponent.Data> Street = new[] { 0, 1, 3, 4 }
        .Select(level => new OutCashPointComponent.Data { levelID = ALevelSet.ID.New(0, level) })
        .Append(new OutCashPointComponent.Data { levelID = ALevelSet.ID.New(1, 2) })
        .ToDictionary(house => house.levelID.Value);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(3, 4)]
    [InlineData(4, -1)]
    public void AFinishedHouseLeadsToTheNextHouseOfItsWorld(int finished, int next) =>
        Assert.Equal(next, OutCashPointScript.NextHouse(Street, ALevelSet.ID.New(0, finished))?.levelID.Level ?? -1);
}
