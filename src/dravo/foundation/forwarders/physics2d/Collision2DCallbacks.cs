namespace Dravo;

/// <summary>Passes the start and end of its object's 2D collisions on to a listener, when it has one.</summary>
public sealed class Collision2DCallbacks : Behaviour, ICollisionHandler2D
{
    [NonSerialized] public Collision2DListerner? listener;

    void ICollisionHandler2D.OnCollisionEnter(Collision2D collision) => listener?.OnCollisionEnter2D(this, collision);

    void ICollisionHandler2D.OnCollisionExit(Collision2D collision) => listener?.OnCollisionExit2D(this, collision);
}
