namespace Dravo;

/// <summary>Calls back once a frame, after every frame hook.</summary>
public sealed class LateUpdateCallback : Behaviour
{
    [NonSerialized] public Action<LateUpdateCallback>? onLateUpdate;

    protected override void OnLateFrame() => onLateUpdate?.Invoke(this);
}
