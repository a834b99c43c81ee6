namespace Dravo.Engine;

/// <summary>Lets the graphics of the canvas on its object take presses, for as long as it is enabled.</summary>
public sealed class CanvasRaycaster : Behaviour
{
    /// <summary>The graphic, of all canvases, that a press at a pixel would land on.</summary>
    public static Graphic? TopmostAt(Vector2 screenPoint) => World.Local<CanvasSet>().HitAt(screenPoint);

    internal Graphic? HitAt(Vector2 screenPoint) => Search(Transform, screenPoint);

    protected override void OnAppFocus(bool focused)
    {
        if (!focused)
        {
            World.Local<CanvasSet>().Router.CancelAll();
        }
    }

    private static Graphic? Search(Transform node, Vector2 screenPoint)
    {
        foreach (Behaviour behaviour in node.SceneObject.Behaviours)
        {
            if (behaviour is IPointerFilter filter && behaviour.Enabled && !filter.Accepts(screenPoint))
            {
                return null;
            }
        }

        for (int i = node.Children.Length - 1; i >= 0; i--)
        {
            if (Canvas.Includes(node.Children[i]) && Search(node.Children[i], screenPoint) is { } hit)
            {
                return hit;
            }
        }

        Graphic? own = node.SceneObject.Get<Graphic>();
        return own is { Enabled: true, BlocksPointer: true } && own.UIRect.Covers(screenPoint) ? own : null;
    }
}
