namespace Dravo.Engine;

/// <summary>
/// The screen reserves of a world, and the world canvases and renderers that give way to them. After each layout it
/// works out how much of each of these still shows.
/// </summary>
internal sealed class GiveWay
{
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
            if (reserve.Transform is UIRect && reserve.TryGetArea(out Rect area) && area.Expanded(margin).Contains(point))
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
            giver.Shown = _shown.Count > 0 && giver.TryGetScreenArea(out Rect area)
                ? ShownBeside(area, giver.Transform)
                : 1f;
        }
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
