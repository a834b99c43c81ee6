namespace Dravo;

/// <summary>Hears what a <see cref="CollisionCallbacks"/> passes on.</summary>
public interface CollisionListerner
{
    void OnCollisionEnter(CollisionCallbacks sender, Collision3D collision);

    void OnCollisionExit(CollisionCallbacks sender, Collision3D collision);
}
