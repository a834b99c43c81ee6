namespace Dravo;

/// <summary>Calls back when its object is destroyed.</summary>
public sealed class OnDestroyNotifier : Behaviour
{
    [NonSerialized] public Action<OnDestroyNotifier>? onDestroy;

    protected override void OnDestroy() => onDestroy?.Invoke(this);
}
