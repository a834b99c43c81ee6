using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dravo.Engine;

/// <summary>A convex form as the solver sees it. It is changed in place, so animating a collider makes no garbage.</summary>
internal sealed class ConvexPart(Fixture fixture) : RigidBodyShape, IFixturePart
{
    public PlacedForm Form;

    public Fixture Fixture => fixture;

    public override void SupportMap(in JVector direction, out JVector result) => Form.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => point = Form.Center;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box) =>
        box = Form.BoundsAt(new Pose(position, orientation));
}
