namespace Dravo.UI;

/// <summary>Gives its rectangle the size that its content prefers, but no less than a minimum or a share of its parent.</summary>
public sealed class ContentSizeFitterPlus : Widget, ISelfSizing
{
    public enum FitMode
    {
        Unconstrained = 0,
        PreferredSize = 2,
    }

    [field: Persist]
    public Vector2 MinSize { get; set; }

    /// <summary>The least share of the parent's width and height.</summary>
    [field: Persist]
    public Vector2 MinSizeRatio { get; set; }

    [field: Persist]
    public FitMode HorizontalFitMode { get; set; }

    [field: Persist]
    public FitMode VerticalFitMode { get; set; }

    public void SetLayoutHorizontal() => Fit(LayoutAxis.Horizontal, HorizontalFitMode);

    public void SetLayoutVertical() => Fit(LayoutAxis.Vertical, VerticalFitMode);

    void ISelfSizing.FitSize(LayoutAxis axis) => Fit(axis, axis == LayoutAxis.Horizontal ? HorizontalFitMode : VerticalFitMode);

    private void Fit(LayoutAxis axis, FitMode mode)
    {
        if (mode != FitMode.Unconstrained)
        {
            float least = Vector2.Max(MinSize, MinSizeRatio * UIRect.ParentSize).Along(axis);
            UIRect.SetSize(axis, MathF.Max(LayoutPass.PreferredSize(UIRect, axis) ?? 0f, least));
        }
    }
}
