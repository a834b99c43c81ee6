/*
 * Checks edge arithmetic of an integer rectangle and the counter behind automatic ids.
 */
using Dravo.Core;

namespace Dravo.Tests.Levels;

public sealed class LevelModelTests : WorldTest
{
    [Fact]
    public void ARectangleOfNegativeWidthKeepsItsFarEdgeWhenTheNearOneIsSet()
    {
        // Width -3 from 5 spans 2 to 5; moving the near edge to 1 makes the width 4.
        var rect = new Piece.RectInt(5, 0, -3, 2);
        Assert.Equal((2, 5), (rect.xMin, rect.xMax));

        rect.xMin = 1;

        Assert.Equal(new IntRect(1, 0, 4, 2), (IntRect)rect);
    }

    [Fact]
    public void AnAutoIdThatIsGivenBackIsTakenAgain()
    {
        string[] taken = [new AutoID().ToString(), new AutoID().ToString()];
        // Steps the shared counter back by one, so 2 is issued twice.
        AutoID.Dispose();

        Assert.Equal(["1", "2", "2", "3"], [.. taken, new AutoID().ToString(), new AutoID().ToString()]);
    }
}
