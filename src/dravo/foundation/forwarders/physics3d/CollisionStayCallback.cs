namespace Dravo;

/// <summary>Passes every step of its object's 3D collisions on to a listener, when it has one.</summary>
public sealed class CollisionStayCallback : Behaviour, ICollisionStayHandler3D
{
    [NonSerialized] public CollisionStayListerner? listener;

    void ICollisionStayHandler3D.OnCollisionStay(Collision3D collision) => listener?.OnCollisionStay(this, collision);
}
