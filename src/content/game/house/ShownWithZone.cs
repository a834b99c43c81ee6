namespace Dravo.Content.Game.House;

/// <summary>
/// Shows things beside a zone only while the zone itself shows: a buying zone hides itself once there is nothing left to
/// buy, and takes the title and price above it along.
/// </summary>
public sealed class ShownWithZone : Behaviour
{
    public SceneObject[] shown = [];

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    private void Show(bool value)
    {
        foreach (SceneObject item in shown)
        {
            if (item.Exists())
            {
                item.IsActive = value;
            }
        }
    }
}
