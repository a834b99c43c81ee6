namespace Dravo.Content.Samples;

/// <summary>Puts a ball back at the top of its run once it has rolled off the end.</summary>
[Requires(typeof(Body3D))]
public sealed class RollingBall : Behaviour
{
    /// <summary>The height below which the ball starts again.</summary>
    public float floor = -12f;

    private Body3D _body = null!;
    private Pose _start;

    protected override void OnCreate() => _body = SceneObject.Require<Body3D>();

    protected override void OnStart() => _start = Transform.Pose;

    protected override void OnPhysicsStep()
    {
        if (Transform.Position.Y < floor)
        {
            // A reset, so the one teleport that a moving body may have.
            Transform.Pose = _start;
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
    }
}
