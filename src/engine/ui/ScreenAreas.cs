namespace Dravo.Engine;

/// <summary>Where the things of a canvas or of the world show on the screen, as rectangles in pixels.</summary>
internal static class ScreenAreas
{
    /// <summary>
    /// Widens an area by every graphic that a part of a canvas draws, as its painter would: inside active objects, with
    /// some colour left after its groups' alpha. <paramref name="shows"/> says whether the area holds anything yet.
    /// </summary>
    public static void Add(UIRect node, float alpha, ref Rect area, ref bool shows)
    {
        if (node.SceneObject.Get<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= Maths.Clamp01(group.Alpha);
        }

        if (alpha <= 0f)
        {
            return;
        }

        if (node.SceneObject.Get<Graphic>() is { Enabled: true } graphic && graphic.Color.A * alpha > 0f)
        {
            Rect drawn = graphic.ShownArea;
            Vector2 a = node.LocalToScreen(drawn.Min), b = node.LocalToScreen(drawn.Max);
            Include(ref area, ref shows, Vector2.Min(a, b));
            Include(ref area, ref shows, Vector2.Max(a, b));
        }

        foreach (Transform child in node.Children)
        {
            if (Canvas.Includes(child) && child is UIRect part)
            {
                Add(part, alpha, ref area, ref shows);
            }
        }
    }

    /// <summary>Widens an area by everything that a camera draws of a tree of the world.</summary>
    public static void Add(Camera camera, Transform node, ref Rect area, ref bool shows)
    {
        if (!node.SceneObject.IsActive)
        {
            return;
        }

        if (node.SceneObject.Get<Renderer>() is { Enabled: true, HasSomething: true } renderer && renderer.ShownAlpha > 0f
            && TryProject(camera, renderer.Bounds, out Rect drawn))
        {
            Include(ref area, ref shows, drawn.Min);
            Include(ref area, ref shows, drawn.Max);
        }

        foreach (Transform child in node.Children)
        {
            Add(camera, child, ref area, ref shows);
        }
    }

    /// <summary>
    /// The rectangle round a box of the world as a camera shows it; false when any of it lies behind the camera.
    /// </summary>
    public static bool TryProject(Camera camera, Bounds bounds, out Rect area)
    {
        area = default;
        bool shows = false;
        for (int i = 0; i < 8; i++)
        {
            Vector3 corner = bounds.Corner(i);
            Vector3 shown = camera.WorldToScreen(corner);
            if (shown.Z <= 0f)
            {
                return false;
            }

            Include(ref area, ref shows, shown.XY);
        }

        return shows;
    }

    /// <summary>How far apart two rectangles lie along the axis that parts them most; 0 when they overlap or touch.</summary>
    public static float Gap(Rect a, Rect b)
    {
        Vector2 apart = Vector2.Max(a.Min - b.Max, b.Min - a.Max);
        return MathF.Max(0f, MathF.Max(apart.X, apart.Y));
    }

    private static void Include(ref Rect area, ref bool shows, Vector2 point)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y))
        {
            return;
        }

        area = shows
            ? Rect.FromMinMax(Vector2.Min(area.Min, point), Vector2.Max(area.Max, point))
            : new Rect(point, Vector2.Zero);
        shows = true;
    }
}
