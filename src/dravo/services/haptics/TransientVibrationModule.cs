namespace Dravo.HapticsSupport;

/// <summary>
/// Plays queued transient haptics: every 0.1 s of unscaled time it pulses the oldest until its end time, at least once each,
/// and then the next. It rests while nothing is queued.
/// </summary>
public sealed class TransientVibrationModule : Behaviour
{
    public const float VIBRATION_INTERVAL = 0.1f;

    private readonly List<PlayingEffect> _effects = [];
    private float _vibrationSmallCooldown;

    /// <summary>The module of the scene, made on first use.</summary>
    public static TransientVibrationModule Instance => SceneSingleton.Of<TransientVibrationModule>();

    public int QueuedCount => _effects.Count;

    /// <summary>An effect that is queued already keeps its place, with the new values and a new end.</summary>
    /// <param name="duration">Unscaled seconds from now.</param>
    public void AddVibration(
        float androidIntensity, float androidSharpness, float iosIntensity, float iosSharpness, float duration, int id)
    {
        var effect = new PlayingEffect(
            id, Clock.UnscaledTime + duration, androidIntensity, androidSharpness, iosIntensity, iosSharpness);
        int index = _effects.FindIndex(queued => queued.id == id);
        if (index >= 0)
        {
            _effects[index] = effect;
        }
        else
        {
            _effects.Add(effect);
        }

        Enabled = true;
    }

    public void RemoveVibration(int id)
    {
        for (int i = 0; i < _effects.Count; i++)
        {
            if (_effects[i].id == id)
            {
                _effects.RemoveAt(i);
                return;
            }
        }
    }

    protected override void OnFrame()
    {
        float now = Clock.UnscaledTime;
        if (now < _vibrationSmallCooldown)
        {
            return;
        }

        _vibrationSmallCooldown = now + VIBRATION_INTERVAL;
        if (_effects.Count == 0)
        {
            Enabled = false;
            return;
        }

        PlayingEffect first = _effects[0];
        OutsideServices.Haptics.PlayTransient(first.androidIntensity, first.androidSharpness);
        if (now >= first.endTime)
        {
            _effects.RemoveAt(0);
        }
    }

    /// <param name="endTime">Unscaled seconds.</param>
    public readonly record struct PlayingEffect(
        int id, float endTime, float androidIntensity, float androidSharpness, float iosIntensity, float iosSharpness);
}
