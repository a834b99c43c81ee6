namespace Dravo.Tests.Window;

/// <summary>
/// The panels that the overlay canvases show, each as the rectangle on the screen that all its visible pictures and text take.
/// A rectangle that covers its whole canvas, such as a dimming sheet or a dialog's layer, is no panel: the panels are found
/// inside it. Under a canvas that dims the screen, nothing counts, as the player cannot reach it.
/// </summary>
public static class OverlayPanels
{
    /// <summary>The banner's card lies on its strip, and the two count as one panel: the strip.</summary>
    private const string BannerCard = "ad banner";

    public static List<(string Name, Rect Area)> Visible()
    {
        Canvas[] canvases = [.. Scenes.FindAll<Canvas>()
            .Where(canvas => canvas.Mode == CanvasMode.Overlay && canvas.Enabled && canvas.SceneObject.IsActiveInHierarchy)
            .OrderBy(canvas => canvas.SortOrder)];
        int lowest = Math.Max(0, Array.FindLastIndex(canvases, canvas => Dims(canvas.UIRect)));
        List<(string, Rect)> panels = [];
        foreach (Canvas canvas in canvases[lowest..])
        {
            if (canvas.Name != BannerCard)
            {
                Collect(canvas.UIRect, canvas.UIRect, canvas.Name, panels);
            }
        }

        return panels;
    }

    private static bool Dims(UIRect rect)
    {
        foreach (Transform child in rect.Children)
        {
            if (child is UIRect layer && layer.SceneObject.IsActiveInHierarchy && Covers(layer, rect.Canvas!.UIRect)
                && (layer.Name == "dim" || Dims(layer)))
            {
                return true;
            }
        }

        return false;
    }

    private static void Collect(UIRect rect, UIRect root, string canvas, List<(string, Rect)> panels)
    {
        foreach (Transform child in rect.Children)
        {
            if (child is not UIRect part || !part.SceneObject.IsActiveInHierarchy)
            {
                continue;
            }

            if (Covers(part, root))
            {
                Collect(part, root, canvas, panels);
            }
            else if (Extent(part) is { } area)
            {
                panels.Add(($"{canvas}/{part.Name}", area));
            }
        }
    }

    private static bool Covers(UIRect part, UIRect root)
    {
        Rect whole = ScreenArea(root), area = ScreenArea(part);
        return area.Width >= whole.Width - 1f && area.Height >= whole.Height - 1f;
    }

    /// <summary>The smallest rectangle round every picture and text shown in a part; null when it shows nothing.</summary>
    private static Rect? Extent(UIRect part)
    {
        Rect? extent = null;
        foreach (Graphic graphic in part.SceneObject.GetAllInChildren<Graphic>())
        {
            if (graphic.SceneObject.IsActiveInHierarchy && graphic.Enabled && graphic.Color.A > 0f)
            {
                Rect area = ScreenArea(graphic.UIRect);
                extent = extent is { } sum ? Rect.FromMinMax(Vector2.Min(sum.Min, area.Min), Vector2.Max(sum.Max, area.Max))
                    : area;
            }
        }

        return extent;
    }

    private static Rect ScreenArea(UIRect rect)
    {
        Vector2 a = rect.LocalToScreen(rect.Area.Min), b = rect.LocalToScreen(rect.Area.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
