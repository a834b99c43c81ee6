namespace Dravo;

/// <summary>A trail that counts as playing for as long as a camera sees it.</summary>
public sealed class TrailEffect : AReusableItem
{
    public Trail trail = null!;

    public override bool IsActive => trail.IsVisible;

    public override void Stop() => trail.IsEmitting = false;

    public override void StopImmediately()
    {
        Stop();
        trail.Clear();
    }

    protected override void OnCreate() => Stop();

    protected override void OnPlay() => trail.IsEmitting = true;
}
