namespace Dravo.Tests.Window;

/// <summary>The real program playing in real time on a screen of its own, from the moment it shows a picture.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly VirtualScreen _screen = new();
    private readonly GameProcess _process;

    /// <param name="arguments">Further options, such as "--scene" and its name.</param>
    public RunningGame(string dataDirectory, params string[] arguments)
    {
        _process = new GameProcess(_screen.Display, ["--data-dir", dataDirectory, .. arguments]);
        try
        {
            _process.WaitUntil(() => WindowHandle.Find(_screen) is not null, "the window");
            Window = WindowHandle.Find(_screen) ?? throw new InvalidOperationException("The window closed.");
            WaitForPicture(picture => !picture.IsBlank, "the first picture");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public WindowHandle Window { get; }

    public void WaitForPicture(Func<Picture, bool> condition, string what) =>
        _process.WaitUntil(() => condition(Window.Capture()), what);

    public bool HasPrinted(string line) => _process.HasPrinted(line);

    public void WaitForOutput(string line) => _process.WaitUntil(() => HasPrinted(line), $"the line '{line}'");

    /// <summary>Ends the game in the orderly way, in which it saves.</summary>
    public Outcome Quit()
    {
        _process.Signal("TERM");
        return _process.WaitForExit();
    }

    public void Dispose()
    {
        _process.Dispose();
        _screen.Dispose();
    }
}
