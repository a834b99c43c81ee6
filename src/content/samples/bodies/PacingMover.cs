namespace Dravo.Content.Samples;

/// <summary>Walks a capsule mover to and fro along x, leaving the height to the ground.</summary>
[Requires(typeof(CapsuleMover))]
public sealed class PacingMover : Behaviour
{
    /// <summary>The local x at which it turns back; it turns again at 0.</summary>
    public float reach = 5f;

    public float speed = 2f;

    private CapsuleMover _mover = null!;
    private float _heading = 1f;

    protected override void OnCreate() => _mover = SceneObject.Require<CapsuleMover>();

    protected override void OnFrame()
    {
        float x = Transform.LocalPosition.X;
        _heading = x >= reach ? -1f : x <= 0f ? 1f : _heading;
        Vector3 direction = Vector3.UnitX * _heading;
        _mover.SimpleMove(direction * speed);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.Look(direction), 540f * Clock.DeltaTime);
    }
}
