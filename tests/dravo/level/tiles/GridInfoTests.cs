/*
 * Checks how a GridInfo turns rectangles, lines and single cells into a map from cell to index,
 * and how it packs that map back into rectangles. The tests fill a fresh grid, then read either
 * its Data or its optimized atoms. Two helpers keep the cases short: one builds cells that share
 * an index, the other prints the occupied cells as text in the grid's own sort order, so expected
 * strings run row by row.
 */
using Dravo.Core;

namespace Dravo.Tests.Levels;

public sealed class GridInfoTests
{
    /// <summary>
    /// The atoms are listed in the order they must come out, since the comparison is by sequence. A
    /// row first splits into runs of touching cells with the same index; a run joins the one below
    /// only if index, start and width agree. So a row of 3 under a row of 2 stays two atoms, while
    /// two gapped rows give two columns of 1 by 2.
    /// </summary>
    public static TheoryData<string, (int X, int Y, int Index)[], (int X, int Y, int W, int H, int Index)[]> Compactions =>
        new()
        {
            { "one block", Cells(1, (0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1)), [(0, 0, 3, 2, 1)] },
            { "two indexes", [(0, 0, 1), (1, 0, 1), (2, 0, 2)], [(0, 0, 2, 1, 1), (2, 0, 1, 1, 2)] },
            { "rows of other spans", Cells(1, (0, 0), (1, 0), (2, 0), (0, 1), (1, 1)), [(0, 0, 3, 1, 1), (0, 1, 2, 1, 1)] },
            {
                "another index between", [(0, 0, 1), (1, 0, 1), (0, 1, 2), (1, 1, 2), (0, 2, 1), (1, 2, 1)],
                [(0, 0, 2, 1, 1), (0, 1, 2, 1, 2), (0, 2, 2, 1, 1)]
            },
            { "a gap in a row", Cells(3, (0, 0), (2, 0), (0, 1), (2, 1)), [(0, 0, 1, 2, 3), (2, 0, 1, 2, 3)] },
            { "nothing", [], [] },
        };

    [Theory]
    [MemberData(nameof(Compactions))]
    public void CellsPackIntoRowsStackedUpward(
        string shape, (int X, int Y, int Index)[] cells, (int X, int Y, int W, int H, int Index)[] atoms)
    {
        var grid = new GridInfo();
        // Cells go in backwards so that the packing cannot lean on insertion order.
        foreach ((int x, int y, int index) in cells.Reverse())
        {
            grid.AddToGrid(new GridInfo.Int2(x, y), index);
        }

        Assert.True(
            atoms.SequenceEqual(grid.GetOptimizedAtoms().Select(atom =>
                (atom.rectangle.m_XMin, atom.rectangle.m_YMin, atom.rectangle.m_Width, atom.rectangle.m_Height,
                    atom.decorationID))),
            shape);
    }

    /// <summary>
    /// The start is rounded and the end is compared unrounded and exclusive. From 0.5 to 2.4 gives
    /// columns 0, 1, 2, and from 0.5 to 1.6 gives rows 0 and 1; a rectangle of no height gives no
    /// cells. Swapped corners give the same result.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 0f, "")]
    [InlineData(0.5f, 0.5f, 2.4f, 1.6f, "0,0 1,0 2,0 0,1 1,1 2,1")]
    [InlineData(2.4f, 1.6f, 0.5f, 0.5f, "0,0 1,0 2,0 0,1 1,1 2,1")]
    public void ARectangleRoundsItsStartAndComparesItsEnd(float x1, float y1, float x2, float y2, string cells)
    {
        var grid = new GridInfo();
        grid.InsertRectangle(new(x1, y1, 0), new(x2, y2, 0), 1, Vector3.Zero);
        Assert.Equal(cells, CellsOf(grid));

        grid.DeleteRectangle(new(x1, y1, 0), new(x2, y2, 0), Vector3.Zero);
        Assert.Empty(grid.Data);
    }

    /// <summary>
    /// The longer side sets the number of steps and the other coordinate is rounded. From (0,0) to
    /// (4,2), y runs 0, 0.5, 1, 1.5, 2 and lands on rows 0, 0, 1, 2, 2, because halves go to the
    /// even number.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 2f, "0,0 1,0 2,1 3,2 4,2")]
    [InlineData(0f, 0f, 0f, 3f, "0,0 0,1 0,2 0,3")]
    [InlineData(0f, 3f, 0f, 0f, "0,0 0,1 0,2 0,3")]
    [InlineData(0f, 0f, 1f, 3f, "0,0 0,1 1,2 1,3")]
    public void ALineFillsACellForEachStepAlongItsLongerSide(float x1, float y1, float x2, float y2, string cells)
    {
        var grid = new GridInfo();
        grid.InsertLine(new(x1, y1, 0), new(x2, y2, 0), 1, Vector3.Zero);
        Assert.Equal(cells, CellsOf(grid));
    }

    [Fact]
    public void AnOffsetMovesTheCellsBack()
    {
        var grid = new GridInfo();
        // Less the offset, x runs from -0.4 to 1.6, which is nearest to cells 0 to 2.
        grid.InsertLine(new(5, 1, 0), new(7, 1, 0), 1, new Vector3(5.4f, 1, 0));
        Assert.Equal("0,0 1,0 2,0", CellsOf(grid));
    }

    [Fact]
    public void ACellTakesANewIndexAndSaysSo()
    {
        var grid = new GridInfo();
        var cell = new GridInfo.Int2(2, 2);
        grid.AddToGrid(cell, 3);

        // The result is true when the cell already held this index and false when another one was
        // replaced.
        Assert.True(grid.AddToGrid(cell, 3));
        Assert.False(grid.AddToGrid(cell, 4));
        Assert.Equal(4, grid.Data[cell].decorID);
    }

    [Fact]
    public void LoadingNotesTheIndexesInUseAndRefusesANegativeOne()
    {
        var grid = new GridInfo();
        // The rectangles overlap at (1,0), where the later one wins: that cell ends with index 0,
        // not 2.
        grid.Init([new(new(0, 0, 2, 1), 2), new(new(1, 0, 1, 2), 0)]);

        Assert.Equal([0, 2], grid.GetExistingIndexes());
        Assert.Equal([2, 0, 0], new[] { (0, 0), (1, 0), (1, 1) }.Select(c => grid.Data[new(c.Item1, c.Item2)].decorID));
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.Init([new(new(0, 0, 1, 1), -1)]));
        grid.Clear();
        Assert.Empty(grid.GetExistingIndexes());
    }

    [Fact]
    public void CellsAreOrderedByRowAndOnlyCompareWithCells()
    {
        Assert.True(new GridInfo.Int2(5, 0).CompareTo(new GridInfo.Int2(0, 1)) < 0);
        // The row sits above the low 16 bits, so (3,2) hashes to 3 + 131072 = 131075.
        Assert.Equal(3 + (2 << 16), new GridInfo.Int2(3, 2).GetHashCode());
        Assert.Throws<ArgumentException>(() => new GridInfo.Int2(0, 0).CompareTo("cell"));
    }

    private static (int X, int Y, int Index)[] Cells(int index, params (int X, int Y)[] cells) =>
        [.. cells.Select(cell => (cell.X, cell.Y, index))];

    private static string CellsOf(GridInfo grid) =>
        string.Join(' ', grid.Data.Keys.Order().Select(cell => $"{cell.x},{cell.y}"));
}
