namespace Dravo;

/// <summary>Hears what a <see cref="JointCallbacks"/> passes on.</summary>
public interface JointListener
{
    void OnJointBreak(JointCallbacks sender, float breakForce);
}
