namespace Dravo.Content.Samples;

/// <summary>Raises a puff of dust where a body below this object lands on the ground, which has no body of its own.</summary>
public sealed class LandingDust : Behaviour, CollisionListerner
{
    public ParticleEmitter dust = null!;

    /// <summary>How many landings it has raised dust for.</summary>
    public int Landings { get; private set; }

    public void OnCollisionEnter(CollisionCallbacks sender, Collision3D collision)
    {
        if (collision.ContactCount == 0 || collision.Other.SceneObject.Get<Body3D>() is not null)
        {
            return;
        }

        Landings++;
        dust.Transform.Position = collision.GetContact(0).Point;
        dust.Play();
    }

    public void OnCollisionExit(CollisionCallbacks sender, Collision3D collision)
    {
    }

    protected override void OnStart()
    {
        foreach (CollisionCallbacks callbacks in SceneObject.GetAllInChildren<CollisionCallbacks>())
        {
            callbacks.listener = this;
        }
    }
}
