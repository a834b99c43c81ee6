namespace Dravo.Engine;

/// <summary>
/// Named volumes in decibels. A source that plays through a mixer follows the master volume and that of its own bus.
/// </summary>
public sealed class SoundMixer : DataAsset
{
    /// <summary>At this level and below, nothing is heard.</summary>
    public const float SilentDecibels = -80f;

    private readonly Dictionary<string, float> _decibels = [];

    /// <summary>The name of the volume that applies to every bus.</summary>
    [field: Persist]
    public string MasterParameter { get; set; } = "Master";

    /// <summary>0 for a parameter that was never set.</summary>
    public float GetDecibels(string parameter) => _decibels.GetValueOrDefault(parameter);

    public void SetDecibels(string parameter, float decibels) => _decibels[parameter] = decibels;

    /// <summary>The linear factor for sounds on a bus, or on none.</summary>
    public float GainOf(string? bus)
    {
        float decibels = GetDecibels(MasterParameter) + (bus is null ? 0f : GetDecibels(bus));
        return decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
    }
}
