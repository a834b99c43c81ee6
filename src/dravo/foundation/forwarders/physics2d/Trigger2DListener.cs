namespace Dravo;

/// <summary>Hears what a <see cref="Trigger2DCallbacks"/> passes on.</summary>
public interface Trigger2DListener
{
    void OnTriggerEnter2D(Trigger2DCallbacks sender, Collider2D collider);

    void OnTriggerExit2D(Trigger2DCallbacks sender, Collider2D collider);
}
