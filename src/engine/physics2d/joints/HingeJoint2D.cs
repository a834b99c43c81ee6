using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Dravo.Engine;

/// <summary>
/// Lets two bodies turn about a shared point. Its angle, and so its limits and its motor, measure how far the connected body has
/// turned against this one: they count this body's turning <em>clockwise</em>, from where the joint first took hold.
/// </summary>
public sealed class HingeJoint2D : DrivenJoint2D
{
    // Kept when the joint is made anew, so that the limits of a pooled ragdoll do not creep.
    private (Body2D? Connected, float Radians)? _rest;

    /// <summary>Degrees.</summary>
    public float Angle => Solver is RevoluteJoint hinge ? -hinge.JointAngle * Maths.RadToDeg : 0f;

    private protected override Joint Create(Body connected, Body own, Vector2 connectedAnchor, Vector2 ownAnchor)
    {
        float apart = own.Rotation - connected.Rotation;
        float rest = _rest is { } known && known.Connected == ConnectedBody ? known.Radians : apart;
        _rest = (ConnectedBody, rest);
        return new RevoluteJoint(connected, own, connectedAnchor.ToSolver(), ownAnchor.ToSolver())
        {
            ReferenceAngle = apart + MathF.IEEERemainder(rest - apart, MathF.Tau),
        };
    }

    private protected override void Tune(Joint joint)
    {
        var hinge = (RevoluteJoint)joint;
        hinge.MotorEnabled = UseMotor;
        hinge.MotorSpeed = -Motor.Speed * Maths.DegToRad;
        hinge.MaxMotorTorque = MathF.Max(Motor.MaxForce, 0f);
        hinge.LimitEnabled = UseLimits;
        hinge.SetLimits(-Limits.Ordered.Upper * Maths.DegToRad, -Limits.Ordered.Lower * Maths.DegToRad);
    }
}
