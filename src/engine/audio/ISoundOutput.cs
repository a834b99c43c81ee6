namespace Dravo.Engine;

/// <summary>
/// A sound device. The engine keeps the time itself and only tells the device what to sound, on the main thread.
/// </summary>
public interface ISoundOutput
{
    /// <summary>Starts a clip at a linear gain and returns a number that stands for this voice.</summary>
    int Start(SoundClip clip, float gain, bool loop);

    void SetGain(int voice, float gain);

    /// <summary>Silences and frees a voice. Called once for each, also when its clip has run out by itself.</summary>
    void Stop(int voice);
}
