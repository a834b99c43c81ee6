namespace Dravo.Engine;

/// <summary>Drives a joint at a speed, as far as its strength allows.</summary>
/// <param name="Speed">Degrees a second for a hinge, units a second for a slider.</param>
/// <param name="MaxForce">The greatest torque of a hinge, or force of a slider.</param>
[Serializable]
public record struct JointMotor2D(float Speed, float MaxForce)
{
    public float Speed = Speed;
    public float MaxForce = MaxForce;
}
