namespace Dravo.Engine;

/// <summary>Arranges the active child rectangles of its object, in their order, from the top left.</summary>
public abstract class LayoutGroup : Widget, IPreferredSize
{
    private readonly List<UIRect> _members = [];

    [field: Persist]
    public Margins Padding { get; set; }

    /// <summary>The gap between neighbours.</summary>
    [field: Persist]
    public float Spacing { get; set; }

    /// <summary>Where the children sit when there is room to spare: (0, 0) at the bottom left, (1, 1) at the top right.</summary>
    [field: Persist]
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>The rectangle without the padding.</summary>
    private protected Rect Room => Padding.Inside(UIRect.Area);

    public float PreferredSize(LayoutAxis axis) => Measure(FindMembers(), axis) + Padding.Total.Along(axis);

    internal void Arrange(LayoutAxis axis) => Arrange(FindMembers(), axis);

    private protected abstract float Measure(List<UIRect> members, LayoutAxis axis);

    private protected abstract void Arrange(List<UIRect> members, LayoutAxis axis);

    private protected float GapsBetween(int count) => Spacing * Math.Max(count - 1, 0);

    /// <summary>Places a member at an offset from the left or the top of a block, and the block by the alignment.</summary>
    private protected void Place(UIRect member, LayoutAxis axis, float blockSize, float offset, float size)
    {
        float blockMin = Room.Min.Along(axis) + (Room.Size.Along(axis) - blockSize) * Alignment.Along(axis);
        member.SetSpan(axis, blockMin + (axis == LayoutAxis.Horizontal ? offset : blockSize - offset - size), size);
    }

    private List<UIRect> FindMembers()
    {
        _members.Clear();
        foreach (Transform child in Transform.Children)
        {
            if (child is UIRect rect && Canvas.Includes(rect) && LayoutHint.Of(rect) is not { IsIgnored: true })
            {
                _members.Add(rect);
            }
        }

        return _members;
    }
}
