namespace Dravo.PelvarGames.Advertisements;

/// <summary>
/// The logic of an advertisement on screen: it shows one of its tips and, when it has a countdown, lets itself be skipped
/// until the countdown ends and closed afterwards. The countdown runs in unscaled time, so a paused game does not stop it.
/// </summary>
public sealed class AdPanel : Behaviour
{
    /// <summary>Closes the panel; for a countdown, shown once it has ended.</summary>
    public Button? closeButton;

    /// <summary>Ends the panel before its countdown has; hidden afterwards.</summary>
    public Button? skipButton;

    /// <summary>Shows the whole seconds that are left.</summary>
    public Label? countdownLabel;

    /// <summary>What shows the countdown, hidden once it has ended; the label itself when none.</summary>
    public SceneObject? countdownShown;

    public Label? tipLabel;

    /// <summary>The advertisement itself, which the player may press.</summary>
    public Button? adButton;

    public string[] tips = [];

    /// <summary>Seconds before the panel may be closed, with its reward; 0 for none.</summary>
    public float countdownSeconds;

    private string[] _secondTexts = [];
    private Action? _countdownEnded;
    private Action? _closed;
    private Action? _clicked;
    private float _left;
    private bool _isCounting;

    public bool IsCounting => _isCounting;

    /// <param name="tipNumber">Chooses the tip, round the list.</param>
    /// <param name="countdownEnded">Called when the countdown has run out.</param>
    /// <param name="closed">Called once, when the panel is closed or skipped.</param>
    /// <param name="clicked">Called at every press of the advertisement.</param>
    public void Show(int tipNumber, Action? countdownEnded, Action closed, Action clicked)
    {
        (_countdownEnded, _closed, _clicked) = (countdownEnded, closed, clicked);
        adButton?.Clicked += Click;
        tipLabel?.Text = tips.Length == 0 ? "" : tips[(int)((uint)tipNumber % tips.Length)];
        closeButton?.Clicked += Close;
        skipButton?.Clicked += Close;
        _left = countdownSeconds;
        _isCounting = countdownSeconds > 0f;
        _secondTexts = [.. Enumerable.Range(0, (int)MathF.Ceiling(countdownSeconds) + 1).Select(second => $"{second}")];
        ShowCountdown();
    }

    /// <summary>Takes the panel away, and reports that once.</summary>
    public void Close()
    {
        Action? closed = _closed;
        _closed = null;
        _isCounting = false;
        SceneObject.Destroy();
        closed?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!_isCounting)
        {
            return;
        }

        _left -= Clock.UnscaledDeltaTime;
        if (_left <= 0f)
        {
            _isCounting = false;
            _countdownEnded?.Invoke();
        }

        ShowCountdown();
    }

    protected override void OnDestroy()
    {
        // A panel taken down with its scene still ends its advertisement.
        Action? closed = _closed;
        _closed = null;
        closed?.Invoke();
    }

    private void ShowCountdown()
    {
        (countdownShown ?? countdownLabel?.SceneObject)?.IsActive = _isCounting;
        skipButton?.SceneObject.IsActive = _isCounting;
        closeButton?.SceneObject.IsActive = !_isCounting;
        if (_isCounting && countdownLabel is not null)
        {
            countdownLabel.Text = _secondTexts[Math.Clamp((int)MathF.Ceiling(_left), 0, _secondTexts.Length - 1)];
        }
    }

    private void Click() => _clicked?.Invoke();
}
