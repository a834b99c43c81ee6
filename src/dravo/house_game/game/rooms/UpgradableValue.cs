namespace Dravo.Brackton;

/// <summary>A figure that grows by a fixed step with each bought level.</summary>
[Serializable]
public struct UpgradableValue(float baseValue, float valuePerLevel)
{
    public float baseValue = baseValue;
    public float valuePerLevel = valuePerLevel;

    public int CurrentLevel { get; set; }

    public readonly float CurrentValue => baseValue + (valuePerLevel * CurrentLevel);
}
