/*
 * Keeps the score and challenge texts in step with the running level. Prepare fills both from the
 * open level's player and subscribes to its change events, after which the handlers rewrite the
 * texts and play the effects. The buttons, wired in OnCreate, ask the flow to pause or restart and
 * report through the callbacks only if it agrees.
 */
using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>The menu that shows while a level is played: its score and challenge, and the buttons to pause and restart.</summary>
public class GameHud : BaseMenu
{
    public Button? pauseButton;
    public Button? restartButton;
    public Action<GameHud>? onRestart;
    public Action<GameHud>? onPause;

    [Persist] private TextReference _scoreText;
    [Persist] private TextReference _challengeText;

    public ref TextReference ScoreText => ref _scoreText;

    public ref TextReference ChallengeText => ref _challengeText;

    [field: Persist]
    public AReusableItem? ScoreEffect { get; set; }

    [field: Persist]
    public AReusableItem? ChallengeEffect { get; set; }

    /// <summary>The session of the player last prepared for. While it prepares, extensions still see the one before.</summary>
    public uint CurrentSession { get; private set; }

    public override void Prepare()
    {
        BaseLevelPlayer player = this.OpenLevel;
        Prepare(player);
        base.Prepare();
        CurrentSession = player.Session;
    }

    public virtual void Prepare(BaseLevelPlayer player)
    {
        // Removing the handler first keeps a single subscription when the same player is prepared
        // for again; otherwise each change would update the text and play the effect twice.
        // Removing one that is not there does nothing.
        player.OnScoreChange -= ScoreChanged;
        player.OnScoreChange += ScoreChanged;
        player.OnLevelChallengeChange -= ChallengeChanged;
        player.OnLevelChallengeChange += ChallengeChanged;
        _challengeText.Text = player.LevelChallenge.ToText();
        _scoreText.Text = player.Score.ToText();
    }

    public void ScoreChanged(BaseLevelPlayer player, float score)
    {
        // Rounds down, so a score of 7.9 shows as 7 and the next whole number appears only once it
        // is reached.
        _scoreText.Text = Maths.FloorToInt(score).ToText();
        ScoreEffect?.Play();
    }

    public void ChallengeChanged(BaseLevelPlayer player, int challenge)
    {
        _challengeText.Text = challenge.ToText();
        ChallengeEffect?.Play();
    }

    public void PauseAction()
    {
        if (this.Flow.PauseGame(this))
        {
            onPause?.Invoke(this);
        }
    }

    public void RestartAction()
    {
        if (this.Flow.LevelRestart(this))
        {
            onRestart?.Invoke(this);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        pauseButton?.Listen(PauseAction);
        restartButton?.Listen(RestartAction);
    }
}
