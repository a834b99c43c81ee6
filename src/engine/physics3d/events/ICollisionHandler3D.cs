namespace Dravo.Engine;

/// <summary>
/// Hears solid colliders begin and cease to touch one on this object, or one of this object's body. At least one of the two
/// must belong to a dynamic body.
/// </summary>
public interface ICollisionHandler3D
{
    void OnCollisionEnter(Collision3D collision);

    /// <summary>Not sent when either collider is disabled, deactivated or destroyed.</summary>
    void OnCollisionExit(Collision3D collision);
}
