using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>
/// Shows the level's score through a format and fades with the time since it last changed; it can also count to a new figure.
/// It belongs on a menu that shows over a level. The format's {0} is the figure shown, {1} what the level can give, {2} the
/// player's total and {3} the total less the figure.
/// </summary>
public sealed class CoinExtension : MenuExtension, BaseMenu.IExtension
{
    public Label scoreText = null!;

    /// <summary>Fades the whole; without one, the label and the image fade.</summary>
    public CanvasGroup? group;

    /// <summary>Superseded by <see cref="group"/>.</summary>
    public Image? image;

    /// <summary>Alpha over the seconds of game time since the score last changed. It must end above 0 to stay readable.</summary>
    public FloatCurve fadeCurve = FloatCurve.Constant(1f);

    public bool ignoreScoreChanges;

    public string formatString = "{0}/{1}";

    private readonly ActionManager _actionManager = new();
    private float _lastCoinCollectedTime = -100f;
    private MenuManager? _menuManager;
    private float _lastScore;
    private ActionManager.Action _coinAction;
    private (string Format, float Score, float LevelTotal, float PlayersTotal)? _written;

    /// <summary>The figure shown.</summary>
    public float CurrentAmount
    {
        get => _lastScore;
        set => UpdateScore(value);
    }

    public float PlayersTotal => _menuManager?.Context.GameProgressValue.TotalScore ?? 0f;

    public void Prepare(BaseMenu menu)
    {
        _menuManager = menu.MenuManager as MenuManager;
        if (_menuManager is null)
        {
            return;
        }

        BaseLevelPlayer player = menu.OpenLevel;
        if (!ignoreScoreChanges)
        {
            player.OnScoreChange += ScoreChanged;
        }

        UpdateScore(player.Score);
    }

    public void UpdateScore(float score)
    {
        _lastScore = score;
        (string Format, float Score, float LevelTotal, float PlayersTotal) shown =
            (formatString, score, _menuManager?.CurrentPlayer?.TotalScore ?? 0f, PlayersTotal);

        // A count asks in most frames; the text is built again only when something that it shows has changed.
        if (_written != shown)
        {
            _written = shown;
            scoreText.Text = formatString.Fill(
                score.ToText(), shown.LevelTotal.ToText(), shown.PlayersTotal.ToText(), (shown.PlayersTotal - score).ToText());
        }
    }

    /// <summary>Writes the figure again, for a total that has changed.</summary>
    public void UpdateScore()
    {
        if (_menuManager is not null)
        {
            UpdateScore(_lastScore);
        }
    }

    public void ScoreChanged(BaseLevelPlayer player, float score)
    {
        UpdateScore(_menuManager?.CurrentPlayer?.Score ?? score);
        _lastCoinCollectedTime = Clock.Time;
    }

    /// <summary>Counts the figure up or down by an amount, in whole steps; false while it is counting already.</summary>
    /// <param name="amountChanged">Told how far the count has gone, at each step.</param>
    public bool ChangeCoinsWithAnimation(
        float changeAmount, float animationTime, ActionManager.ActionComplete? onFinish, Action<float>? amountChanged) =>
        ChangeValueWithAnimation(_lastScore + changeAmount, animationTime, onFinish, amountChanged);

    /// <summary>Counts the figure to a value, in whole steps; false while it is counting already.</summary>
    /// <param name="amountChanged">Told how far the count has gone, at each step.</param>
    public bool ChangeValueWithAnimation(
        float newValue, float animationTime, ActionManager.ActionComplete? onFinish, Action<float>? amountChanged)
    {
        if (!_coinAction.IsFinished())
        {
            return false;
        }

        float start = _lastScore;
        _coinAction = _actionManager.DoTimedAction(
            animationTime,
            (ref args) =>
            {
                float value = MathF.Round(float.Lerp(start, newValue, args.progress));
                UpdateScore(value);
                amountChanged?.Invoke(value - start);
            },
            onFinish);
        return true;
    }

    protected override void OnFrame()
    {
        _actionManager.Update(Clock.UnscaledDeltaTime);
        float alpha = fadeCurve.Evaluate(Clock.Time - _lastCoinCollectedTime);
        if (group is not null)
        {
            group.Alpha = alpha;
            return;
        }

        image?.Alpha = alpha;
        scoreText.Alpha = alpha;
    }
}
