/*
 * Makes the touch control for a kind of steering. Control picks a builder and runs it through
 * Shared.Once; the builder calls Sheet for a canvas, draws its visuals on it and adds the control
 * component to the same object. Sheet has to come first, because the finger, slider and swipe
 * builders require the CanvasGroup that it adds.
 */
using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>
/// The touch controls that steer the marker over the board in the later worlds. Each fills the view under the HUD, so that a
/// press anywhere takes it.
/// </summary>
internal static class Steering
{
    public enum Kind
    {
        /// <summary>
        /// Has no arm of its own in Control and falls to the default, so the caller gets null and
        /// must expect it.
        /// </summary>
        Taps,
        Joystick,
        Finger,
        Slider,
        SwipePad,
    }

    /// <summary>The control of a level, or none when the board is tapped.</summary>
    public static Behaviour? Control(Kind kind) => kind switch
    {
        Kind.Joystick => Shared.Once(JoystickControl),
        Kind.Finger => Shared.Once(FingerControl),
        Kind.Slider => Shared.Once(SliderTrack),
        Kind.SwipePad => Shared.Once(SwipePad),
        _ => null,
    };

    private static Joystick JoystickControl()
    {
        UIRect area = Sheet("joystick");
        Image back = area.AddImage(UISkin.Disc, 200f, 200f, Palette.Ink.WithAlpha(0.35f)).Named("base");
        Image thumb = area.AddImage(UISkin.Disc, 96f, 96f, Palette.White.WithAlpha(0.9f)).Named("thumb");
        return area.SceneObject.Add(new Joystick
        {
            radius = 80f,
            followFingerRadius = 110f,
            backgroundVisual = back.UIRect,
            thumbVisual = thumb.UIRect,
        });
    }

    private static SinglePointerControl FingerControl()
    {
        UIRect area = Sheet("finger");
        Image ring = area.AddImage(UISkin.Ring, 120f, 120f, Palette.White).Named("ring");
        return area.SceneObject.Add(new SinglePointerControl
        {
            group = area.SceneObject.Require<CanvasGroup>(),
            visual = ring.UIRect,
        });
    }

    private static SliderControl SliderTrack()
    {
        UIRect area = Sheet("slider");
        // Raised by the banner's height and 26 more, so that the advertisement strip does not
        // cover the track.
        UIRect track = area.AddBar(out Image fill, 520f, 40f, Palette.Yellow).At(Dock.Bottom, y: AdPanels.BannerHeight + 26f);
        // Filled to the end, so that the whole track shows its colour; the control is handed the
        // track as its limits, and not this fill.
        fill.FillAmount = 1f;
        return area.SceneObject.Add(new SliderControl
        {
            group = area.SceneObject.Require<CanvasGroup>(),
            limits = track,
            offsetRelativeToTouchDown = true,
        });
    }

    private static SwipeNavigationControl SwipePad()
    {
        UIRect area = Sheet("swipe pad");
        UIRect pad = area.AddImage(UISkin.Rounded, 440f, 300f, Palette.White.WithAlpha(0.18f)).Named("pad")
            .At(Dock.Bottom, y: AdPanels.BannerHeight + 40f).UIRect;
        // The swipe area is the drawn pad, while the hit area lies on the sheet around it.
        return area.SceneObject.Add(new SwipeNavigationControl
        {
            group = area.SceneObject.Require<CanvasGroup>(),
            swipeArea = pad,
            sensitivity = 0.05f,
            edgeInput = 2f,
        });
    }

    // The view-filling sheet that takes the presses, under the HUD.
    private static UIRect Sheet(string name)
    {
        UIRect canvas = Canvases.InCamera(name, sortOrder: -1);
        canvas.SceneObject.Add<HitArea>();
        canvas.SceneObject.Add<CanvasGroup>();
        return canvas;
    }
}
