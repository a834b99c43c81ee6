namespace Dravo;

/// <summary>Passes every step of its object's 3D trigger contacts on to a listener, when it has one.</summary>
public sealed class TriggerStayCallback : Behaviour, ITriggerStayHandler3D
{
    [NonSerialized] public TriggerStayListener? listener;

    void ITriggerStayHandler3D.OnTriggerStay(Collider3D other) => listener?.OnTriggerStay(this, other);
}
