/*
 * Plays small levels of tappable boxes and checks which of them a finger's press, drag and release
 * reach. Each test adds boxes by x position, starts the level with Play, looks up the played
 * objects with Target, and taps at pixels that Pixel projects from world points. Tappable counts
 * what arrives, Refusal turns presses down and remembers the clickable it was asked about, and
 * Behind lays a button under the tap canvas to catch what passes through.
 */
using Dravo.Content.Kit;
using Dravo.IdleGame;

namespace Dravo.Tests.IdleGame;

public sealed class ClickControlsTests : TapTest
{
    [Fact]
    public void AClickIsAPressAndAReleaseOnTheSameClickableAndPressesElsewherePassThrough()
    {
        Add<Tappable>(-2f);
        Add<Tappable>(0f);
        Play();
        Tappable left = Target<Tappable>(-2f), middle = Target<Tappable>(0f);
        Button behind = Behind();
        int behindClicks = 0;
        behind.Clicked += () => behindClicks++;

        Finger.Tap(Pixel(-2f));
        Assert.Equal((1, 1), (left.Presses, left.Clicks));

        // The press adds to the left count, but letting go over the middle box completes a click
        // on neither, since the middle one never took the press.
        Finger.Press(Pixel(-2f));
        Finger.MoveTo(Pixel(0f));
        Finger.Release();
        Assert.Equal((2, 1, 0, 0), (left.Presses, left.Clicks, middle.Presses, middle.Clicks));

        Finger.Tap(Pixel(5f));
        Assert.Equal(1, behindClicks);
        Assert.Equal(0, middle.Presses);
        Assert.Equal(AClickable.c_tag, left.SceneObject.Tag);
    }

    [Fact]
    public void WithNoHitTheNearestClickableOnTheCanvasWithinTheRadiusIsTaken()
    {
        Add<Tappable>(-2f);
        Add<Tappable>(0f);
        Play();

        // The boxes stand about 62 pixels apart from their middles to their sides.
        Finger.Tap(Pixel(0f) - new Vector2(40f, 0f));
        // TapTest sets a radius of 60 pixels, so a tap 40 off the middle still finds its target
        // and one 70 off does not.
        Finger.Tap(Pixel(-2f) - new Vector2(70f, 0f));

        Assert.Equal(1, Target<Tappable>(0f).Clicks);
        Assert.Equal(0, Target<Tappable>(-2f).Clicks);
    }

    [Fact]
    public void OnlyEnabledClickablesThatTheFilterAcceptsArePressed()
    {
        Add<Tappable>(0f);
        Add<Tappable>(2f, tappable => tappable.enabled = false);
        Play();
        Tappable target = Target<Tappable>(0f);
        var filter = new Refusal();
        Controls.clickFilter = filter;

        Finger.Tap(Pixel(0f));
        Assert.Equal(0, target.Presses);
        Assert.Same(target, filter.Asked);

        Controls.clickFilter = null;
        // The filter is gone by now, so the missing press comes from the target being disabled.
        target.Enabled = false;
        Finger.Tap(Pixel(0f) + new Vector2(0f, 20f));
        Assert.Equal(0, target.Presses);

        Target<Tappable>(2f).Enabled = true;
        Finger.Tap(Pixel(2f));
        Assert.Equal(1, Target<Tappable>(2f).Clicks);
    }

    /// <summary>A button that fills the screen behind the tap controls.</summary>
    private Button Behind()
    {
        UIRect canvas = Canvases.InCamera("behind", sortOrder: -1);
        canvas.SceneObject.Add<HitArea>();
        SceneObject copy = canvas.SceneObject.Instantiate();
        copy.Require<Canvas>().Camera = Camera;
        return copy.Add<Button>();
    }

    private sealed class Tappable : AClickable
    {
        public int Presses { get; private set; }

        public int Clicks { get; private set; }

        public override void HandlePointerDown() => Presses++;

        public override void HandleClick()
        {
            Clicks++;
            base.HandleClick();
        }
    }

    private sealed class Refusal : ClickControls.IClickFilter
    {
        public AClickable? Asked { get; private set; }

        public bool ShouldClick(AClickable clickable)
        {
            // Kept before refusing, so that a test can tell a refused press from one that never
            // got as far as the filter.
            Asked = clickable;
            return false;
        }
    }
}
