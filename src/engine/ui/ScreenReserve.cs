namespace Dravo.Engine;

/// <summary>
/// Something whose place on the screen the world's labels keep clear: a part of an overlay, a part of a world canvas as
/// its camera shows it (a gauge over a character's head), or a figure in the world as the main camera shows it. A world
/// canvas or renderer that gives way fades out as it nears the place, is gone while it would lie over it, and comes back
/// once it is clear again; nothing of the reserve's own tree gives way to it.
/// </summary>
public sealed class ScreenReserve : Behaviour
{
    /// <summary>
    /// How near a thing that gives way starts to fade: in the units of an overlay's part, or in pixels for a part of a world
    /// canvas and for a figure.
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
    internal float MarginPixels =>
        Transform is UIRect { Canvas: { IsOverlay: true } canvas } ? Margin * canvas.PixelScale : Margin;

    /// <summary>Whether it is a part of an overlay, which covers what shows under it.</summary>
    internal bool IsOverlay => Transform is UIRect { Canvas.IsOverlay: true };

    /// <summary>Round everything that the part or the figure shows, in pixels; false while it shows nothing.</summary>
    internal bool TryGetArea(out Rect area)
    {
        area = default;
        bool shows = false;
        if (Transform is UIRect part)
        {
            if (part.Canvas is { Enabled: true })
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
