/*
 * Operates the widgets sample by touch and checks what shows on the screen: the canvas camera, the
 * growing name tag, the peek slider, the flying parcel, the swipe control, the haptics and the
 * gallery backdrop. Each test launches the sample, finds its widget in the scene by type or name,
 * acts on it with one simulated finger and compares transforms, sizes or recorded calls after some
 * frames. Most lookups demand exactly one match, so a second widget of the same kind in the sample
 * would break them.
 */
using Dravo.Content.Kit;
using Dravo.Content.Samples;
using Dravo.HapticsSupport;
using Dravo.UI;

namespace Dravo.Tests.Samples;

public sealed class WidgetsSampleTests : WorldTest
{
    private Finger Finger => field ??= new Finger(() => RunFrames());

    [Fact]
    public void HudDrawsThroughTheMainCamera()
    {
        Launch();

        CanvasCameraSetter setter =
            Scenes.Roots.Select(root => root.GetInChildren<CanvasCameraSetter>()).Single(found => found is not null)!;
        Assert.NotNull(Camera.Main);
        Assert.Same(Camera.Main, setter.canvas.Camera);
        Assert.Same(setter.canvas, setter.SceneObject.Get<Canvas>());
    }

    [Fact]
    public void GreetingTagGrowsWithTheNameAndKeepsItsLeastSize()
    {
        Launch();
        ContentSizeFitterPlus tag = Scenes.Roots.Select(root => root.GetInChildren<ContentSizeFitterPlus>())
            .Single(found => found is not null)!;
        RichLabel greeting = tag.SceneObject.GetInChildren<RichLabel>()!;
        // The greeting the sample starts with is short enough to leave the tag at its least size.
        Assert.Equal(tag.MinSize, tag.UIRect.Size);

        greeting.Text = "Hello, Bartholomew the builder!";
        RunFrames(2);
        float wide = tag.UIRect.Size.X;
        Assert.True(wide > tag.MinSize.X + 200, $"only {wide} wide");
        // The tag is as wide as its text prefers, plus 44 of padding.
        Near.Equal(greeting.PreferredSize(LayoutAxis.Horizontal) + 44, wide, 1f);

        // Checks the way back as well: a tag that could only grow would stay wide here.
        greeting.Text = "Hi";
        RunFrames(2);
        Assert.Equal(tag.MinSize, tag.UIRect.Size);
    }

    [Fact]
    public void PeekSliderLiftsOneFlapOrTheOtherAndClosesThemOnRelease()
    {
        Launch();
        SliderControl slider = Scenes.FindAll<SliderControl>().Single();
        Transform parcel = slider.animator!.Transform;
        Transform left = parcel.Find("left flap")!, right = parcel.Find("right flap")!;
        // Height of a point 0.8 along the flap above the flap's own pivot, so a closed flap gives
        // 0. The side, -1 for left and 1 for right, chooses the direction in which that flap
        // extends.
        float Lift(Transform flap, float side) => flap.TransformPoint(new Vector3(-0.8f * side, 0, 0)).Y - flap.Position.Y;
        // Maps 0 to 1 onto the slider's limits from left to right, at mid height. The test uses
        // -0.2 and 1.2, a fifth of the width beyond either end, to show that the value stops at -1
        // and 1.
        Vector2 End(float x) => slider.limits.LocalToScreen(
            new Vector2(slider.limits.Area.Min.X + (x * slider.limits.Area.Width), slider.limits.Area.Center.Y));

        Finger.Press(slider);
        Near.Equal(0f, slider.Value, 0.05f);
        Finger.MoveTo(End(-0.2f), frames: 5);
        Assert.Equal(-1f, slider.Value);
        Assert.True(Lift(left, -1) > 0.5f, $"the left flap rises only {Lift(left, -1)}");
        Near.Equal(0f, Lift(right, 1), 0.01f);

        Finger.MoveTo(End(1.2f), frames: 5);
        Assert.Equal(1f, slider.Value);
        Assert.True(Lift(right, 1) > 0.5f, $"the right flap rises only {Lift(right, 1)}");
        Near.Equal(0f, Lift(left, -1), 0.01f);

        Finger.Release();
        RunFrames();
        // Exactly zero: on release the slider returns to its middle by itself, which closes both
        // flaps.
        Assert.Equal(0f, slider.Value);
        Near.Equal(0f, Lift(left, -1), 0.01f);
        Near.Equal(0f, Lift(right, 1), 0.01f);
    }

