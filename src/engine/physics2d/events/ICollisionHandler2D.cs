namespace Dravo.Engine;

/// <summary>
/// Hears solid colliders begin and cease to touch one on this object, or one of this object's body. At least one of the two
/// must belong to a dynamic body.
/// </summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter(Collision2D collision);

    /// <summary>Also sent, with the next step's events, when the other collider is disabled, deactivated or destroyed.</summary>
    void OnCollisionExit(Collision2D collision);
}
