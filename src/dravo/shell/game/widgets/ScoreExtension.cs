using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>
/// Writes three figures through a format and can count them to new values: {0} the level's score, {1} what the level can give,
/// {2} the player's total and {3} the score and the total together, each as a whole number.
/// </summary>
public sealed class ScoreExtension : MenuExtension, BaseMenu.IExtension
{
    private const int FigureCount = 3;

    public string formatString = "{0}/{1}";

    public bool subscribeLevelScoreChanges;

    public TextReference scoreText;

    private RoutineManager.Routine _currentAnimation;
    private Action<ScoreExtension, float>? _updateCallback;
    private Action<ScoreExtension, bool>? _onEndCallback;
    private float _lastProgress;
    private float[] _startScores = [];
    private float[] _targetScores = [];
    private RoutineManager? _routineManager;
    private bool _initialized;
    private MenuManager? _menuManager;
    private (string, int, int, int, int)? _written;

    public void Prepare(BaseMenu menu)
    {
        if (!_initialized)
        {
            _initialized = true;
            _startScores = new float[FigureCount];
            _targetScores = new float[FigureCount];
            _routineManager = new RoutineManager();
        }

        _menuManager = menu.Flow;
        UpdateScores();
        if (subscribeLevelScoreChanges && _menuManager.CurrentPlayer is { } player)
        {
            player.OnScoreChange -= UpdateFromPlayer;
            player.OnScoreChange += UpdateFromPlayer;
        }
    }

    /// <summary>Shows the figures as they are now, at once.</summary>
    public void UpdateScores()
    {
        UpdateTargets();
        CopyToStart();
        Write(_targetScores[0], _targetScores[1], _targetScores[2]);
    }

    /// <summary>Shows given figures at once.</summary>
    public void UpdateScores(float levelScore, float levelTotalAvailable, float userTotal)
    {
        _targetScores[0] = levelScore;
        _targetScores[1] = levelTotalAvailable;
        _targetScores[2] = userTotal;
        CopyToStart();
        Write(levelScore, levelTotalAvailable, userTotal);
    }

    public void UpdateFromPlayer(BaseLevelPlayer player, float score) => UpdateScores();

    /// <summary>Aims at the figures as they are now; 0 for the level's while no level is open.</summary>
    public void UpdateTargets()
    {
        BaseLevelPlayer? player = _menuManager?.CurrentPlayer;
        _targetScores[0] = player?.Score ?? 0f;
        _targetScores[1] = player?.TotalScore ?? 0f;
        _targetScores[2] = _menuManager?.Context.GameProgressValue.TotalScore ?? 0f;
    }

    /// <summary>Counts from the figures shown to those of now, replacing a count under way, which ends as stopped.</summary>
    /// <param name="update">Told the progress at each step.</param>
    /// <param name="onFinish">Told whether the count ran to its end.</param>
    public void UpdateScoresWithAnimation(
        float time, Action<ScoreExtension, float>? update, Action<ScoreExtension, bool>? onFinish)
    {
        _currentAnimation.Stop();
        UpdateTargets();
        _updateCallback = update;
        _onEndCallback = onFinish;
        _currentAnimation = _routineManager!.DoRoutine(UpdateAnimProgress, time, OnAnimEnd);
    }

    public float CalculateCurrent(int index) => float.Lerp(_startScores[index], _targetScores[index], _lastProgress);

    public void OnAnimEnd(bool completed, object? data)
    {
        if (completed)
        {
            CopyToStart();
        }
        else
        {
            for (int i = 0; i < FigureCount; i++)
            {
                _startScores[i] = CalculateCurrent(i);
            }
        }

        _updateCallback = null;
        Action<ScoreExtension, bool>? onEnd = _onEndCallback;
        _onEndCallback = null;
        onEnd?.Invoke(this, completed);
    }

    public void CopyToStart() => Array.Copy(_targetScores, _startScores, FigureCount);

    public void UpdateAnimProgress(float progress, object? data)
    {
        _lastProgress = progress;
        Write(CalculateCurrent(0), CalculateCurrent(1), CalculateCurrent(2));
        _updateCallback?.Invoke(this, progress);
    }

    /// <summary>Replaces one figure's target and shows the targets at once.</summary>
    public void SetToCustomValue(int parameterIndex, float value)
    {
        _targetScores[parameterIndex] = value;
        Write(_targetScores[0], _targetScores[1], _targetScores[2]);
    }

    protected override void OnFrame() => _routineManager?.Update(Clock.UnscaledDeltaTime);

    // A count changes the figures in most frames, but the text only when a whole number, or the format, does.
    private void Write(float levelScore, float levelTotal, float userTotal)
    {
        var shown = (formatString, Whole(levelScore), Whole(levelTotal), Whole(userTotal), Whole(levelScore + userTotal));
        if (_written != shown)
        {
            _written = shown;
            scoreText.Text = formatString.Fill(shown.Item2, shown.Item3, shown.Item4, shown.Item5);
        }
    }

    private static int Whole(float value) => (int)MathF.Round(value);
}
