namespace Dravo.Engine;

/// <summary>Hears a joint on this object break. The joint has been disabled.</summary>
public interface IJointBreakHandler2D
{
    void OnJointBreak(Joint2D joint);
}
