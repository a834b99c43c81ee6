namespace Dravo.Fx;

/// <summary>
/// A diagnostic behaviour: it spins a body with the physics and turns a transform by the framework's own integration of the
/// same angular velocity, so that the two can be watched turning alike.
/// </summary>
public sealed class RotationTest : Behaviour
{
    private const float RadiansPerDegree = 0.017453292f;

    public Body3D? testObject;
    public Transform? rotationApplyObject;

    /// <summary>Degrees per second.</summary>
    public Vector3 angularVelocity;

    protected override void OnPhysicsStep()
    {
        Vector3 radians = angularVelocity * RadiansPerDegree;
        testObject?.AngularVelocity = radians;
        if (rotationApplyObject.Exists())
        {
            Quaternion rotation = rotationApplyObject.Rotation;
            rotation.ApplyAngularVelocity(Clock.FixedDeltaTime, radians);
            rotationApplyObject.Rotation = rotation;
        }
    }
}
