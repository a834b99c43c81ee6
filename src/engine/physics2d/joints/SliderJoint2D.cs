using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Dravo.Engine;

/// <summary>Lets this body slide, without turning, along a line through the connected anchor.</summary>
public sealed class SliderJoint2D : DrivenJoint2D
{
    /// <summary>
    /// The line's world direction when the joint takes hold, in degrees from +x. It turns with the connected body.
    /// </summary>
    [field: Persist]
    public float Angle { get; set => Rejoin(ref field, value); }

    private protected override Joint Create(Body connected, Body own, Vector2 connectedAnchor, Vector2 ownAnchor) =>
        new PrismaticJoint(
            connected, own, connectedAnchor.ToSolver(), ownAnchor.ToSolver(), Vector2.UnitX.Rotated(Angle).ToSolver());

    private protected override void Tune(Joint joint)
    {
        var slider = (PrismaticJoint)joint;
        slider.MotorEnabled = UseMotor;
        slider.MotorSpeed = Motor.Speed;
        slider.MaxMotorForce = MathF.Max(Motor.MaxForce, 0f);
        slider.LimitEnabled = UseLimits;
        slider.SetLimits(Limits.Ordered.Lower, Limits.Ordered.Upper);
    }
}
