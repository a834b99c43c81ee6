namespace Dravo.HapticsSupport;

/// <summary>
/// The haptics of this machine, which cannot vibrate: it keeps every call. Patterns are not supported, so a pattern plays
/// its fallback preset.
/// </summary>
public sealed class LocalHaptics : RecordingBackEnd, IHaptics
{
    public void PlayPreset(HapticTypes type) => Record($"{nameof(PlayPreset)} {type}");

    public void PlayContinuous(float intensity, float sharpness, float duration) =>
        Record(FormattableString.Invariant($"{nameof(PlayContinuous)} {intensity} {sharpness} {duration}"));

    public void UpdateContinuous(float intensity, float sharpness) =>
        Record(FormattableString.Invariant($"{nameof(UpdateContinuous)} {intensity} {sharpness}"));

    public void StopContinuous() => Record(nameof(StopContinuous));

    public void PlayTransient(float intensity, float sharpness) =>
        Record(FormattableString.Invariant($"{nameof(PlayTransient)} {intensity} {sharpness}"));

    public void PlayPattern(string pattern, HapticTypes fallback) => PlayPreset(fallback);

    public void StopAll() => Record(nameof(StopAll));
}
