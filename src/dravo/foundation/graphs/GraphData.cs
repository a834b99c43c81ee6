namespace Dravo.Graph;

/// <summary>A table of floats that grows by rows.</summary>
[Serializable]
public sealed class GraphData
{
    /// <summary>The cells, row after row.</summary>
    public ExposedList<float> data = new();

    public ColumnInfo[] columnInfos = [];

    public GraphData()
    {
    }

    public GraphData(int columnCount) => ColumnCount = columnCount;

    /// <summary>It can be set only while the table has no columns.</summary>
    public int ColumnCount
    {
        get => columnInfos.Length;
        set => columnInfos = columnInfos.Length == 0
            ? [.. Enumerable.Repeat(ColumnInfo.New(), Math.Max(value, 0))]
            : throw new InvalidOperationException("Cannot set column count more than 1 time.");
    }

    public int RowCount => ColumnCount == 0 ? 0 : data.Count / ColumnCount;

    public float DataLength => data.Count;

    /// <summary>The column that is plotted along the horizontal axis; -1 when there is only one column.</summary>
    public int HorizontalColumnIndex => ColumnCount == 1 ? -1 : 1;

    public ArrayIndexer<ColumnInfo> ColumnInfos => new(columnInfos, writable: true);

    public void AddRow(params ReadOnlySpan<float> rowData)
    {
        EnsureHoldsRow(rowData);
        for (int column = 0; column < ColumnCount; column++)
        {
            data.Add(rowData[column]);
            columnInfos[column].ValueAdded(rowData[column]);
        }
    }

    public void GetRow(int rowIndex, Span<float> rowData)
    {
        EnsureHoldsRow(rowData);
        for (int column = 0; column < ColumnCount; column++)
        {
            rowData[column] = GetData(rowIndex, column);
        }
    }

    public float GetData(int rowIndex, int columnIndex) => data.AsSpan()[rowIndex * ColumnCount + columnIndex];

    /// <summary>
    /// In an ordered column, the row before which the value would be inserted. In any other, the row nearest to the value, or -1
    /// when there are no rows.
    /// </summary>
    public int FindClosestIndex(int columnIndex, float value) =>
        columnInfos[columnIndex].Ordered ? FindInsertionRow(columnIndex, value) : FindNearestRow(columnIndex, value);

    private int FindInsertionRow(int column, float value)
    {
        int low = 0;
        int high = RowCount - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            float cell = GetData(middle, column);
            if (cell == value)
            {
                return middle + 1;
            }

            (low, high) = cell > value ? (low, middle - 1) : (middle + 1, high);
        }

        return low;
    }

    private int FindNearestRow(int column, float value)
    {
        int nearest = -1;
        float nearestDistance = 0f;
        for (int row = 0; row < RowCount; row++)
        {
            float distance = MathF.Abs(GetData(row, column) - value);
            if (nearest < 0 || distance < nearestDistance)
            {
                (nearest, nearestDistance) = (row, distance);
            }
        }

        return nearest;
    }

    private void EnsureHoldsRow(ReadOnlySpan<float> rowData)
    {
        if (rowData.Length < ColumnCount)
        {
            throw new ArgumentException($"Number of entry in the specified {nameof(rowData)} has to be equal to ColumnCount");
        }
    }
}
