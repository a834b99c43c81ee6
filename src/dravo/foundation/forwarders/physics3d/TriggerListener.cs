namespace Dravo;

/// <summary>Hears what a <see cref="TriggerCallbacks"/> passes on.</summary>
public interface TriggerListener
{
    void OnTriggerEnter(TriggerCallbacks sender, Collider3D collider);

    void OnTriggerExit(TriggerCallbacks sender, Collider3D collider);
}
