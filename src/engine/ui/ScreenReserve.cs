namespace Dravo.Engine;

/// <summary>
/// A part of an overlay whose place on the screen the world keeps clear: a world canvas or world text that gives way fades
/// out as it nears the part on the screen, is gone while it would lie under it, and comes back once it is clear again.
/// </summary>
public sealed class ScreenReserve : Widget
{
    /// <summary>How near, in the units of the part's canvas, a thing that gives way starts to fade.</summary>
    [field: Persist]
    public float Margin { get; set; } = 40f;

    /// <summary>The margin in pixels.</summary>
    internal float MarginPixels => Margin * (UIRect.Canvas?.PixelScale ?? 1f);

    /// <summary>Round everything that the part shows, in pixels; false while it shows nothing.</summary>
    internal bool TryGetArea(out Rect area)
    {
        area = default;
        bool shows = false;
        if (UIRect.Canvas is { Enabled: true, IsOverlay: true })
        {
            ScreenAreas.Add(UIRect, 1f, ref area, ref shows);
        }

        return shows;
    }

    protected override void OnEnable() => World.Local<GiveWay>().Add(this);

    protected override void OnDisable() => World.Local<GiveWay>().Remove(this);
}
