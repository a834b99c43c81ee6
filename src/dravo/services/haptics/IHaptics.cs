namespace Dravo.HapticsSupport;

/// <summary>The device's vibration, as the haptics package offers it.</summary>
public interface IHaptics
{
    void PlayPreset(HapticTypes type);

    /// <param name="duration">Seconds.</param>
    void PlayContinuous(float intensity, float sharpness, float duration);

    /// <summary>Changes the continuous haptic that runs.</summary>
    void UpdateContinuous(float intensity, float sharpness);

    void StopContinuous();

    void PlayTransient(float intensity, float sharpness);

    /// <param name="pattern">An authored pattern, as JSON text.</param>
    /// <param name="fallback">Played where patterns are not supported.</param>
    void PlayPattern(string pattern, HapticTypes fallback);

    void StopAll();
}
