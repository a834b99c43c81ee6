namespace Dravo;

/// <summary>Passes the start and end of its object's 3D collisions on to a listener, when it has one.</summary>
public sealed class CollisionCallbacks : Behaviour, ICollisionHandler3D
{
    [NonSerialized] public CollisionListerner? listener;

    void ICollisionHandler3D.OnCollisionEnter(Collision3D collision) => listener?.OnCollisionEnter(this, collision);

    void ICollisionHandler3D.OnCollisionExit(Collision3D collision) => listener?.OnCollisionExit(this, collision);
}
