namespace Dravo.HyperCasualSetup;

/// <summary>How a level went. The field names are part of the save file.</summary>
[Serializable]
public class LevelResult
{
    public float score;
    public int levelChallenge;
    public bool completed;

    /// <summary>Keeps the better of each figure.</summary>
    public virtual void Merge(LevelResult? other)
    {
        if (other is not null)
        {
            score = MathF.Max(score, other.score);
            levelChallenge = Math.Max(levelChallenge, other.levelChallenge);
            completed |= other.completed;
        }
    }
}
