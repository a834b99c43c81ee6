/*
 * Resistance is stored as a value and the time it was set, and regrowth is worked out from the
 * elapsed time on each read, so nothing has to tick it.
 */
namespace Dravo.Platformer.Character;

/// <summary>Resistance to being staggered, which grows back over physics time.</summary>
[Serializable]
public struct Poise
{
    [Persist]
    private float _max;

    private float _current;
    private float _lastSetTime;
    private float _revocerRate;

    public Poise(float max) => _current = _max = max;

    public float Max
    {
        readonly get => _max;
        set => _max = value;
    }

    public readonly float GetCurrent() => MathF.Min(_current + (_revocerRate * (Clock.FixedTime - _lastSetTime)), _max);

    public void Reset(float recoverRate)
    {
        // Set before the refill, which restarts the clock, so the new rate never applies to time
        // already passed.
        _revocerRate = recoverRate;
        Reset();
    }

    public void Reset() => SetCurrent(MathF.Max(_max, 0f));

    public void SetCurrent(float value)
    {
        _current = MathF.Max(value, 0f);
        _lastSetTime = Clock.FixedTime;
    }

    /// <summary>True when the poise breaks; it is then full again.</summary>
    public bool DecreasePoise(float amount)
    {
        SetCurrent(GetCurrent() - amount);
        // SetCurrent floors at exactly 0, so this comparison is reliable, even for an infinite
        // loss.
        if (_current != 0f)
        {
            return false;
        }

        _current = _max;
        return true;
    }
}
