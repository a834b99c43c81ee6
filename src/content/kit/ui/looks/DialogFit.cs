namespace Dravo.Content.Kit;

/// <summary>Makes a panel as tall as its content, and scales it down where it would not show whole in its parent.</summary>
public sealed class DialogFit : Widget, ISelfSizing
{
    /// <summary>Room for the banner and the close button, which stick out.</summary>
    private static readonly Vector2 s_overhang = new(44f, 80f);

    void ISelfSizing.FitSize(LayoutAxis axis)
    {
        if (axis == LayoutAxis.Vertical && LayoutPass.PreferredSize(UIRect, axis) is { } height)
        {
            UIRect.SetSize(axis, height);
            Vector2 room = UIRect.ParentSize / (UIRect.Size + s_overhang);
            UIRect.LocalScale = new Vector3(MathF.Min(1f, MathF.Min(room.X, room.Y)));
        }
    }
}
