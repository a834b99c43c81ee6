namespace Dravo.Tests.Window;

/// <summary>
/// What the world shows on the screen to be read or noticed: the text of world canvases and world text, each with the
/// height of a line of it in pixels, and the padlocks of locked rooms; and where the player's worker stands on the screen.
/// </summary>
public static class WorldLabels
{
    /// <summary>A thing shown in the world, where it lies on the screen, and how tall a line of its text is there.</summary>
    public readonly record struct Shown(string Name, Rect Area, float LinePixels, Transform Owner);

    /// <summary>The least height on the screen of a line of the world's text that reads at a glance.</summary>
    public const float ReadablePixels = 16f;

    /// <summary>
    /// What is wrong with the world's labels on the screen as it is: a line of text too small to read, a label or a padlock
    /// under one of the heads-up display's panels, or a label over the worker that is not the worker's own.
    /// </summary>
    public static List<string> Faults(IEnumerable<(string Name, Rect Area)> hud, Transform? worker)
    {
        Rect figure = worker?.Find("person") is { } person ? Figure(person.SceneObject) : default;
        List<Shown> texts = Texts();
        List<string> faults = [];
        foreach (Shown text in texts)
        {
            if (text.LinePixels < ReadablePixels)
            {
                faults.Add($"{text.Name} is {text.LinePixels:0} pixels high");
            }

            if (worker is not null && !text.Owner.IsWithin(worker) && text.Area.Overlaps(figure))
            {
                faults.Add($"{text.Name} lies over the worker");
            }
        }

        foreach (Shown shown in texts.Concat(Padlocks()))
        {
            foreach ((string name, Rect area) in hud)
            {
                if (shown.Area.Overlaps(area))
                {
                    faults.Add($"{shown.Name} lies under {name}");
                }
            }
        }

        return faults;
    }

    /// <summary>The world's texts that lie on the screen, at least partly.</summary>
    public static List<Shown> Texts()
    {
        Rect window = new(Vector2.Zero, Screen.Size);
        List<Shown> shown = [];
        foreach (Canvas canvas in Scenes.FindAll<Canvas>())
        {
            if (canvas.Mode != CanvasMode.World || !canvas.Enabled || !canvas.SceneObject.IsActiveInHierarchy
                || canvas.ShownAlpha <= 0f)
            {
                continue;
            }

            foreach (Label label in canvas.SceneObject.GetAllInChildren<Label>())
            {
                if (label.SceneObject.IsActiveInHierarchy && label.Enabled && label.Color.A > 0f && label.Text.Length > 0
                    && Alpha(label) > 0f)
                {
                    Rect text = label.TextArea;
                    Rect area = Around(label.UIRect.LocalToScreen(text.Min), label.UIRect.LocalToScreen(text.Max));
                    Add(shown, window, new($"{canvas.Name}/{label.Text}", area, area.Height / Lines(label.Text),
                        canvas.Transform));
                }
            }
        }

        foreach (WorldText text in Scenes.FindAll<WorldText>())
        {
            if (text.SceneObject.IsActiveInHierarchy && text.Enabled && text.Text.Length > 0 && text.ShownAlpha > 0f
                && ScreenArea(text.Bounds) is { } area)
            {
                Add(shown, window, new($"{text.Transform.Parent?.Name}/{text.Text}", area, area.Height / Lines(text.Text),
                    text.Transform));
            }
        }

        return shown;
    }

    /// <summary>The padlocks on the floors of locked rooms that lie on the screen.</summary>
    public static List<Shown> Padlocks()
    {
        Rect window = new(Vector2.Zero, Screen.Size);
        List<Shown> shown = [];
        foreach (MeshRenderer padlock in Scenes.FindAll<MeshRenderer>())
        {
            if (padlock.SceneObject.Name == "padlock" && padlock.SceneObject.IsActiveInHierarchy && padlock.ShownAlpha > 0f
                && ScreenArea(padlock.Bounds) is { } area)
            {
                Add(shown, window, new($"the padlock of {padlock.Transform.Parent?.Parent?.Name}", area, 0f,
                    padlock.Transform));
            }
        }

        return shown;
    }

    /// <summary>Where a figure stands on the screen: round everything that it draws of itself.</summary>
    public static Rect Figure(SceneObject figure)
    {
        Bounds? all = null;
        foreach (MeshRenderer part in figure.GetAllInChildren<MeshRenderer>())
        {
            if (part.SceneObject.IsActiveInHierarchy && part.Enabled)
            {
                all = all is { } sum ? sum.Including(part.Bounds) : part.Bounds;
            }
        }

        return all is { } bounds && ScreenArea(bounds) is { } area ? area : default;
    }

    private static void Add(List<Shown> shown, Rect window, Shown item)
    {
        if (item.Area.Overlaps(window))
        {
            shown.Add(item);
        }
    }

    private static float Alpha(Graphic graphic)
    {
        float alpha = 1f;
        for (Transform? at = graphic.Transform; at is not null; at = at.Parent)
        {
            alpha *= at.SceneObject.Get<CanvasGroup>()?.Alpha ?? 1f;
        }

        return alpha;
    }

    private static int Lines(string text) => text.Split('\n').Length;

    /// <summary>Where a box of the world lies on the screen, round its corners; none without a camera.</summary>
    public static Rect? ScreenArea(Bounds bounds)
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }

        Span<Vector2> corners = stackalloc Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            Vector3 corner = bounds.Corner(i);
            corners[i] = camera.WorldToScreen(corner).XY;
        }

        Vector2 min = corners[0], max = corners[0];
        foreach (Vector2 corner in corners)
        {
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }

        return Rect.FromMinMax(min, max);
    }

    private static Rect Around(Vector2 a, Vector2 b) => Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
}
