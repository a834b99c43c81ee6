namespace Dravo;

/// <summary>Passes the breaking of its object's 3D joints on to a listener, when it has one.</summary>
public sealed class JointCallbacks : Behaviour, IJointBreakHandler3D
{
    [NonSerialized] public JointListener? listener;

    void IJointBreakHandler3D.OnJointBreak(FixedJoint3D joint, float force) => listener?.OnJointBreak(this, force);
}
