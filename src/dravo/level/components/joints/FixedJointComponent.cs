namespace Dravo.Core.Components;

/// <summary>Welds two 2D bodies together.</summary>
public sealed class FixedJointComponent : ComponentDefinition<FixedJointComponent.Data>
{
    [Serializable]
    public sealed class Data : JointComponentData
    {
        /// <summary>The two bodies still collide with each other.</summary>
        public bool enableCollision;

        protected override Joint2D CreateJoint(Body2D? connected) =>
            new FixedJoint2D { CollideConnected = enableCollision, ConnectedAnchor = PointOn(connected) };
    }
}
