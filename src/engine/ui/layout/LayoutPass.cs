namespace Dravo.Engine;

/// <summary>
/// Sizes and places rectangles, all widths first and then all heights. It runs on every enabled canvas in every frame, after the
/// late hooks, so nothing has to announce a change.
/// </summary>
public static class LayoutPass
{
    /// <summary>Lays out a tree at once, for code that needs the result before the frame ends.</summary>
    public static void Run(UIRect root)
    {
        Run(root, LayoutAxis.Horizontal);
        Run(root, LayoutAxis.Vertical);
    }

    /// <summary>The size that a rectangle's hint or else its content asks for; null when neither does.</summary>
    public static float? PreferredSize(UIRect rect, LayoutAxis axis)
    {
        if (LayoutHint.Of(rect)?.SizeAlong(axis) is { } hinted)
        {
            return hinted;
        }

        foreach (Behaviour behaviour in rect.SceneObject.Behaviours)
        {
            if (behaviour is IPreferredSize content && behaviour.Enabled)
            {
                return content.PreferredSize(axis);
            }
        }

        return null;
    }

    private static void Run(Transform node, LayoutAxis axis)
    {
        if (node.SceneObject.Get<ISelfSizing>() is Behaviour { Enabled: true } and ISelfSizing fitter)
        {
            fitter.FitSize(axis);
        }

        if (node.SceneObject.Get<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange(axis);
        }

        for (int i = 0; i < node.Children.Length; i++)
        {
            if (Canvas.Includes(node.Children[i]))
            {
                Run(node.Children[i], axis);
            }
        }
    }
}
