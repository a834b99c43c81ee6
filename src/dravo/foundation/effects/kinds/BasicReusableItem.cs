namespace Dravo;

/// <summary>An effect that shows an object until it is stopped.</summary>
public sealed class BasicReusableItem : AReusableItem
{
    public SceneObject mainGameObject = null!;

    public override bool IsActive => mainGameObject.IsActive;

    public override void Stop() => StopImmediately();

    public override void StopImmediately() => mainGameObject.IsActive = false;

    protected override void OnCreate() => StopImmediately();

    protected override void OnPlay() => mainGameObject.IsActive = true;
}
