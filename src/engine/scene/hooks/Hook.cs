namespace Dravo.Engine;

/// <summary>The moments at which the engine calls a behaviour. The first four recur and have a dispatch list each.</summary>
internal enum Hook
{
    Frame,
    Animate,
    LateFrame,
    PhysicsStep,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
    ParentChanged,
    ChildrenChanged,
    LayerChanged,
    Pause,
    Resume,
    Focus,
    Blur,
    Quit,
}
