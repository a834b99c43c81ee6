using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Dravo.Engine;

/// <summary>Pulls and pushes the two anchors back to the distance that they had when the joint took hold.</summary>
public sealed class SpringJoint2D : Joint2D
{
    /// <summary>Swings a second; 0 makes the spring a rod.</summary>
    [field: Persist]
    public float Frequency { get; set => Retune(ref field, value); } = 1f;

    /// <summary>0 swings on, 1 just does not overshoot.</summary>
    [field: Persist]
    public float DampingRatio { get; set => Retune(ref field, value); }

    private protected override Joint Create(Body connected, Body own, Vector2 connectedAnchor, Vector2 ownAnchor) =>
        new DistanceJoint(connected, own, connectedAnchor.ToSolver(), ownAnchor.ToSolver());

    private protected override void Tune(Joint joint)
    {
        var spring = (DistanceJoint)joint;
        spring.Frequency = Frequency;
        spring.DampingRatio = DampingRatio;
    }
}
