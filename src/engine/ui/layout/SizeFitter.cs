namespace Dravo.Engine;

/// <summary>Gives its rectangle the size that its label or layout group prefers.</summary>
public sealed class SizeFitter : Widget, ISelfSizing
{
    [field: Persist]
    public bool FitsWidth { get; set; }

    [field: Persist]
    public bool FitsHeight { get; set; }

    void ISelfSizing.FitSize(LayoutAxis axis)
    {
        if ((axis == LayoutAxis.Horizontal ? FitsWidth : FitsHeight) && LayoutPass.PreferredSize(UIRect, axis) is { } size)
        {
            UIRect.SetSize(axis, size);
        }
    }
}
