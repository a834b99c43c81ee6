using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>The menu after a won level. It shows the level's best result, this play included.</summary>
public class GameOverMenu : BaseMenu
{
    public Action<GameOverMenu>? onMenuClicked;
    public Action<BaseMenu>? openNextLevel;
    public Func<GameOverMenu, bool>? onRestartClicked;
    public string scoreFormat = "x {0}";
    public string challengeFormat = "x {0}";
    public Button? goToMenuButton;
    public Button? goToNextLevel;
    public Button? restartLevelButton;

    [Persist] private TextReference _scoreText;
    [Persist] private TextReference _challengeText;

    public MenuManager.LevelEndResults Results { get; set; }

    public ref TextReference ScoreText => ref _scoreText;

    public ref TextReference ChallengeText => ref _challengeText;

    [field: Persist]
    public AReusableItem? ScoreEffect { get; set; }

    [field: Persist]
    public AReusableItem? ChallengeEffect { get; set; }

    public Button? MenuButton => goToMenuButton;

    public virtual void Prepare(AGameContext gameContext, MenuManager.LevelEndResults results)
    {
        Results = results;
        LevelResult best = results.MergedResult ?? throw new ArgumentException("The level was not won.", nameof(results));
        _scoreText.Text = scoreFormat.Fill(best.score.ToText());
        _challengeText.Text = challengeFormat.Fill(best.levelChallenge);
        ScoreEffect?.Play();
        ChallengeEffect?.Play();
    }

    public void GoToMenuAction() => onMenuClicked?.Invoke(this);

    public void NextLevelAction() => NextLevelAction(this);

    /// <summary>For a menu that lies on top of this one and leads on to the next level itself.</summary>
    public void NextLevelAction(BaseMenu topMenu) => openNextLevel?.Invoke(topMenu);

    /// <summary>Gives up a level that still runs, which restarts it; a finished one is restarted directly.</summary>
    public void RestartLevelAction()
    {
        if ((MenuManager as MenuManager)?.CurrentPlayer?.FinishGame(success: false, menuDelay: 0f) != true)
        {
            onRestartClicked?.Invoke(this);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        goToMenuButton?.Listen(GoToMenuAction);
        goToNextLevel?.Listen(NextLevelAction);
        restartLevelButton?.Listen(RestartLevelAction);
    }
}
