namespace Dravo;

/// <summary>Passes the start and end of its object's 3D trigger contacts on to a listener, when it has one.</summary>
public sealed class TriggerCallbacks : Behaviour, ITriggerHandler3D
{
    [NonSerialized] public TriggerListener? listener;

    void ITriggerHandler3D.OnTriggerEnter(Collider3D other) => listener?.OnTriggerEnter(this, other);

    void ITriggerHandler3D.OnTriggerExit(Collider3D other) => listener?.OnTriggerExit(this, other);
}
