namespace Dravo.WenkIdle;

/// <summary>Switches a buying zone's trigger on while a body of the given tag stands in this trigger.</summary>
public sealed class BuyZoneController : Behaviour, ITriggerHandler3D
{
    public string p_tag = "Player";

    public Collider3D? zoneTrigger;

    public void OnTriggerEnter(Collider3D other) => Switch(other, true);

    public void OnTriggerExit(Collider3D other) => Switch(other, false);

    private void Switch(Collider3D other, bool enabled)
    {
        if (other.SceneObject.Tag == p_tag && zoneTrigger is not null)
        {
            zoneTrigger.Enabled = enabled;
        }
    }
}
