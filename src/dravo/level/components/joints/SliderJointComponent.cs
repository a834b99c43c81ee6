namespace Dravo.Core.Components;

/// <summary>Lets a 2D body slide along a line, freely or driven by a motor.</summary>
public sealed class SliderJointComponent : ComponentDefinition<SliderJointComponent.Data>
{
    [Serializable]
    public sealed class Data : JointComponentData
    {
        public bool collideConnected;
        public bool useMotor;
        public float motorSpeed;

        /// <summary>The most that the motor exerts.</summary>
        public float motorForce;

        /// <summary>The direction of the line, in degrees from +x.</summary>
        public float angle;

        public float maxLimit;
        public float minLimit;

        public bool UseLimits => maxLimit - minLimit > 0f;

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) => HandleMotorInput(index, input);

        protected override Joint2D CreateJoint(Body2D? connected) => new SliderJoint2D
        {
            CollideConnected = collideConnected,
            ConnectedAnchor = PointOn(connected),
            Angle = angle,
            UseLimits = UseLimits,
            Limits = new JointLimits2D(minLimit, maxLimit),
            UseMotor = useMotor,
            Motor = new JointMotor2D(motorSpeed, motorForce),
        };
    }
}
