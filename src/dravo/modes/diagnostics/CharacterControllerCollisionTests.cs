namespace Dravo.Test;

/// <summary>
/// Drives a capsule and a rigid body at one velocity, the capsule each frame and the body each step, and logs every
/// collision, capsule hit and trigger entry that they meet.
/// </summary>
public sealed class CharacterControllerCollisionTests : Behaviour, ICollisionHandler3D, IMoverHitHandler, ITriggerHandler3D
{
    public CapsuleMover? controller;
    public Body3D? rigidbody;
    public Vector3 velocity;

    public void OnCollisionEnter(Collision3D collision) => Report("collision", collision.Other);

    public void OnCollisionExit(Collision3D collision)
    {
    }

    public void OnMoverHit(RayHit3D hit) => Report("controller hit", hit.Collider);

    public void OnTriggerEnter(Collider3D other) => Report("trigger", other);

    public void OnTriggerExit(Collider3D other)
    {
    }

    protected override void OnFrame() => controller.OrNull()?.Move(velocity * Clock.DeltaTime);

    protected override void OnPhysicsStep() => rigidbody.OrNull()?.Velocity = velocity;

    private void Report(string kind, Collider3D other) => Log.Info($"{this} -> {kind} {other}");
}
