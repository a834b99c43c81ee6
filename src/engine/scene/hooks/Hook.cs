namespace Dravo.Engine;

/// <summary>The moments at which the engine calls a behaviour. The first three recur and have a dispatch list each.</summary>
internal enum Hook
{
    Frame,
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
