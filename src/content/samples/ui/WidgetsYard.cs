using Dravo.Content.Kit;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>
/// A parcel on the ground beside the board, under a sign in the world. Unboxing it flies its picture into the sign's ring,
/// which fills a tenth each time; the slider on the sign lifts one flap or the other for a peek inside, and a swipe across
/// the parcel spins it.
/// </summary>
internal static class WidgetsYard
{
    private const float SignWidth = 430;
    private const float SignHeight = 250;
    private const float TrackWidth = 150;
    private const float FlapDegrees = 125;

    public static void Add(Transform root)
    {
        var yard = new SceneObject("yard", root);
        yard.Add<BesideTheBoard>();
        SceneObject parcel = AddParcel(yard);

        UIRect sign = Canvases.InWorld("sign", SignWidth, SignHeight, 0.0085f, yard.Transform);
        sign.LocalPose = new Pose(new Vector3(0, 2.9f, 0), Rotations.Euler(25, 0, 0));
        UIRect panel = sign.AddPanel(SignWidth, SignHeight);
        panel.AddText("A parcel!", 34).At(Dock.TopLeft, 30, -38);
        Image clock = panel.AddImage(UISkin.Ring, 96, 96, Palette.Teal).At(Dock.TopRight, -26, -18);
        (clock.Fill, clock.FillAmount) = (ImageFill.Clockwise, 0.7f);
        clock.UIRect.AddIcon(Icons.Parcel, 54);

        ParticleEmitter confetti = yard.AddChild("confetti", Vector3.UnitY).AddParticles(Particles.Confetti);
        UIImageTransition flights = yard.AddChild("flights").Add<UIImageTransition>();
        panel.AddButton("Unbox", Palette.Orange, Icons.Video, 210).At(Dock.BottomLeft, 24, 30).Clicked += () =>
        {
            confetti.Play();
            flights.TranslateImage(new UIImageTransition.TransitionParameters
            {
                source = new Bounds(new Vector3(0, 0.9f, 0), new Vector3(1.2f, 1.2f, 0)),
                target = new UIImageTransition.Endpoint(yard.Transform, clock.UIRect),
                simulationParent = yard.Transform,
                sprite = Icons.Parcel,
                fitInFrame = true,
                time = 0.7f,
                onComplete = _ => clock.FillAmount = MathF.Round((clock.FillAmount * 10) + 1) % 10 / 10,
            });
            Log.Info("Unboxed");
        };

        AddPeekSlider(panel, parcel.Require<Animator>());
        AddSwipePad(yard, parcel);
    }

    /// <summary>A box with two flaps on its top, "left flap" and "right flap", and the clip that lifts them.</summary>
    private static SceneObject AddParcel(SceneObject yard)
    {
        SceneObject parcel = yard.AddChild("parcel", Vector3.Zero);
        parcel.Transform.LocalRotation = Rotations.About(Vector3.UnitY, 25);
        parcel.AddModel(new Model("parcel").Box(Palette.Cardboard, 1.6f, 1.2f, 1.4f).Box(Palette.Cream, 0.3f, 1.2f, 1.42f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            SceneObject flap = parcel.AddChild(side < 0 ? "left flap" : "right flap", new Vector3(0.8f * side, 1.2f, 0));
            flap.AddModel(new Model("flap")
                .Box(Palette.Cardboard.Lighter(0.1f), 0.8f, 0.06f, 1.4f).At(-0.4f * side, 0, 0)
                .Box(Palette.Cream, 0.15f, 0.065f, 1.42f).At(-0.725f * side, 0, 0));
        }

        AnimationClip peek = ClipBuilder.Once("peek", 1f)
            .Roll("left flap", (0f, FlapDegrees), (0.5f, 0f), (1f, 0f))
            .Roll("right flap", (0f, 0f), (0.5f, 0f), (1f, -FlapDegrees))
            .Build();
        parcel.Add(new Animator { Graph = GraphBuilder.Of("parcel", peek) });
        return parcel;
    }

    /// <summary>A track whose knob springs back to the middle, and which scrubs the parcel's clip as it is dragged.</summary>
    private static void AddPeekSlider(UIRect panel, Animator parcel)
    {
        panel.AddText("Peek inside", 22).At(Dock.BottomRight, -30, 76);
        UIRect track = panel.AddBar(out Image fill, TrackWidth, 34, Palette.Yellow).At(Dock.BottomRight, -28, 40);
        fill.FillAmount = 1f;
        track.SceneObject.Require<Image>().BlocksPointer = true;
        Image knob = track.AddImage(UISkin.Knob(Palette.Orange), 50, 50).Named("knob").At(Dock.Center);
        SliderControl slider = track.SceneObject.Add(new SliderControl
        {
            group = track.SceneObject.Add<CanvasGroup>(),
            limits = track,
            animator = parcel,
            dragProgressAnimation = Animator.Hash("peek"),
        });
        track.SceneObject.Add(new SliderKnob { slider = slider, knob = knob.UIRect, reach = (TrackWidth / 2) - 22 });
    }

    /// <summary>An unseen pad in front of the parcel: a swipe across it spins the parcel.</summary>
    private static void AddSwipePad(SceneObject yard, SceneObject parcel)
    {
        UIRect pad = Canvases.InWorld("swipe pad", 260, 200, 0.0085f, yard.Transform);
        pad.LocalPose = new Pose(new Vector3(0, 0.9f, -1.1f), Rotations.Euler(25, 0, 0));
        pad.SceneObject.Add<HitArea>();
        SwipeNavigationControl swipe = pad.SceneObject.Add(new SwipeNavigationControl
        {
            group = pad.SceneObject.Add<CanvasGroup>(),
            swipeArea = pad,
            sensitivity = 0.4f,
        });
        parcel.Add(new SwipeSpin { swipe = swipe });
    }

    /// <summary>
    /// Keeps its object on the ground that the board leaves in sight: to its right, or above it in a tall window.
    /// </summary>
    private sealed class BesideTheBoard : Behaviour
    {
        protected override void OnFrame()
        {
            Vector2 spot = Screen.Width > Screen.Height ? new Vector2(0.77f, 0.24f) : new Vector2(0.5f, 0.53f);
            if (Camera.Main?.ScreenRay(spot * Screen.Size) is { } ray
                && ray.HitsPlane(Vector3.UnitY, Vector3.Zero, out float distance))
            {
                Transform.Position = ray.PointAt(distance);
            }
        }
    }
}
