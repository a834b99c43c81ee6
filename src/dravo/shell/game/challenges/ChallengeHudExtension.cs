using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>
/// Shows the time left and the goals reached on the HUD of a challenge level, and hides itself in other levels.
/// </summary>
public sealed class ChallengeHudExtension : MenuExtension, BaseMenu.IExtension
{
    /// <summary>Shown only in challenge levels.</summary>
    public CanvasGroup? root;

    /// <summary>Filled to the goals reached out of all.</summary>
    public Image? progressImage;

    public TextReference leftTime;

    /// <summary>Formats the seconds left, counted up to whole seconds so that the text changes once a second.</summary>
    public string leftTimeFormat = "{0}";

    public UIRect? timerRoot;

    public TextReference score;

    /// <summary>Formats the goals reached and the goals in all.</summary>
    public string scoreFormat = "{0}";

    public AReusableItem? challengeChangedEffect;
    public AReusableItem? timerEndEffect;

    private MenuManager? _menuManager;
    private uint _lastSession;
    private ChallengeGameComponent.Data? _game;
    private float _shownSeconds = float.NaN;
    private int _shownReached = -1;

    public bool TimerEnabled
    {
        get => timerRoot?.SceneObject.IsActive ?? false;
        set => timerRoot?.SceneObject.IsActive = value;
    }

    public void Prepare(BaseMenu menu)
    {
        _menuManager = menu.Flow;
        if (_menuManager.CurrentPlayer is not { } player || player.Session == _lastSession)
        {
            return;
        }

        _lastSession = player.Session;
        _game = ChallengeGameComponent.GetFromPlayer(player);
        root?.SceneObject.IsActive = _game is not null;
        if (_game is null)
        {
            return;
        }

        player.OnLevelChallengeChange += ChallengeChanged;
        TimerEnabled = _game.TimerEnabled;
        if (_game.TimerEnabled)
        {
            _shownSeconds = float.NaN;
            DrawTimer(_game, 0f);
            _game.OnTimerUpdated += DrawTimer;
            _game.OnTimerEnded += TimerEnded;
        }

        _shownReached = -1;
        DrawScore(player);
    }

    private void ChallengeChanged(BaseLevelPlayer player, int reached)
    {
        DrawScore(player);
        challengeChangedEffect?.Play();
    }

    private void TimerEnded(ChallengeGameComponent.Data game) => timerEndEffect?.Play();

    private void DrawTimer(ChallengeGameComponent.Data game, float elapsed)
    {
        float seconds = MathF.Ceiling(MathF.Max(game.timeLimit - elapsed, 0f));
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            leftTime.Text = leftTimeFormat.Fill(seconds);
        }
    }

    private void DrawScore(BaseLevelPlayer player)
    {
        int reached = player.LevelChallenge, total = player.TotalChallenge;
        if (reached != _shownReached)
        {
            _shownReached = reached;
            score.Text = scoreFormat.Fill(reached, total);
        }

        progressImage?.FillAmount = total > 0 ? MathF.Min(1f, (float)reached / total) : 0f;
    }
}
