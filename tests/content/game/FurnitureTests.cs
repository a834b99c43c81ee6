/*
 * Builds the pieces of the furniture catalogue and checks their footing, triangle counts and
 * names.
 */
using Dravo.Content.Game.Furniture;
using Dravo.Content.Kit;

namespace Dravo.Tests.Game;

public sealed class FurnitureTests : WorldTest
{
    private const int TriangleBudget = 1600;

    /// <summary>
    /// Each room's name becomes a test case, and Single then finds the room by it, so two rooms
    /// must not share a name.
    /// </summary>
    public static TheoryData<string> Rooms => [.. FurnitureCatalogue.Rooms.Select(room => room.Room)];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void EveryPieceStandsOnTheFloorWithinItsBudget(string room)
    {
        foreach (Model piece in FurnitureCatalogue.Rooms.Single(entry => entry.Room == room).Pieces)
        {
            Mesh mesh = piece.Build();
            // The lowest point may lie up to 0.01 below the floor or 0.06 above it.
            Assert.True(mesh.Bounds.Min.Y is > -0.01f and < 0.06f, $"The {piece.Name} floats or sinks: {mesh.Bounds.Min.Y}.");
            Assert.InRange(piece.TriangleCount, 1, TriangleBudget);
        }
    }

    [Fact]
    public void EachPieceHasAName()
    {
        string[] names = [.. FurnitureCatalogue.Rooms.SelectMany(room => room.Pieces).Select(piece => piece.Name)];
        Assert.True(names.Length >= 40, $"Only {names.Length} pieces.");
        // Names must differ across rooms, not just within one.
        Assert.Equal(names.Length, names.Distinct().Count());
    }
}
