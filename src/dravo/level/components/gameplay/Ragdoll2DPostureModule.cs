namespace Dravo.Core.Components;

/// <summary>Holds a ragdoll upright: every physics step it drives each hinge toward the middle of its limits.</summary>
public sealed class Ragdoll2DPostureModule : Behaviour, IRagdollModule
{
    /// <summary>The largest torque that a joint's muscle applies. Authored: it has no usable default.</summary>
    public float maxMuscleForce;

    [Persist] private Ragdoll2D? _ragdoll;

    private ExposedList<Joint>? _joints;

    /// <summary>Setting another ragdoll gathers its joints anew.</summary>
    public Ragdoll2D? Ragdoll
    {
        get => _ragdoll;
        set
        {
            if (value == _ragdoll)
            {
                return;
            }

            _ragdoll = value;
            if (value.Exists())
            {
                InitializeJoints();
            }
            else
            {
                _joints?.Clear();
            }
        }
    }

    public int JointCount => _joints?.Count ?? 0;

    /// <summary>The torque that would give a body of that inertia the velocity within one step, within the bounds.</summary>
    public static float CalculateForce(float requiredVelocity, float maxForce, float mass) =>
        Math.Clamp(requiredVelocity * mass / Clock.FixedDeltaTime, -maxForce, maxForce);

    public ref Joint JointAt(int index) => ref _joints!.AsSpan()[index];

    /// <summary>Takes every bone whose body's object has a hinge.</summary>
    public void InitializeJoints()
    {
        (_joints ??= new()).Clear();
        foreach (Ragdoll2D.Bone bone in _ragdoll!.bones)
        {
            if (bone.body.SceneObject.Get<HingeJoint2D>() is { } hinge)
            {
                _joints.Add(new Joint { joint = hinge, body = bone.body, motor = new TargetPositionMotor(maxMuscleForce) });
            }
        }
    }

    void IRagdollModule.AddedToRagdoll(Ragdoll2D ragdoll) => Ragdoll = ragdoll;

    void IRagdollModule.RemovedFromRagdoll(Ragdoll2D ragdoll) => Ragdoll = null;

    protected override void OnCreate()
    {
        if (_ragdoll.Exists())
        {
            InitializeJoints();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_joints is null)
        {
            return;
        }

        foreach (ref Joint joint in _joints.AsSpan())
        {
            // A hinge held to the world has no connected body, and so a rotation of 0 to keep to.
            float connectedRotation = joint.joint.ConnectedBody.Exists() ? joint.joint.ConnectedBody.Rotation : 0f;
            JointLimits2D limits = joint.joint.Limits;
            float target = (connectedRotation + (-0.5f * (limits.Lower + limits.Upper)) - joint.body.Rotation) * Maths.DegToRad;
            float velocity = joint.body.AngularVelocity * Maths.DegToRad;
            joint.motor.CalculateForce(target, velocity, joint.body.Inertia, out float torque);
            joint.body.AddTorque(torque);
        }
    }

    /// <summary>A hinge that the module drives, and its body.</summary>
    public struct Joint
    {
        public HingeJoint2D joint;
        public Body2D body;
        public TargetPositionMotor motor;
    }

    /// <summary>A muscle: it remembers the velocity that it meant to reach, from one step to the next.</summary>
    public struct TargetPositionMotor(float maxForce)
    {
        public float maxForce = maxForce;
        private float _intendedVelocity;

        public bool CalculateForce(float targetDistance, float velocity, float mass, out float force)
        {
            float step = Clock.FixedDeltaTime;
            force = Ragdoll2DPostureModule.CalculateForce(
                _intendedVelocity + (1f / step * targetDistance) - velocity, maxForce, mass);
            _intendedVelocity = (step * force) + velocity;
            return true;
        }

        public void Reset(float target) => _intendedVelocity = target;
    }
}
