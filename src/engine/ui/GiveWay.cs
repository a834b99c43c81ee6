namespace Dravo.Engine;

/// <summary>
/// The screen reserves of a world, and the world canvases and renderers that give way to them, and to the window's edges.
/// After each layout it works out how much of each of these still shows.
/// </summary>
internal sealed class GiveWay
{
    // How near the window's edge, in pixels, what gives way starts to fade.
    private const float EdgeMargin = 12f;

    private readonly List<ScreenReserve> _reserves = [];
    private readonly List<(Rect Area, float Margin, Transform Owner)> _shown = [];
    private readonly List<IGivesWay> _givers = [];

    public GiveWay() => World.Current.Schedule(FramePhase.Visibility, Update);

    public void Add(ScreenReserve reserve) => _reserves.Add(reserve);

    public void Remove(ScreenReserve reserve) => _reserves.Remove(reserve);

    /// <summary>Whether a point in pixels lies within a margin of the area of a part of an overlay that reserves it.</summary>
    public bool OverlayCovers(Vector2 point, float margin)
    {
        for (int i = 0; i < _reserves.Count; i++)
        {
            ScreenReserve reserve = _reserves[i];
            if (reserve.IsOverlay && reserve.TryGetArea(out Rect area) && area.Expanded(margin).Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lists a thing that starts to give way, or unlists one that stops; answers whether it is listed now.</summary>
    public static bool Relist(IGivesWay giver, bool isListed, bool givesWay)
    {
        if (givesWay != isListed)
        {
            List<IGivesWay> givers = World.Local<GiveWay>()._givers;
            if (givesWay)
            {
                givers.Add(giver);
            }
            else
            {
                givers.Remove(giver);
            }
        }

        return givesWay;
    }

    private void Update()
    {
        _shown.Clear();
        for (int i = 0; i < _reserves.Count; i++)
        {
            ScreenReserve reserve = _reserves[i];
            if (reserve.TryGetArea(out Rect area))
            {
                _shown.Add((area, reserve.MarginPixels, reserve.Transform));
            }
        }

        for (int i = 0; i < _givers.Count; i++)
        {
            IGivesWay giver = _givers[i];
            giver.Shown = giver.TryGetScreenArea(out Rect area)
                ? MathF.Min(ShownInside(area), _shown.Count > 0 ? ShownBeside(area, giver.Transform) : 1f)
                : 1f;
        }
    }

    // A part of a label that the window's edge cuts off reads as another word or number (the "2500" of a price of 25000):
    // fully there a margin inside the edges, gone where it would cross one, and eased in between.
    private static float ShownInside(Rect area)
    {
        Vector2 size = Screen.Size;
        float gap = MathF.Min(MathF.Min(area.Min.X, area.Min.Y), MathF.Min(size.X - area.Max.X, size.Y - area.Max.Y));
        float t = Maths.Clamp01(gap / EdgeMargin);
        return t * t * (3f - (2f * t));
    }

    // Fully there at a margin's distance from every reserve, gone where it would touch one, and eased in between.
    private float ShownBeside(Rect area, Transform giver)
    {
        float shown = 1f;
        foreach ((Rect reserved, float margin, Transform owner) in _shown)
        {
            if (giver.IsWithin(owner))
            {
                continue;
            }

            float gap = ScreenAreas.Gap(area, reserved);
            float t = margin > 0f ? Maths.Clamp01(gap / margin) : gap > 0f ? 1f : 0f;
            shown = MathF.Min(shown, t * t * (3f - (2f * t)));
        }

        return shown;
    }
}
