namespace Dravo.Tests.Physics;

/// <summary>Counts stay events, and keeps the latest collision's impulse.</summary>
internal sealed class StayCounter3D : Behaviour, ITriggerStayHandler3D, ICollisionStayHandler3D
{
    public int Stays { get; private set; }

    public Vector3 Impulse { get; private set; }

    public void OnTriggerStay(Collider3D other) => Stays++;

    public void OnCollisionStay(Collision3D collision) => (Stays, Impulse) = (Stays + 1, collision.Impulse);
}
