namespace Dravo.Content.Samples;

/// <summary>Speeds its body up along a direction until it reaches a speed, then lets it roll.</summary>
internal sealed class Launch : Behaviour
{
    public Vector3 velocity;

    /// <summary>Metres a second, a second: gentle enough for what the body carries to hold on.</summary>
    public float acceleration = 30;

    protected override void OnPhysicsStep()
    {
        Body3D body = SceneObject.Require<Body3D>();
        body.Velocity = Vector3Extensions.MoveTowards(body.Velocity, velocity, acceleration * Clock.FixedDeltaTime);
        if (Vector3.Distance(body.Velocity, velocity) < 0.01f)
        {
            Enabled = false;
        }
    }
}
