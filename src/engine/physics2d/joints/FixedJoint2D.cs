using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Dravo.Engine;

/// <summary>Holds two bodies together at their anchors, without letting them turn against each other.</summary>
public sealed class FixedJoint2D : Joint2D
{
    private protected override Joint Create(Body connected, Body own, Vector2 connectedAnchor, Vector2 ownAnchor) =>
        new WeldJoint(connected, own, connectedAnchor.ToSolver(), ownAnchor.ToSolver());
}
