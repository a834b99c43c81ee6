namespace Dravo.Engine;

/// <summary>Tells the group that arranges this object how to treat it.</summary>
public sealed class LayoutHint : Widget
{
    /// <summary>The preferred width, in place of the content's.</summary>
    [field: Persist]
    public float? Width { get; set; }

    /// <summary>The preferred height, in place of the content's.</summary>
    [field: Persist]
    public float? Height { get; set; }

    /// <summary>Above 0, the object takes this share of the room that the others leave along a row or a column.</summary>
    [field: Persist]
    public float Flex { get; set; }

    /// <summary>Whether the group leaves the object to its anchors.</summary>
    [field: Persist]
    public bool IsIgnored { get; set; }

    internal static LayoutHint? Of(UIRect rect) => rect.SceneObject.Get<LayoutHint>() is { Enabled: true } hint ? hint : null;

    internal float? SizeAlong(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? Width : Height;
}
