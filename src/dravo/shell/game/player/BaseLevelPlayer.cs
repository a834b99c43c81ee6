using Dravo.Core;

namespace Dravo.HyperCasualSetup;

/// <summary>A running level as the shell sees it: it has a context, gathers a result, and finishes once.</summary>
public class BaseLevelPlayer : LevelPlayer
{
    public event Action<BaseLevelPlayer, LevelFinishParams>? OnLevelFinish;

    public event Action<BaseLevelPlayer, int>? OnLevelChallengeChange;

    public event Action<BaseLevelPlayer, float>? OnScoreChange;

    /// <summary>Set before the level is loaded.</summary>
    public AGameContext Context { get; set; } = null!;

    /// <summary>The result of this play, there from the start of the game on.</summary>
    public LevelResult SaveData { get; private set; } = null!;

    public bool IsFinished { get; private set; }

    /// <summary>What the level's score components say can be scored.</summary>
    public float TotalScore { get; set; }

    /// <summary>What the level's achievement components say can be achieved.</summary>
    public int TotalChallenge { get; set; }

    /// <summary>The kind of <see cref="LevelResult"/> to gather.</summary>
    public virtual Type DataType => typeof(LevelResult);

    public float Score
    {
        get => SaveData.score;
        set
        {
            if (SaveData.score != value)
            {
                SaveData.score = value;
                OnScoreChange?.Invoke(this, value);
            }
        }
    }

    public int LevelChallenge
    {
        get => SaveData.levelChallenge;
        set
        {
            if (SaveData.levelChallenge != value)
            {
                SaveData.levelChallenge = value;
                OnLevelChallengeChange?.Invoke(this, value);
            }
        }
    }

    public override void StartGame()
    {
        SaveData = (LevelResult)Activator.CreateInstance(DataType)!;
        base.StartGame();
    }

    /// <summary>Ends the play as won or lost; false, changing nothing, when it has ended already or not yet begun.</summary>
    /// <param name="menuDelay">Seconds of game time before the menu flow reacts.</param>
    public bool FinishGame(bool success, float menuDelay)
    {
        if (IsFinished || SaveData is null)
        {
            return false;
        }

        SaveData.completed = success;
        IsFinished = true;
        OnLevelFinish?.Invoke(this, new LevelFinishParams(menuDelay, success));
        return true;
    }

    protected override void OnCreate()
    {
        // The base would load an assigned level at once, before there is a context.
        Level? assigned = level;
        level = null;
        base.OnCreate();
        level = assigned;
    }

    public readonly struct LevelFinishParams(float menuDelay, bool success)
    {
        public readonly float menuDelay = menuDelay;
        public readonly bool success = success;
    }
}

/// <summary>A player that gathers a result of type <typeparamref name="T"/>.</summary>
public class BaseLevelPlayer<T> : BaseLevelPlayer
    where T : LevelResult, new()
{
    public override Type DataType => typeof(T);
}
