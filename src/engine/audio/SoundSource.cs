namespace Dravo.Engine;

/// <summary>
/// Plays one clip at a time, in real time, equally loud wherever it stands. Going inactive or disabled stops it.
/// </summary>
public sealed class SoundSource : Behaviour
{
    private bool _isStarted;
    private float _endTime;
    private ISoundOutput? _output;
    private int _voice;
    private float _voiceGain;

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    [field: Persist]
    public SoundClip? Clip { get; set; }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    [field: Persist]
    public bool Loops { get; set; }

    /// <summary>Linear, from 0 to 1.</summary>
    [field: Persist]
    public float Volume { get; set; } = 1f;

    [field: Persist]
    public bool PlaysOnEnable { get; set; }

    [field: Persist]
    public SoundMixer? Mixer { get; set; }

    /// <summary>The parameter of <see cref="Mixer"/> that sets this source's volume, beside the master one.</summary>
    [field: Persist]
    public string? Bus { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends or is stopped, with or without a device.</summary>
    public bool IsPlaying => _isStarted && Clock.RealTime < _endTime;

    private float Gain => Math.Clamp(Volume, 0f, 1f) * (Mixer?.GainOf(Bus) ?? 1f);

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of whatever played.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
        {
            return;
        }

        _isStarted = true;
        _endTime = Loops ? float.PositiveInfinity : Clock.RealTime + Clip.Length;
        _output = World.Local<Soundscape>().Output;
        _voiceGain = Gain;
        _voice = _output?.Start(Clip, _voiceGain, Loops) ?? 0;
    }

    public void Stop()
    {
        _isStarted = false;
        _output?.Stop(_voice);
        _output = null;
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnLateFrame()
    {
        if (_output is null)
        {
            return;
        }

        if (!IsPlaying)
        {
            Stop();
        }
        else if (Gain != _voiceGain)
        {
            _voiceGain = Gain;
            _output.SetGain(_voice, _voiceGain);
        }
    }
}
