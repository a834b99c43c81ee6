namespace Dravo.Content.Kit;

/// <summary>Builds a sound by laying tones and noise over one another. Times are in seconds and pitches in hertz.</summary>
/// <example><c>new Synth("pop").Glide(0f, 0.1f, 320f, 900f).Build()</c></example>
public sealed class Synth(string name)
{
    private const int SampleRate = 44100;
    private const int NoiseSeed = 7;

    // Every voice swells from silence and falls back to it, or its ends would click.
    private const float AttackSeconds = 0.004f;
    private const float DecayRate = 3f;

    private float[] _samples = [];

    /// <summary>The pitch that lies so many semitones above middle C.</summary>
    public static float Pitch(int semitones) => 261.63f * MathF.Pow(2f, semitones / 12f);

    /// <summary>A struck note that dies away.</summary>
    public Synth Note(float at, float seconds, float pitch, Timbre timbre, float level = 1f) =>
        Glide(at, seconds, pitch, pitch, timbre, level);

    /// <summary>Notes one after another, given in semitones above middle C.</summary>
    public Synth Tune(float at, float gap, float seconds, Timbre timbre, params int[] semitones)
    {
        for (int i = 0; i < semitones.Length; i++)
        {
            Note(at + (i * gap), seconds, Pitch(semitones[i]), timbre);
        }

        return this;
    }

    /// <summary>A struck note whose pitch slides as it dies away.</summary>
    public Synth Glide(float at, float seconds, float fromPitch, float toPitch, Timbre? timbre = null, float level = 1f)
    {
        Span<float> voice = Reserve(at, seconds);
        foreach ((float ratio, float overtoneLevel) in (timbre ?? Timbre.Pure).Overtones)
        {
            double phase = 0;
            for (int i = 0; i < voice.Length; i++)
            {
                float progress = (float)i / voice.Length;
                float pitch = ratio * Slide(fromPitch, toPitch, progress);
                phase += Math.Tau * pitch / SampleRate;
                if (pitch < SampleRate / 2f)
                {
                    voice[i] += level * overtoneLevel * Struck(i, progress, MathF.Sqrt(ratio)) * (float)Math.Sin(phase);
                }
            }
        }

        return this;
    }

    /// <summary>A burst of noise that dies away. The lower the cut-off, the duller it is.</summary>
    public Synth Burst(float at, float seconds, float cutoff, float level = 1f) =>
        Noise(at, seconds, cutoff, cutoff, (index, progress) => level * Struck(index, progress, 1f));

    /// <summary>Noise that swells and ebbs while its cut-off slides, like air rushing by.</summary>
    public Synth Rush(float at, float seconds, float fromCutoff, float toCutoff, float level = 1f) =>
        Noise(at, seconds, fromCutoff, toCutoff, (_, progress) => level * MathF.Pow(MathF.Sin(progress * MathF.PI), 2f));

    /// <param name="peak">The level of the loudest sample. Leave room: sounds play together.</param>
    public SoundClip Build(float peak = 0.5f)
    {
        float scale = peak / _samples.Max(MathF.Abs);
        return new SoundClip(name, [.. _samples.Select(sample => sample * scale)], SampleRate);
    }

    private static float Slide(float from, float to, float progress) => from * MathF.Pow(to / from, progress);

    private static float Struck(int index, float progress, float haste) =>
        MathF.Min(1f, index / (AttackSeconds * SampleRate)) * MathF.Exp(-DecayRate * haste * progress) * (1f - progress);

    private Synth Noise(float at, float seconds, float fromCutoff, float toCutoff, Func<int, float, float> envelope)
    {
        Span<float> voice = Reserve(at, seconds);
        var rng = new Rng(NoiseSeed);
        float once = 0f;
        float twice = 0f;
        for (int i = 0; i < voice.Length; i++)
        {
            float progress = (float)i / voice.Length;
            float follow = 1f - MathF.Exp(-MathF.Tau * Slide(fromCutoff, toCutoff, progress) / SampleRate);
            once += follow * (rng.Range(-1f, 1f) - once);
            twice += follow * (once - twice);

            // The filter takes away more the lower it cuts; this gives that loudness back.
            voice[i] += envelope(i, progress) * twice / MathF.Sqrt(follow);
        }

        return this;
    }

    private Span<float> Reserve(float at, float seconds)
    {
        int start = (int)(at * SampleRate);
        int length = (int)(seconds * SampleRate);
        Array.Resize(ref _samples, Math.Max(_samples.Length, start + length));
        return _samples.AsSpan(start, length);
    }
}
