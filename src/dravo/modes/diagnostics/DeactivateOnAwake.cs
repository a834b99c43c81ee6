namespace Dravo.Orrindel;

/// <summary>Deactivates its object as soon as it is made.</summary>
public sealed class DeactivateOnAwake : Behaviour
{
    protected override void OnCreate() => SceneObject.IsActive = false;
}
