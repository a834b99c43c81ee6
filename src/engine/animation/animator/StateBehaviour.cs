namespace Dravo.Engine;

/// <summary>
/// Logic that runs while an animator is in a state, fades in and out included. Each animator has its own deep copy,
/// and calls it only while advancing, so a hook may freely play states and set parameters.
/// </summary>
public abstract class StateBehaviour : DataAsset
{
    protected internal virtual void OnStateEnter(Animator animator, StateStatus state, int layer)
    {
    }

    protected internal virtual void OnStateUpdate(Animator animator, StateStatus state, int layer)
    {
    }

    protected internal virtual void OnStateExit(Animator animator, StateStatus state, int layer)
    {
    }
}
