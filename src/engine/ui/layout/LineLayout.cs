namespace Dravo.Engine;

/// <summary>
/// Lines its children up. Each gets its preferred size, or keeps its own when it prefers none. In a row that is too narrow, the
/// children whose width comes from their content give way.
/// </summary>
public abstract class LineLayout : LayoutGroup
{
    private readonly LayoutAxis _direction;

    private protected LineLayout(LayoutAxis direction) => _direction = direction;

    /// <summary>Whether the children take the full height of a row or the full width of a column.</summary>
    [field: Persist]
    public bool StretchesAcross { get; set; }

    private protected sealed override float Measure(List<UIRect> members, LayoutAxis axis)
    {
        float sum = 0f, largest = 0f;
        foreach (UIRect member in members)
        {
            // A size that this group hands out must not come back to it as a wish, or the group could never shrink.
            bool isHandedOut = axis == _direction ? FlexOf(member) > 0f : StretchesAcross;
            float size = LayoutPass.PreferredSize(member, axis) ?? (isHandedOut ? 0f : member.Size.Along(axis));
            (sum, largest) = (sum + size, MathF.Max(largest, size));
        }

        return axis == _direction ? sum + GapsBetween(members.Count) : largest;
    }

    private protected sealed override void Arrange(List<UIRect> members, LayoutAxis axis)
    {
        if (axis == _direction)
        {
            ArrangeAlong(members, axis);
        }
        else
        {
            ArrangeAcross(members, axis);
        }
    }

    private static float FlexOf(UIRect member) => MathF.Max(LayoutHint.Of(member)?.Flex ?? 0f, 0f);

    private static float FixedSizeOf(UIRect member, LayoutAxis axis) =>
        FlexOf(member) > 0f ? 0f : LayoutPass.PreferredSize(member, axis) ?? member.Size.Along(axis);

    private static float YieldingSizeOf(UIRect member, LayoutAxis axis) =>
        axis == LayoutAxis.Horizontal && LayoutHint.Of(member) is not ({ Width: not null } or { Flex: > 0f })
            ? LayoutPass.PreferredSize(member, axis) ?? 0f
            : 0f;

    private void ArrangeAlong(List<UIRect> members, LayoutAxis axis)
    {
        float taken = GapsBetween(members.Count), flex = 0f, yielding = 0f;
        foreach (UIRect member in members)
        {
            taken += FixedSizeOf(member, axis);
            flex += FlexOf(member);
            yielding += YieldingSizeOf(member, axis);
        }

        float spare = Room.Size.Along(axis) - taken;
        float share = spare > 0f && flex > 0f ? spare / flex : 0f;
        float squeeze = spare < 0f && yielding > 0f ? MathF.Min(-spare / yielding, 1f) : 0f;
        float offset = 0f;
        foreach (UIRect member in members)
        {
            float size = FixedSizeOf(member, axis) + FlexOf(member) * share - YieldingSizeOf(member, axis) * squeeze;
            Place(member, axis, taken + flex * share - yielding * squeeze, offset, size);
            offset += size + Spacing;
        }
    }

    private void ArrangeAcross(List<UIRect> members, LayoutAxis axis)
    {
        float room = Room.Size.Along(axis);
        foreach (UIRect member in members)
        {
            float size = StretchesAcross ? room
                : LayoutPass.PreferredSize(member, axis) is { } preferred ? MathF.Min(preferred, room)
                : member.Size.Along(axis);
            Place(member, axis, size, 0f, size);
        }
    }
}

/// <summary>Lines its children up from left to right.</summary>
public sealed class RowLayout() : LineLayout(LayoutAxis.Horizontal);

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(LayoutAxis.Vertical);
