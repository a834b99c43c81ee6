/*
 * Feeds short clips to the mixer and checks the samples it returns, without a sound device. Each
 * Next call continues where the last one stopped.
 */
using Dravo.Desktop;

namespace Dravo.Tests.Window;

public sealed class VoiceMixerTests
{
    private readonly VoiceMixer _mixer = new();

    [Theory]
    [InlineData(false, new[] { 0.5f, 0.25f, 0, 0, 0, 0 })]
    [InlineData(true, new[] { 0.5f, 0.25f, 0, 0.25f, 0.5f, 0.25f })]
    public void ClipIsResampledAndEndsOrLoops(bool loop, float[] expected)
    {
        // At half the mixer's rate each output sample advances half a clip sample: 1, 0.5, 0,
        // halved by the gain. A loop blends the last sample back into the first, giving 0.25.
        _mixer.Start(new SoundClip("slow", [1, 0], VoiceMixer.SampleRate / 2), gain: 0.5f, loop);
        Assert.Equal(expected, Next(3).Concat(Next(3)));
    }

    [Fact]
    public void VoicesAddUpWithinRangeAndFadeOrStopSingly()
    {
        var hum = new SoundClip("hum", [0.75f], VoiceMixer.SampleRate);
        int first = _mixer.Start(hum, gain: 1, loop: true);
        int second = _mixer.Start(hum, gain: 1, loop: true);
        // 0.75 + 0.75 = 1.5 is held to 1.
        Assert.Equal([1f], Next(1));

        _mixer.Stop(first);
        _mixer.SetGain(second, 0);
        float[] fading = Next(4000);

        // The stopped voice is gone at once, while the other starts its fade from full gain.
        Assert.Equal(0.75f, fading[0], tolerance: 0.01f);
        Assert.Equal(0f, fading[^1], tolerance: 0.001f);
    }

    private float[] Next(int count)
    {
        float[] samples = new float[count];
        _mixer.Mix(samples);
        return samples;
    }
}
