namespace Dravo;

/// <summary>Hears what a <see cref="TriggerStayCallback"/> passes on.</summary>
public interface TriggerStayListener
{
    void OnTriggerStay(TriggerStayCallback sender, Collider3D collider);
}
