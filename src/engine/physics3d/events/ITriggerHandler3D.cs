namespace Dravo.Engine;

/// <summary>
/// Hears other colliders begin and cease to overlap one on this object, or one of this object's body, when at least one of
/// the two is a trigger. A disabled behaviour hears them too.
/// </summary>
public interface ITriggerHandler3D
{
    void OnTriggerEnter(Collider3D other);

    /// <summary>Not sent when either collider is disabled, deactivated or destroyed.</summary>
    void OnTriggerExit(Collider3D other);
}
