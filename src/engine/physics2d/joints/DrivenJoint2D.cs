namespace Dravo.Engine;

/// <summary>A joint that leaves one way to move, which a motor can drive and limits can bound.</summary>
public abstract class DrivenJoint2D : Joint2D
{
    private protected DrivenJoint2D()
    {
    }

    [field: Persist]
    public bool UseMotor { get; set => Retune(ref field, value); }

    [field: Persist]
    public JointMotor2D Motor { get; set => Retune(ref field, value); } = new(0f, 10_000f);

    [field: Persist]
    public bool UseLimits { get; set => Retune(ref field, value); }

    [field: Persist]
    public JointLimits2D Limits { get; set => Retune(ref field, value); }
}
