namespace Dravo;

/// <summary>Passes the breaking of its object's 2D joints on to a listener, when it has one.</summary>
public sealed class Joint2DCallbacks : Behaviour, IJointBreakHandler2D
{
    [NonSerialized] public Joint2DListener? listener;

    void IJointBreakHandler2D.OnJointBreak(Joint2D joint) => listener?.OnJointBreak2D(this, joint);
}
