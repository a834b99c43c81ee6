using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>
/// A lantern on a pin that snaps off when something strikes it hard enough, says so, and is hung up again a little later.
/// </summary>
public sealed class SnappingLantern : Behaviour, Joint2DListener
{
    public HingeJoint2D pin = null!;
    public WorldText sign = null!;
    public float rehangSeconds = 2.4f;

    private Pose _home;
    private Vector2 _pivot;

    /// <summary>How often it has snapped off.</summary>
    public int Snaps { get; private set; }

    protected override void OnCreate() => SceneObject.GetOrAdd<Joint2DCallbacks>().listener = this;

    protected override void OnStart()
    {
        _home = Transform.LocalPose;
        _pivot = Transform.TransformPoint(new Vector3(pin.Anchor, 0f)).XY;
        pin.ConnectedAnchor = _pivot;
        // The sign stays where the lantern hung, rather than fall with it.
        sign.Transform.SetParent(Transform.Parent);
        sign.Text = "";
    }

    void Joint2DListener.OnJointBreak2D(Joint2DCallbacks sender, Joint2D joint)
    {
        Snaps++;
        sign.Text = "Snap!";
        StartSequence(Rehang());
    }

    private IEnumerator<Wait> Rehang()
    {
        yield return Wait.Seconds(rehangSeconds);
        Body2D body = pin.Body!;
        Transform.LocalPose = _home;
        (body.Velocity, body.AngularVelocity) = (Vector2.Zero, 0f);
        sign.Text = "";
        pin.Enabled = true;
    }

    /// <summary>The lantern, with its pin this far above its top and a sign that floats beside it.</summary>
    internal static SnappingLantern Make(float pinHeight, float breakForce) => Shared.Once(
        () =>
        {
            SceneObject lantern = Template.Create("lantern");
            lantern.Show(new Model("lantern")
                .Box(Palette.Charcoal, 0.8f, 0.12f, 0.7f).At(0, 0.4f, 0)
                .Box(Palette.Yellow, 0.62f, 0.7f, 0.55f, bevel: 0.08f).At(0, -0.3f, 0)
                .Box(Palette.Charcoal, 0.8f, 0.12f, 0.7f).At(0, -0.42f, 0)
                .Rod(Palette.Charcoal, new Vector3(0, 0.52f, 0), new Vector3(0, 0.4f + pinHeight, 0), 0.04f));
            lantern.Add(new BoxCollider2D { Size = new Vector2(0.8f, 0.94f) });
            lantern.Add(new Body2D { Mass = 0.6f, Interpolate = true });
            HingeJoint2D pin = lantern.Add(new HingeJoint2D
            {
                Anchor = new Vector2(0f, 0.47f + pinHeight),
                BreakForce = breakForce,
            });
            WorldText sign = lantern.AddText("", new Vector3(0, -1.1f, -0.5f), size: 0.5f);
            sign.Color = Palette.Red;
            return lantern.Add(new SnappingLantern { pin = pin, sign = sign });
        },
        (pinHeight, breakForce));
}
