namespace Dravo;

/// <summary>Tells how far the current frame lies between two physics steps. Update it once a frame.</summary>
public struct InterpolationCalculator
{
    private float _time;

    /// <param name="currentRate">The part of a step that has passed: at least 0 and below 1.</param>
    public void Update(out float currentRate)
    {
        _time = MathF.Min(_time + Clock.DeltaTime, Clock.MaxDeltaTime) % Clock.FixedDeltaTime;
        currentRate = _time / Clock.FixedDeltaTime;
    }
}
