/*
 * Checks row lookup in a `GraphData` table and its refusal of rows, indexes and column counts that
 * do not fit.
 */
using Dravo.Graph;

namespace Dravo.Tests.Foundation;

public sealed class GraphDataTests
{
    /// <summary>
    /// In an ascending column the result is the row after any equal cell, so 2 gives row 2, and a
    /// value beyond the end gives the row count. The unordered column returns the row of 4, the
    /// cell nearest to 3.9.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 2f, 3f }, 2f, 2)]
    [InlineData(new[] { 1f, 2f, 3f }, 2.5f, 2)]
    [InlineData(new[] { 1f, 2f, 3f }, 0f, 0)]
    [InlineData(new[] { 1f, 2f, 3f }, 5f, 3)]
    [InlineData(new[] { 5f, 1f, 4f }, 3.9f, 2)]
    [InlineData(new float[0], 1f, 0)]
    public void OrderedColumnGivesAnInsertionRowAndAnyOtherTheNearest(float[] column, float value, int row)
    {
        var graph = new GraphData(2);
        // Column 0 holds the negated values, so a search in the wrong column would give other
        // rows.
        Array.ForEach(column, cell => graph.AddRow(-cell, cell));

        Assert.Equal(row, graph.FindClosestIndex(1, value));
    }

    [Fact]
    public void TableRefusesWhatDoesNotFitItsShape()
    {
        var graph = new GraphData(2);
        graph.AddRow(1f, 2f);

        Assert.Throws<ArgumentException>(() => graph.AddRow(1f));
        Assert.Throws<IndexOutOfRangeException>(() => graph.GetRow(1, new float[2]));
        Assert.Throws<InvalidOperationException>(() => graph.ColumnCount = 3);
        Assert.Equal(1, graph.RowCount);
    }
}
