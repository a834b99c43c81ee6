namespace Dravo;

/// <summary>Calls back once a frame, for code that is not a behaviour itself.</summary>
public sealed class UpdateCallback : Behaviour
{
    [NonSerialized] public Action<UpdateCallback>? onUpdate;

    protected override void OnFrame() => onUpdate?.Invoke(this);
}
