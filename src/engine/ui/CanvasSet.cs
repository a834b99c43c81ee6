namespace Dravo.Engine;

/// <summary>The running canvases of a world, in the order they were enabled, and their share of each frame.</summary>
internal sealed class CanvasSet
{
    private readonly List<Canvas> _canvases = [];

    public CanvasSet()
    {
        World.Current.Schedule(FramePhase.Pointers, RoutePointers);
        World.Current.Schedule(FramePhase.Layout, LayOut);
    }

    public PointerRouter Router { get; } = new();

    public void Add(Canvas canvas) => _canvases.Add(canvas);

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The topmost graphic that takes a press at a pixel.</summary>
    public Graphic? HitAt(Vector2 screenPoint)
    {
        Graphic? top = null;
        (bool IsOverlay, int Order, float Nearness) topRank = default;
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = _canvases[i];
            if (canvas.SceneObject.Get<CanvasRaycaster>() is { Enabled: true } raycaster
                && canvas.TryScreenToWorld(screenPoint, out Vector3 point))
            {
                var rank = (canvas.IsOverlay, canvas.SortOrder, -(canvas.Viewer?.WorldToScreen(point).Z ?? 0f));
                if ((top is null || rank.CompareTo(topRank) > 0) && raycaster.HitAt(screenPoint) is { } hit)
                {
                    (top, topRank) = (hit, rank);
                }
            }
        }

        return top;
    }

    private void RoutePointers()
    {
        // The window may have been resized since the last layout, and the frame hooks should see the new size.
        for (int i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].Place();
        }

        Router.Route();
    }

    private void LayOut()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas canvas = _canvases[i];
            canvas.Place();
            LayoutPass.Run(canvas.UIRect);
        }
    }
}
