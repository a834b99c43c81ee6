using Dravo.Falwick;

namespace Dravo.Content.Samples;

/// <summary>
/// A shelf welded to the world that gives way under too hard a blow and says so. The balls that fell with it are piled up
/// neatly, and a little later taken away, and the shelf is put back up.
/// </summary>
public sealed class OverloadedShelf : Behaviour, JointListener
{
    public BallFeeder feeder = null!;
    public ObjectStack pile = null!;
    public WorldText sign = null!;
    public float breakForce = 280f;
    public float secondsDown = 2.5f;

    private Pose _home;

    /// <summary>How often it has given way.</summary>
    public int Breaks { get; private set; }

    /// <summary>The force that broke it last.</summary>
    public float LastBreakForce { get; private set; }

    protected override void OnCreate() => SceneObject.GetOrAdd<JointCallbacks>().listener = this;

    protected override void OnStart()
    {
        _home = Transform.Pose;
        Weld();
    }

    void JointListener.OnJointBreak(JointCallbacks sender, float breakForce)
    {
        Breaks++;
        LastBreakForce = breakForce;
        sign.Text = "Too heavy!";
        feeder.feeding = false;
        StartSequence(PutBack());
    }

    private IEnumerator<Wait> PutBack()
    {
        yield return Wait.Seconds(secondsDown * 0.4f);
        foreach (Body3D ball in feeder.Dropped)
        {
            pile.AddObject(ball);
        }

        yield return Wait.Seconds(secondsDown * 0.6f);
        pile.Clear();
        feeder.Gather();
        Body3D body = SceneObject.Require<Body3D>();
        (body.Position, body.Rotation) = (_home.Position, _home.Rotation);
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Weld();
        sign.Text = "";
        feeder.feeding = true;
    }

    private void Weld() => SceneObject.Add(new FixedJoint3D { BreakForce = breakForce });
}
