/*
 * Tests when a sound source counts as playing and which voices it holds on an output device.
 * Without a device, real time alone decides; with one, the fake below records the gain of each
 * running voice.
 */
namespace Dravo.Tests.Audio;

public sealed class SoundSourceTests : WorldTest
{
    private readonly SoundSource _source;

    public SoundSourceTests() =>
        _source = new SceneObject("speaker").Add(new SoundSource { Clip = TestClips.Silence("beep", 0.5f) });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutADeviceASourcePlaysForItsClipsLengthInRealTime(bool loops)
    {
        // Scaled time stands still, so only real time can end the half-second clip: it plays at
        // 0.45 seconds and has ended at 0.55 unless it loops.
        Clock.TimeScale = 0f;
        _source.Loops = loops;
        _source.Play();

        RunSeconds(0.45);
        Assert.True(_source.IsPlaying);
        RunSeconds(0.1);
        Assert.Equal(loops, _source.IsPlaying);
        _source.SceneObject.IsActive = false;
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void TheDeviceFollowsTheMixerAndEveryVoiceIsFreedOnce()
    {
        var device = new Device();
        World.Local<Soundscape>().Output = device;
        SoundMixer mixer = DataAsset.Create<SoundMixer>("mixer");
        mixer.SetDecibels("FX", -20f);
        (_source.Mixer, _source.Bus, _source.Volume) = (mixer, "FX", 0.5f);

        _source.Play();
        // Playing again must not leave the first voice running. The gain is volume 0.5 times 0.1
        // for -20 decibels.
        _source.Play();
        Near.Equal(0.05f, Assert.Single(device.Gains).Value);

        // Silencing Master reaches the FX bus too, but the voice goes on at gain 0.
        mixer.SetDecibels("Master", SoundMixer.SilentDecibels);
        RunFrames();
        Assert.Equal(0f, Assert.Single(device.Gains).Value);

        RunSeconds(0.6);
        Assert.Empty(device.Gains);
        _source.Play();
        _source.SceneObject.DestroyNow();
        Assert.Empty(device.Gains);
    }

    private sealed class Device : ISoundOutput
    {
        private int _lastVoice;

        public Dictionary<int, float> Gains { get; } = [];

        public int Start(SoundClip clip, float gain, bool loop)
        {
            Gains.Add(++_lastVoice, gain);
            return _lastVoice;
        }

        /// <summary>
        /// Setting the gain of a stopped voice would add it again and fail the checks for an empty
        /// list.
        /// </summary>
        public void SetGain(int voice, float gain) => Gains[voice] = gain;

        /// <summary>
        /// Fails the test if a voice is stopped twice or was not started.
        /// </summary>
        public void Stop(int voice) => Assert.True(Gains.Remove(voice));
    }
}
