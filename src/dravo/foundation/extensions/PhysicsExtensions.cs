namespace Dravo;

/// <summary>Queries on bodies and colliders, and the way between rotations and angular velocities.</summary>
public static class PhysicsExtensions
{
    private const float NoTurnDot = 1f - 0.000001f;

    public static ContactPoint2DList GetContacts(this Body2D rigidbody, in ContactFilter2D filter) => new(rigidbody, filter);

    public static Collider2dList OverlapBoundsWithOffset(
        this Collider2D collider, in ContactFilter2D filter, in Vector2 offset) =>
        Collider2dList.OverlapBoundsWithOffset(collider, filter, offset);

    /// <summary>Moves a body during the next step so that its centre of mass, not its origin, arrives at a point.</summary>
    public static void MoveByCenterOfMass(this Body3D rigidbody, Vector3 centerOfMassPosition) =>
        rigidbody.MoveTo(centerOfMassPosition - (rigidbody.WorldCenterOfMass - rigidbody.Position));

    /// <summary>Turns a rotation on by one step of an angular velocity in world space.</summary>
    public static void ApplyAngularVelocity(this ref Quaternion rotation, float deltaTime, Vector3 angularVelocityInRadians) =>
        rotation = (rotation + new Quaternion(angularVelocityInRadians, 0f) * rotation * (deltaTime * 0.5f)).Normalized;

    /// <summary>
    /// The angular velocity, in radians a second, that reaches a rotation in one step. False means that the turn is too large
    /// for it (some 16 degrees in a physics step), and the caller should set the rotation instead.
    /// </summary>
    public static bool TryCalculateRequiredAngularVelocity(
        this in Quaternion rotation, Quaternion targetRotation, float deltaTime, out Vector3 velocity)
    {
        Quaternion rate = (targetRotation - rotation) * (1f / (deltaTime * 0.5f));
        Quaternion spin = rate * rotation.Inverted;
        velocity = new Vector3(spin.X, spin.Y, spin.Z);

        float dot = Quaternion.Dot(rotation, rate);
        float angle = dot > NoTurnDot ? 0f : 2f * MathF.Acos(MathF.Min(MathF.Abs(dot), 1f));
        float speed = angle / deltaTime;
        return velocity.LengthSquared() <= 2f * speed * speed;
    }
}
