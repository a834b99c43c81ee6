namespace Dravo.Engine;

/// <summary>Hears a joint on this object break. The joint is destroyed at the end of the frame.</summary>
public interface IJointBreakHandler3D
{
    /// <param name="force">The size of the force that the joint carried when it broke.</param>
    void OnJointBreak(FixedJoint3D joint, float force);
}
