namespace Dravo;

/// <summary>The debug menu's tools: the log viewer, and a reset of all progress and stored settings.</summary>
public sealed class DebugMenuDebugging : Behaviour, IDebugMenuExtension
{
    public LogViewer logViewerRes = null!;

    public Button? openLogViewerButton;

    public Button? resetProgressButton;

    private LogViewer? _logViewer;

    private DebugMenu? _menu;

    /// <summary>Made on first use, beside the debug menu.</summary>
    public LogViewer LogViewerInstance => _logViewer.OrNull() ?? (_logViewer = logViewerRes.Instantiate(Menu.Transform.Parent));

    private DebugMenu Menu => _menu ?? throw new InvalidOperationException($"{Name} belongs to no debug menu yet.");

    public void Init(DebugMenu debugMenu)
    {
        _menu = debugMenu;
        openLogViewerButton.Rewire(OpenLogViewer);

        LogViewerInstance.Close();
        resetProgressButton.Rewire(ResetProgress);
    }

    public void OpenLogViewer()
    {
        Menu.Hide();
        LogViewer viewer = LogViewerInstance;
        viewer.Open();
        viewer.OnClose -= CloseLogViewer;
        viewer.OnClose += CloseLogViewer;
    }

    public void CloseLogViewer() => Menu.Show();

    /// <summary>Forgets all progress and every stored setting, the remote override among them.</summary>
    public void ResetProgress()
    {
        Menu.Context.GameProgressValue.ResetAllData();
        StoredSettings.DeleteAll();
        Menu.Context.SaveProgress();
    }
}
