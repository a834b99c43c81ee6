namespace Dravo.Engine;

/// <summary>
/// Something whose place on the screen the world's labels keep clear: a part of an overlay, or a figure in the world as the
/// main camera shows it. A world canvas or renderer that gives way fades out as it nears the place, is gone while it would
/// lie over it, and comes back once it is clear again; nothing of the reserve's own tree gives way to it.
/// </summary>
public sealed class ScreenReserve : Behaviour
{
    /// <summary>
    /// How near a thing that gives way starts to fade: in the units of the part's canvas, or in pixels for a figure.
    /// </summary>
    [field: Persist]
    public float Margin { get; set; } = 40f;

    /// <summary>
    /// For a reserve in the world, the part of its tree whose drawing takes the place, such as a character's body without
    /// the labels and effects round it; the whole tree when unset.
    /// </summary>
    [field: Persist]
    public Transform? Figure { get; set; }

    /// <summary>
    /// Whether a point of the screen, in pixels, lies under a part of an overlay that reserves its place, or within a margin
    /// of pixels round one: what shows there is covered by the overlay.
    /// </summary>
    public static bool IsUnderOverlay(Vector2 point, float margin = 0f) => World.Local<GiveWay>().OverlayCovers(point, margin);

    /// <summary>The margin in pixels.</summary>
    internal float MarginPixels => Transform is UIRect { Canvas: { } canvas } ? Margin * canvas.PixelScale : Margin;

    /// <summary>Round everything that the part or the figure shows, in pixels; false while it shows nothing.</summary>
    internal bool TryGetArea(out Rect area)
    {
        area = default;
        bool shows = false;
        if (Transform is UIRect part)
        {
            if (part.Canvas is { Enabled: true, IsOverlay: true })
            {
                ScreenAreas.Add(part, 1f, ref area, ref shows);
            }
        }
        else if (Camera.Main is { } camera)
        {
            ScreenAreas.Add(camera, Figure.OrNull() ?? Transform, ref area, ref shows);
        }

        return shows;
    }

    protected override void OnEnable() => World.Local<GiveWay>().Add(this);

    protected override void OnDisable() => World.Local<GiveWay>().Remove(this);
}
