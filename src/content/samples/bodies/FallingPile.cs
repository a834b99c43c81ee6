namespace Dravo.Content.Samples;

/// <summary>Drops the bodies below this object in a loose column, and again each time they have all come to rest.</summary>
public sealed class FallingPile : Behaviour
{
    /// <summary>How far from the object's vertical a body may start.</summary>
    public float spread = 1f;

    /// <summary>The height between one body and the next.</summary>
    public float spacing = 0.55f;

    private readonly List<Body3D> _bodies = [];

    protected override void OnStart()
    {
        SceneObject.GetAllInChildren(_bodies);
        Drop();
    }

    protected override void OnPhysicsStep()
    {
        // One that has tumbled off the edge never rests.
        if (_bodies.TrueForAll(static body => body.IsSleeping || body.Position.Y < -1f))
        {
            Drop();
        }
    }

    private void Drop()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            // Each a third of a turn on from the last, so that neighbours do not start inside one another.
            Vector3 offset = Rotations.About(Vector3.UnitY, 120f * i) * new Vector3(spread * Rng.Shared.Range(0.6f, 1f), 0, 0);
            Body3D body = _bodies[i];
            body.Position = Transform.Position + offset with { Y = 1f + i * spacing };
            body.Rotation = Rotations.About(Rng.Shared.OnUnitSphere(), Rng.Shared.Range(0f, 90f));
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        }
    }
}
