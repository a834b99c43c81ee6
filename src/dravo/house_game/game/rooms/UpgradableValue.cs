namespace Dravo.Brackton;

/// <summary>A figure that grows by a fixed step with each bought level.</summary>
[Serializable]
public record struct UpgradableValue(float baseValue, float valuePerLevel)
{
    public int CurrentLevel { get; set; }

    public readonly float CurrentValue => baseValue + (valuePerLevel * CurrentLevel);
}
