namespace Dravo.WenkIdle;

/// <summary>Keeps an obstacle out of the way while it is enabled, and puts it back when it is disabled.</summary>
public sealed class NavigationBlocker : Behaviour
{
    public Transform? blockerObject;

    protected override void OnStart() => blockerObject?.SetParent(Transform.Parent, keepWorldPlacement: true);

    protected override void OnEnable() => SetBlocked(false);

    protected override void OnDisable() => SetBlocked(true);

    private void SetBlocked(bool blocked)
    {
        if (blockerObject.Exists())
        {
            blockerObject.SceneObject.IsActive = blocked;
        }
    }
}
