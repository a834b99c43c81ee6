namespace Dravo.Engine;

/// <summary>Hears what the <see cref="CapsuleMover"/> on this object ran into, once for each collider and move.</summary>
public interface IMoverHitHandler
{
    void OnMoverHit(RayHit3D hit);
}
