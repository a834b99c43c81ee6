namespace Dravo.HapticsSupport;

/// <summary>
/// A pooled effect that plays a preset, a continuous haptic, a transient one or an authored pattern. It counts as over as soon
/// as it has played, so the pool's next sweep may cut a continuous haptic short; every continuous haptic ends with any one.
/// </summary>
public sealed partial class AdvancedHapticEffectReusable : AReusableItem
{
    /// <summary>Kept for iOS devices; the game plays <see cref="AndroidVibrationType"/>.</summary>
    public VibrationType IOSVibrationType;

    public VibrationType AndroidVibrationType;

    private bool _continuousStarted;

    public enum HapticType
    {
        Preset = 0,
        Continuous = 1,
        Transient = 2,
        Advanced = 3,
    }

    /// <summary>The continuous haptics that play as repeated presets, shared by all effects of the run.</summary>
    public static ContinuousAndroidEffectManager s_continuousAndroidEffectManager =>
        World.Local<ContinuousAndroidEffectManager>();

    /// <summary>The one continuous haptic that several effects may share.</summary>
    public static ref ContinuousEffectManager s_continuousEffectManager => ref World.Local<SharedContinuous>().Manager;

    public override bool IsActive => false;

    public override void Stop()
    {
        switch (AndroidVibrationType.hapticType)
        {
            case HapticType.Continuous:
                StopContinuous();
                break;
            case HapticType.Transient:
                TransientVibrationModule.Instance.RemoveVibration(SceneObject.InstanceId);
                break;
        }
    }

    public override void StopImmediately()
    {
        switch (AndroidVibrationType.hapticType)
        {
            case HapticType.Transient:
                TransientVibrationModule.Instance.RemoveVibration(SceneObject.InstanceId);
                break;
            case HapticType.Continuous:
                StopContinuous();
                break;
            default:
                OutsideServices.Haptics.StopAll();
                break;
        }
    }

    /// <summary>Ends this effect's continuous haptic, and with it every continuous haptic that plays.</summary>
    public void StopContinuous()
    {
        if (_continuousStarted)
        {
            _continuousStarted = false;
            s_continuousEffectManager.Stop();
            s_continuousAndroidEffectManager.Stop();
        }
    }

    protected override void OnPlay()
    {
        VibrationType settings = AndroidVibrationType;
        switch (settings.hapticType)
        {
            case HapticType.Preset:
                OutsideServices.Haptics.PlayPreset(settings.presetHapticType);
                break;
            case HapticType.Continuous when !_continuousStarted:
                _continuousStarted = true;
                s_continuousAndroidEffectManager.Play(settings.duration, settings.presetHapticType);
                break;
            case HapticType.Transient:
                // The module keeps iOS values as well; this device's fill both.
                (float intensity, float sharpness) = (settings.intensity, settings.sharpness);
                TransientVibrationModule.Instance.AddVibration(
                    intensity, sharpness, intensity, sharpness, settings.duration, SceneObject.InstanceId);
                break;
            case HapticType.Advanced:
                OutsideServices.Haptics.PlayPattern(settings.AHAP, settings.fallbackOld);
                break;
        }
    }

    protected override void OnFrame() => s_continuousAndroidEffectManager.Update();

    protected override void OnDisable() => StopContinuous();

    /// <summary>How one device kind plays the effect.</summary>
    [Serializable]
    public struct VibrationType
    {
        public HapticType hapticType;
        public float intensity;
        public float sharpness;

        /// <summary>Seconds.</summary>
        public float duration;

        /// <summary>Played in place of a pattern where patterns are not supported.</summary>
        public HapticTypes fallbackOld;

        public HapticTypes presetHapticType;

        /// <summary>The authored pattern, as JSON text.</summary>
        public string AHAP;
    }

    private sealed class SharedContinuous
    {
        public ContinuousEffectManager Manager;
    }
}
