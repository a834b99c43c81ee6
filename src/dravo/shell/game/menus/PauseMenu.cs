/*
 * Shows the score and challenge as they stood when Prepare was called, and hands each button click
 * to a callback. It neither resumes, restarts nor leaves the level itself; that is up to the
 * callbacks' owner.
 */
using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>The menu that shows while game time stands still.</summary>
public class PauseMenu : BaseMenu
{
    public Action<PauseMenu>? onContinueClicked;
    public Action<PauseMenu>? onMenuClicked;
    public Func<PauseMenu, bool>? onRestartClicked;

    [Persist] private TextReference _scoreText;
    [Persist] private TextReference _challengeText;

    [field: Persist]
    public Button? RestartButton { get; set; }

    [field: Persist]
    public Button? MainMenuButton { get; set; }

    [field: Persist]
    public Button? ContinueButton { get; set; }

    public ref TextReference ScoreText => ref _scoreText;

    public ref TextReference ChallengeText => ref _challengeText;

    /// <summary>
    /// Copies the values once without subscribing to the player, so a later change shows only after
    /// another call.
    /// </summary>
    public virtual void Prepare(BaseLevelPlayer player)
    {
        _challengeText.Text = player.LevelChallenge.ToText();
        _scoreText.Text = player.Score.ToText();
    }

    public void ContinueAction() => onContinueClicked?.Invoke(this);

    public void MainMenuAction() => onMenuClicked?.Invoke(this);

    public void RestartAction() => onRestartClicked?.Invoke(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Each button is optional; one left unset is skipped and its action can still be called
        // from code.
        RestartButton?.Listen(RestartAction);
        MainMenuButton?.Listen(MainMenuAction);
        ContinueButton?.Listen(ContinueAction);
    }
}
