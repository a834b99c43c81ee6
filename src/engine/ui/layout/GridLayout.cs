namespace Dravo.Engine;

/// <summary>Puts its children into equal cells, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>Lets a row that fits exactly do so despite rounding.</summary>
    private const float Slack = 0.01f;

    [field: Persist]
    public Vector2 CellSize { get; set; } = new(100f);

    /// <summary>The cells in a row; 0 for as many as fit.</summary>
    [field: Persist]
    public int Columns { get; set; }

    private int CellsInRow =>
        Columns > 0 ? Columns : Math.Max(Maths.FloorToInt((Room.Width + Spacing + Slack) / (CellSize.X + Spacing)), 1);

    private protected override float Measure(List<UIRect> members, LayoutAxis axis)
    {
        // A grid that takes its columns from its width would like them all in one row.
        int columns = axis == LayoutAxis.Horizontal && Columns <= 0 ? members.Count : CellsInRow;
        return BlockSize(members.Count, columns, axis);
    }

    private protected override void Arrange(List<UIRect> members, LayoutAxis axis)
    {
        int columns = CellsInRow;
        float cell = CellSize.Along(axis), block = BlockSize(members.Count, columns, axis);
        for (int i = 0; i < members.Count; i++)
        {
            int line = axis == LayoutAxis.Horizontal ? i % columns : i / columns;
            Place(members[i], axis, block, line * (cell + Spacing), cell);
        }
    }

    private float BlockSize(int count, int columns, LayoutAxis axis)
    {
        int lines = axis == LayoutAxis.Horizontal ? Math.Min(count, columns) : Maths.CeilToInt((float)count / columns);
        return lines * CellSize.Along(axis) + GapsBetween(lines);
    }
}
