/*
 * Checks which calls the haptic effects make on LocalHaptics, which lists them as text. Transient
 * effects wait in the queue of the TransientVibrationModule, continuous ones share static
 * managers, and presets and patterns go out at once. Effect builds a component with every setting
 * filled in, and the tests move time on to see when pulses come and when they end.
 */
using Dravo.HapticsSupport;
using static Dravo.HapticsSupport.AdvancedHapticEffectReusable;

namespace Dravo.Tests.Services;

public sealed class HapticsTests : WorldTest
{
    private static IReadOnlyList<string> Calls => ((LocalHaptics)OutsideServices.Haptics).Calls;

    private static TransientVibrationModule Module => TransientVibrationModule.Instance;

    [Fact]
    public void ATransientPlayedAgainKeepsItsPlaceAndPulsesUntilItsNewEnd()
    {
        AdvancedHapticEffectReusable tap = Effect(HapticType.Transient, duration: 0.25f, intensity: 0.5f);
        AdvancedHapticEffectReusable flash = Effect(HapticType.Transient, duration: 0f, intensity: 1f);

        tap.Play();
        flash.Play();
        RunSeconds(0.1);
        // Playing again moves the end of the waiting entry, from 0.25 to about 0.35 seconds, and
        // adds no third entry.
        tap.Play();
        Assert.Equal(2, Module.QueuedCount);

        RunSeconds(1);

        Assert.Equal(0, Module.QueuedCount);
        Assert.False(Module.Enabled);
        string[] pulses = [.. Calls];
        Assert.Equal(["PlayTransient 0.5 0.25"], pulses.Distinct().Take(1));
        Assert.InRange(pulses.Count(pulse => pulse == "PlayTransient 0.5 0.25"), 4, 5);
        // The flash comes last, so the tap kept its place in front when it was played again. Even
        // with a duration of zero the flash pulses once.
        Assert.Equal("PlayTransient 1 0.25", pulses[^1]);
        Assert.Single(pulses, pulse => pulse == "PlayTransient 1 0.25");
    }

    [Fact]
    public void ContinuousEffectsOfOnePresetShareAnEntryAndStopTogether()
    {
        AdvancedHapticEffectReusable hum = Effect(HapticType.Continuous, duration: 1f);
        AdvancedHapticEffectReusable buzz = Effect(HapticType.Continuous, duration: 1f);
        RunFrames();
        float start = Clock.RealTime;

        hum.Play();
        hum.Play();
        buzz.Play();

        // Entries are keyed by preset and hold an end time. Three plays of one second end at start
        // + 2, not + 3.
        Assert.Equal(start + 2f, s_continuousAndroidEffectManager.vibrates[HapticTypes.MediumImpact], 3);
        RunSeconds(1);
        Assert.InRange(Calls.Count(call => call == "PlayPreset MediumImpact"), 7, 9);

        // The entry is shared, so stopping buzz silences hum as well.
        buzz.Stop();
        Assert.False(s_continuousAndroidEffectManager.IsPlaying);
        int pulses = Calls.Count;
        RunSeconds(0.5);
        Assert.Equal(pulses, Calls.Count);
    }

    [Fact]
    public void StoppingAContinuousEffectLeavesTheSharedHapticOfItsNextUsersAlone()
    {
        AdvancedHapticEffectReusable hum = Effect(HapticType.Continuous, duration: 1f);
        RunFrames();
        hum.Play();
        hum.Stop();

        // Two plays need two stops: the first Stop leaves the haptic running for the other user
        // and only the second sends StopContinuous. The earlier stop of hum must not have sent it
        // either.
        s_continuousEffectManager.Play(0.5f, 0.25f, 3f, HapticTypes.Failure);
        s_continuousEffectManager.Play(0.75f, 0.25f, 3f, HapticTypes.Failure);
        s_continuousEffectManager.Stop();
        Assert.DoesNotContain("StopContinuous", Calls);
        s_continuousEffectManager.Stop();

        Assert.Equal("StopContinuous", Calls[^1]);
        Assert.False(s_continuousEffectManager.IsPlaying);
    }

    /// <summary>
    /// The preset type plays its own preset. The advanced type plays the fallback preset here, not
    /// the pattern text.
    /// </summary>
    [Theory]
    [InlineData(HapticType.Preset, "PlayPreset MediumImpact", "StopAll")]
    [InlineData(HapticType.Advanced, "PlayPreset Failure", "StopAll")]
    public void PresetsAndPatternsPlayAtOnceAndStopEverything(HapticType type, string played, string stopped)
    {
        AdvancedHapticEffectReusable effect = Effect(type, duration: 1f);
        var basic = new SceneObject("basic").Add(new BasicHapticEffectReusable { hapticType = HapticTypes.MediumImpact });

        effect.Play();
        effect.StopImmediately();
        basic.Play();
        basic.Stop();

        // The basic effect's Stop adds no call; StopAll comes from the advanced one.
        Assert.Equal([played, stopped, "PlayPreset MediumImpact"], Calls);
        Assert.False(effect.IsActive || basic.IsActive);
    }

    /// <summary>
    /// The preset and the fallback differ on purpose, so the recorded call tells which setting was
    /// used.
    /// </summary>
    private static AdvancedHapticEffectReusable Effect(HapticType type, float duration, float intensity = 0.5f) =>
        new SceneObject($"{type}").Add(new AdvancedHapticEffectReusable
        {
            AndroidVibrationType = new VibrationType
            {
                hapticType = type,
                intensity = intensity,
                sharpness = 0.25f,
                duration = duration,
                presetHapticType = HapticTypes.MediumImpact,
                fallbackOld = HapticTypes.Failure,
                AHAP = """{"Pattern":[]}""",
            },
        });
}
