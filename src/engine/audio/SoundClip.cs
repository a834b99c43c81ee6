namespace Dravo.Engine;

/// <summary>A mono sound held in memory.</summary>
public sealed class SoundClip : Asset
{
    public SoundClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfZero(samples.Length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>From -1 to 1. An output may keep its own copy, so they are not to be changed.</summary>
    public float[] Samples { get; }

    /// <summary>Samples a second.</summary>
    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
