namespace Dravo.HapticsSupport;

/// <summary>A pooled effect that plays one preset haptic. It is over as soon as it has played.</summary>
public sealed class BasicHapticEffectReusable : AReusableItem
{
    public HapticTypes hapticType = HapticTypes.LightImpact;

    public override bool IsActive => false;

    public override void Stop()
    {
    }

    public override void StopImmediately() => OutsideServices.Haptics.StopAll();

    protected override void OnPlay() => OutsideServices.Haptics.PlayPreset(hapticType);
}
