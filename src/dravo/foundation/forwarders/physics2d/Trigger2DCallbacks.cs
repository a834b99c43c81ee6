namespace Dravo;

/// <summary>Passes the start and end of its object's 2D trigger contacts on to a listener, when it has one.</summary>
public sealed class Trigger2DCallbacks : Behaviour, ITriggerHandler2D
{
    [NonSerialized] public Trigger2DListener? listener;

    void ITriggerHandler2D.OnTriggerEnter(Collider2D other) => listener?.OnTriggerEnter2D(this, other);

    void ITriggerHandler2D.OnTriggerExit(Collider2D other) => listener?.OnTriggerExit2D(this, other);
}
