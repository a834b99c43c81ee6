namespace Dravo;

/// <summary>Hit points, kept between 0 and a maximum.</summary>
[Serializable]
public struct Health(float max)
{
    [Persist]
    private float _max = max;

    [Persist]
    private float _current = max;

    public float Current
    {
        readonly get => _current;
        set => _current = MathF.Max(0f, MathF.Min(value, _max));
    }

    /// <summary>Lowering it below the current value lowers that too.</summary>
    public float Max
    {
        readonly get => _max;
        set
        {
            _max = value;
            Current = _current;
        }
    }

    /// <summary>The current value as a fraction of the maximum, from 0 to 1.</summary>
    public float Percentage
    {
        readonly get => _current / _max;
        set => Current = _max * value;
    }

    public readonly bool Full => _current == _max;

    public readonly bool Alive => _current != 0f;
}
