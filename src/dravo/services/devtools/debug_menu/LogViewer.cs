using System.Globalization;
using Dravo.UI;

namespace Dravo;

/// <summary>
/// Lists what the game logs, from any thread, with a row for each message that arrives while it is open; a row's button shows
/// the message's stack trace.
/// </summary>
public sealed partial class LogViewer : Behaviour
{
    public const int ERROR_ICON_INDEX = 0;
    public const int WARNING_ICON_INDEX = 1;
    public const int INFO_ICON_INDEX = 2;

    public List<Log> logList = [];

    public Canvas canvas = null!;

    public Toggle? transparentToggle;

    public Image? bg;

    /// <summary>The background's alpha while the toggle is on.</summary>
    public float bgTransparency = 0.5f;

    /// <summary>
    /// The inactive row that is copied for each message: rich label 0 the text, button 0 the stack trace, images 0 to 2 the
    /// icons of errors, warnings and the rest. It is the first child of its parent.
    /// </summary>
    public UIItem defaultLog = null!;

    public Button? clearButton;

    public RichLabel? stackTraceText;

    public Button? backButton;

    private readonly object _pendingLock = new();
    private List<Log> _pending = [];
    private List<Log> _taken = [];
    private bool _isListening;

    public event Action? OnClose;

    public void Open() => canvas.Enabled = true;

    public void Close()
    {
        canvas.Enabled = false;
        OnClose?.Invoke();
    }

    public void Clear()
    {
        logList.Clear();
        stackTraceText?.Text = "";
        ReadOnlySpan<Transform> rows = defaultLog.Transform.Parent!.Children;
        for (int i = 1; i < rows.Length; i++)
        {
            rows[i].SceneObject.Destroy();
        }
    }

    public void ShowStackTrace(int index) => stackTraceText?.Text = logList[index].stackTrace;

    public void OnToggleValueChanged(bool isOn) => bg?.Alpha = isOn ? bgTransparency : 1f;

    /// <summary>Adds the row of the last message of the list.</summary>
    public void UpdateVisual()
    {
        int index = logList.Count - 1;
        Log entry = logList[index];
        UIItem row = defaultLog.Instantiate(defaultLog.Transform.Parent);
        row.SceneObject.IsActive = true;
        string time =
            Clock.LocalNow.ToString(CultureInfo.CurrentCulture.DateTimeFormat.ShortTimePattern, CultureInfo.CurrentCulture);
        if (row.TryGetRichText(0, out RichLabel? text))
        {
            text.Text = "[" + time + "]" + " " + entry.condition;
        }

        if (row.buttons.Length > 0)
        {
            row.buttons[0].Listen((_, _) => ShowStackTrace(index));
        }

        int icon = entry.type switch
        {
            LogType.Error or LogType.Exception => ERROR_ICON_INDEX,
            LogType.Warning => WARNING_ICON_INDEX,
            _ => INFO_ICON_INDEX,
        };
        for (int i = 0; i < row.images.Length; i++)
        {
            row.images[i].SceneObject.IsActive = i == icon;
        }
    }

    /// <summary>Takes a message on whatever thread logged it; the list and the rows change on the next frame.</summary>
    public void LogMessageReceivedThreaded(string condition, string stackTrace, LogType type)
    {
        lock (_pendingLock)
        {
            _pending.Add(new Log(condition, stackTrace, type));
        }
    }

    protected override void OnStart()
    {
        Engine.Log.Received += Receive;
        _isListening = true;
        if (transparentToggle is not null)
        {
            transparentToggle.Changed -= OnToggleValueChanged;
            transparentToggle.Changed += OnToggleValueChanged;
        }

        clearButton.Rewire(Clear);
        Clear();
        backButton.Rewire(Close);
    }

    protected override void OnFrame()
    {
        lock (_pendingLock)
        {
            (_pending, _taken) = (_taken, _pending);
        }

        foreach (Log entry in _taken)
        {
            logList.Add(entry);
            if (canvas.Enabled)
            {
                UpdateVisual();
            }
        }

        _taken.Clear();
    }

    protected override void OnDestroy()
    {
        // The log outlives the world, and must not keep a viewer of an old one.
        if (_isListening)
        {
            Engine.Log.Received -= Receive;
        }
    }

    private void Receive(LogEntry entry) => LogMessageReceivedThreaded(entry.Message, entry.StackTrace, entry.Type);
}