    [Fact]
    public void UnboxingFliesTheParcelIntoTheRingWhichFillsATenth()
    {
        Launch();
        UIImageTransition flights = Scenes.FindAll<UIImageTransition>().Single();
        Image ring = Scenes.FindAll<Image>().Single(image => image.Sprite == UISkin.Ring);
        // Works out the centre at each call, so the distance is right even if the ring moves
        // during the flight.
        Vector3 ringCenter() => ring.UIRect.TransformPoint(ring.UIRect.Area.Center.ToXY());

        Finger.Tap(Scenes.FindAll<Button>().Single(button => button.Name == "Unbox"));
        SpriteRenderer flight = flights.SceneObject.GetInChildren<SpriteRenderer>()!;
        Assert.Same(Icons.Parcel, flight.Sprite);
        float start = Vector3.Distance(flight.Transform.Position, ringCenter());
        Assert.True(start > 1f, $"it starts only {start} from the ring");
        float last = start;
        RunUntil(
            () =>
            {
                // Measured only while the flight is shown, so the last value is where the parcel
                // was when it vanished and not where the hidden object rests.
                if (flight.SceneObject.IsActive)
                {
                    last = Vector3.Distance(flight.Transform.Position, ringCenter());
                }

                return !flight.SceneObject.IsActive;
            },
            seconds: 1);
        Assert.True(last < 0.1f, $"it ends {last} from the ring");
        Near.Equal(0.8f, ring.FillAmount, 0.001f);
    }

    [Fact]
    public void SwipeAcrossTheParcelTurnsItWithTheFingerOnly()
    {
        Launch();
        SwipeNavigationControl swipe = Scenes.FindAll<SwipeNavigationControl>().Single();
        Transform parcel = Scenes.FindAll<SwipeSpin>().Single().Transform;
        // Sideways position of a point on the parcel's front. The centre stays in place when the
        // parcel turns, so only a point away from the axis shows the turn.
        float Front() => parcel.TransformPoint(new Vector3(0, 0.6f, -0.7f)).X;

        float before = Front();
        Finger.Press(swipe);
        Finger.MoveBy(new Vector2(120, 0), frames: 12);
        Assert.True(Front() > before + 0.2f, $"the front moved from {before} to {Front()}");

        Finger.Release();
        RunFrames();
        // Taken one frame after the release. Ten frames later the value must be exactly the same,
        // so the parcel doesn't spin on by itself.
        float after = Front();
        RunFrames(10);
        Assert.Equal(Vector2.Zero, swipe.Input);
        Assert.Equal(after, Front());
    }

    [Fact]
    public void BuzzPulsesTheHapticsEveryTenthOfASecondForItsDurationAndTheIconJoltsWithEach()
    {
        Launch();
        var haptics = (LocalHaptics)OutsideServices.Haptics;
        BuzzingIcon icon = Scenes.FindAll<BuzzingIcon>().Single();

        Finger.Tap(Scenes.FindAll<Button>().Single(button => button.Name == "buzz"));
        RunSeconds(1);

        // The scene's own module plays it: none is made for the occasion.
        Assert.Single(Scenes.FindAll<TransientVibrationModule>(includeInactive: true));
        int pulses = haptics.Calls.Count(call => call == "PlayTransient 0.8 0.5");
        // A range, because where the pulses fall among the frames can shift the count by one.
        Assert.InRange(pulses, 6, 8);
        // Compares the jolts with all recorded calls and not just the pulses, so any other haptic
        // call would show up here. The icon must also be back at its resting rotation.
        Assert.Equal(haptics.Calls.Count, icon.Jolts);
        Assert.Equal(Quaternion.Identity, icon.Transform.LocalRotation);

        // A further second adds no call, so the buzz has ended by itself.
        RunSeconds(1);
        Assert.Equal(pulses, haptics.Calls.Count);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void GalleryBackdropCoversTheScreenWithoutStretching(int width, int height)
    {
        // Resized before the launch so that the layout is built for this screen, once wide and
        // once tall.
        Screen.Resize(width, height);
        Launch();
        Finger.Tap(Scenes.FindAll<Button>().Single(button => button.Name == "list"));
        RunFrames();

        UIRect backdrop = Scenes.FindAll<UIAspectScaler>().Single().UIRect;
        Vector3 scale = backdrop.LocalScale;
        // Equal scales on both axes mean that the picture keeps its proportions.
        Assert.Equal(scale.X, scale.Y);
        Vector2 min = backdrop.LocalToScreen(backdrop.Area.Min), max = backdrop.LocalToScreen(backdrop.Area.Max);
        Assert.True(min.X <= 0.5f && min.Y <= 0.5f && max.X >= width - 0.5f && max.Y >= height - 0.5f,
            $"it covers {min} to {max}");
        // At least one axis has to match the screen to within a pixel. If both stuck out, a
        // smaller scale would still cover it.
        Assert.True(MathF.Abs(max.X - min.X - width) < 1f || MathF.Abs(max.Y - min.Y - height) < 1f,
            "it is larger than it needs to be");
    }

    /// <summary>
    /// The one frame after the launch lets the layout settle before a test measures or taps
    /// anything.
    /// </summary>
    private void Launch()
    {
        new WidgetsSample().Launch();
        RunFrames();
    }
}
