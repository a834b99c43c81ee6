namespace Dravo.Core.Components;

/// <summary>Lets a 2D body turn about a point, freely or driven by a motor.</summary>
public sealed class HingeJointComponent : ComponentDefinition<HingeJointComponent.Data>
{
    [Serializable]
    public sealed class Data : JointComponentData
    {
        public bool collideConnected;
        public bool useMotor;

        /// <summary>Degrees a second, clockwise.</summary>
        public float motorSpeed;

        public float maxMotorTorque;

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) => HandleMotorInput(index, input);

        protected override Joint2D CreateJoint(Body2D? connected) => new HingeJoint2D
        {
            CollideConnected = collideConnected,
            UseMotor = useMotor,
            Motor = new JointMotor2D(motorSpeed, maxMotorTorque),
        };
    }
}
