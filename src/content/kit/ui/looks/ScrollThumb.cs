namespace Dravo.Content.Kit;

/// <summary>A bar, hung from the top of an upright scroll view, that shows which part of the content is in sight.</summary>
public sealed class ScrollThumb : Widget, ISelfSizing
{
    private const float EndMargin = 14f;
    private const float MinLength = 32f;

    public ScrollView view = null!;

    void ISelfSizing.FitSize(LayoutAxis axis)
    {
        float track = view.UIRect.Size.Y - 2f * EndMargin;
        float length = view.Overflow.Y > 0f ? MathF.Max(track * view.UIRect.Size.Y / view.Content.Size.Y, MinLength) : 0f;
        UIRect.SetSize(LayoutAxis.Vertical, length);
        float fromTop = EndMargin + (track - length) * (1f - view.NormalizedPosition.Y);
        UIRect.AnchoredPosition = UIRect.AnchoredPosition with { Y = -fromTop };
    }
}
