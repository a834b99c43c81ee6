using System.Diagnostics.CodeAnalysis;

namespace Dravo.HyperCasualSetup;

/// <summary>
/// Everything that is saved about a player. It never writes itself: after a change, ask the store to save. The names and types of
/// the stored fields, here and in the nested records, are the format of the save file.
/// </summary>
[Serializable]
public abstract partial class AGameProgress
{
    [Persist]
    private Dictionary<string, ItemSetData>? _itemSets;

    [Persist]
    private Dictionary<string, QuantityItemSetData>? _quantityItemSets;

    [Persist]
    private Dictionary<string, float>? _generalUseValues;

    [Persist]
    private Dictionary<string, double>? _generalUse64Bits;

    [Persist]
    private ALevelSet.ID _nextLevelToPlay;

    [Persist]
    private float _totalScore;

    [Persist]
    private Dictionary<string, byte[]>? _generalUseBytes;

    /// <summary>The shell's soft currency.</summary>
    public float TotalScore
    {
        get => _totalScore;
        set => _totalScore = value;
    }

    public ALevelSet.ID NextLevelToPlay
    {
        get => _nextLevelToPlay;
        set => _nextLevelToPlay = value;
    }

    public abstract bool TryGetLevelResult(ALevelSet.ID id, [NotNullWhen(true)] out LevelResult? result);

    /// <summary>Replaces the level's result and adds its score to the total, on a replay as well.</summary>
    public abstract void SetLevelResult(AGameContext ctx, ALevelSet.ID id, LevelResult result);

    /// <summary>Adds to the total score, and reports that to analytics unless the source is blank.</summary>
    public virtual void ChangeTotalScore(AGameContext ctx, float amount, string? source)
    {
        _totalScore += amount;
        FireMoneyEvent(ctx, amount, source);
    }

    public bool IsUnlocked(ALevelSet data, ALevelSet.ID id, AGameContext gc) =>
        gc.bypassLevelUnlocking
        || data.GetDependencies(id).All(needed => TryGetLevelResult(needed, out LevelResult? result) && result.completed);

    public virtual void ResetAllData()
    {
        _itemSets?.Clear();
        _quantityItemSets?.Clear();
        _generalUseValues?.Clear();
        _generalUse64Bits?.Clear();
        _generalUseBytes?.Clear();
        _nextLevelToPlay = default;
        _totalScore = 0f;
    }
}
