/*
 * Start, SetGain and Stop manage voices by id, while Mix adds up a block of samples from each of
 * them. One lock guards the voices, the spares and the id counter, so a block never sees a
 * half-changed voice. A sound that has played out stays registered, silent, until Stop returns its
 * voice to the spares for a later Start.
 */
namespace Dravo.Desktop;

/// <summary>Sums the playing sounds into one mono signal. Voices may start and stop while another thread mixes.</summary>
internal sealed class VoiceMixer : ISoundOutput
{
    public const int SampleRate = 44100;

    // A change of gain is spread over about 5 ms, or it would click.
    private const float GainEasing = 1f / (0.005f * SampleRate);

    private readonly Lock _lock = new();
    private readonly Dictionary<int, Voice> _voices = new(32);
    private readonly Stack<Voice> _spare = new(32);
    private int _lastId;

    public int Start(SoundClip clip, float gain, bool loop)
    {
        lock (_lock)
        {
            Voice voice = _spare.TryPop(out Voice? spare) ? spare : new Voice();
            voice.Start(clip, gain, loop);
            // Ids count up from 1 while voices are reused, so a late Stop with an old id cannot
            // hit the sound that now has the voice.
            _voices.Add(++_lastId, voice);
            return _lastId;
        }
    }

    public void SetGain(int voice, float gain)
    {
        lock (_lock)
        {
            // The id must belong to a voice not yet stopped, or the lookup throws; Stop ignores an
            // unknown id.
            _voices[voice].TargetGain = gain;
        }
    }

    public void Stop(int voice)
    {
        lock (_lock)
        {
            if (_voices.Remove(voice, out Voice? stopped))
            {
                stopped.Stop();
                _spare.Push(stopped);
            }
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples.</summary>
    public void Mix(Span<float> output)
    {
        // Voices add to what is there, so the block must begin as silence.
        output.Clear();
        lock (_lock)
        {
            foreach (Voice voice in _voices.Values)
            {
                voice.AddTo(output);
            }
        }

        foreach (ref float sample in output)
        {
            sample = Math.Clamp(sample, -1f, 1f);
        }
    }

    private sealed class Voice
    {
        private SoundClip? _clip;
        /// <summary>
        /// Counted in the clip's own samples, with a fraction, and kept between blocks so that they
        /// join without a gap.
        /// </summary>
        private double _position;
        private float _gain;
        private bool _loops;

        public float TargetGain { get; set; }

        public void Start(SoundClip clip, float gain, bool loop) =>
            (_clip, _position, _gain, TargetGain, _loops) = (clip, 0, gain, gain, loop);

        public void Stop() => _clip = null;

        public void AddTo(Span<float> output)
        {
            if (_clip is null)
            {
                return;
            }

            ReadOnlySpan<float> samples = _clip.Samples;
            // A clip at 22050 Hz advances 0.5 per output sample, so every second value lies midway
            // between two of its samples.
            double step = _clip.SampleRate / (double)SampleRate;
            for (int i = 0; i < output.Length && _position < samples.Length; i++)
            {
                int index = (int)_position;
                // The last sample blends into the first in a loop, and into silence otherwise.
                float next = index + 1 < samples.Length ? samples[index + 1] : _loops ? samples[0] : 0f;
                _gain += (TargetGain - _gain) * GainEasing;
                output[i] += _gain * float.Lerp(samples[index], next, (float)(_position - index));
                // The remainder keeps the fraction: in a loop of 100 samples, 99.5 plus a step of
                // 1 becomes 0.5.
                _position = _loops ? (_position + step) % samples.Length : _position + step;
            }
        }
    }
}
