namespace Dravo.Engine;

/// <summary>A span of values to pick from. A number or a pair converts to one.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    public float Pick(Rng rng) => rng.Range(Min, Max);
}
