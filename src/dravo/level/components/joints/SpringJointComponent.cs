namespace Dravo.Core.Components;

/// <summary>Ties a 2D body springily to a point.</summary>
public sealed class SpringJointComponent : ComponentDefinition<SpringJointComponent.Data>
{
    [Serializable]
    public sealed class Data : JointComponentData
    {
        /// <summary>The two bodies still collide with each other.</summary>
        public bool enableCollision;

        public float dampingRatio;
        public float frequencyHertz = 5f;
        public float breakForce = float.PositiveInfinity;

        protected override Joint2D CreateJoint(Body2D? connected) => new SpringJoint2D
        {
            CollideConnected = enableCollision,
            DampingRatio = dampingRatio,
            Frequency = frequencyHertz,
            BreakForce = breakForce,
        };
    }
}
