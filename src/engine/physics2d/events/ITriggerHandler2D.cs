namespace Dravo.Engine;

/// <summary>
/// Hears other colliders begin and cease to overlap one on this object, or one of this object's body, when at least one of
/// the two is a trigger and at least one is not static. A disabled behaviour hears them too.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter(Collider2D other);

    /// <summary>Also sent, with the next step's events, when the other collider is disabled, deactivated or destroyed.</summary>
    void OnTriggerExit(Collider2D other);
}
