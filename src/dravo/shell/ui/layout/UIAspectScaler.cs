namespace Dravo.UI;

/// <summary>Centres its rectangle in its parent and scales it evenly until it fits into the parent, or covers it.</summary>
public sealed class UIAspectScaler : Widget, ISelfSizing
{
    [Persist] private AspectMode _aspectMode;

    public enum AspectMode
    {
        None,
        FitInParent,
        EnvelopeParent,
    }

    public AspectMode aspectMode
    {
        get => _aspectMode;
        set
        {
            _aspectMode = value;
            if (IsRunning)
            {
                UpdateScale();
            }
        }
    }

    public void UpdateScale()
    {
        if (_aspectMode != AspectMode.None)
        {
            FitTo(minRatio: _aspectMode == AspectMode.FitInParent);
        }
    }

    /// <param name="minRatio">True to fit into the parent, false to cover it.</param>
    public void FitTo(bool minRatio)
    {
        UIRect.AnchorMin = UIRect.AnchorMax = new Vector2(0.5f);
        UIRect.AnchoredPosition = Vector2.Zero;
        Vector2 ratio = UIRect.ParentSize / UIRect.Size;
        float scale = minRatio ? MathF.Min(ratio.X, ratio.Y) : MathF.Max(ratio.X, ratio.Y);
        if (float.IsFinite(scale))
        {
            Transform.LocalScale = new Vector3(scale);
        }
    }

    void ISelfSizing.FitSize(LayoutAxis axis)
    {
        // Heights are settled last, so only then are both sizes known.
        if (axis == LayoutAxis.Vertical)
        {
            UpdateScale();
        }
    }

    protected override void OnEnable() => UpdateScale();
}
