namespace Dravo;

/// <summary>Hears what a <see cref="Joint2DCallbacks"/> passes on.</summary>
public interface Joint2DListener
{
    void OnJointBreak2D(Joint2DCallbacks sender, Joint2D joint);
}
