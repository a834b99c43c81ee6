using System.Diagnostics.CodeAnalysis;

namespace Dravo.HyperCasualSetup;

/// <summary>The progress document of a game whose levels end in a <typeparamref name="T"/>.</summary>
[Serializable]
public class GameProgress<T> : AGameProgress
    where T : LevelResult
{
    [Persist]
    private Dictionary<ALevelSet.ID, T> _levels = [];

    /// <summary>A level's result, or null. Storing one this way leaves the total score alone.</summary>
    [DisallowNull]
    public T? this[ALevelSet.ID id]
    {
        get => _levels.GetValueOrDefault(id);
        set => _levels[id] = value;
    }

    public override bool TryGetLevelResult(ALevelSet.ID id, [NotNullWhen(true)] out LevelResult? result)
    {
        result = this[id];
        return result is not null;
    }

    public override void SetLevelResult(AGameContext ctx, ALevelSet.ID id, LevelResult result)
    {
        this[id] = (T)result;
        ChangeTotalScore(ctx, result.score, "LevelEnd");
    }

    public override void ResetAllData()
    {
        base.ResetAllData();
        _levels.Clear();
    }
}
