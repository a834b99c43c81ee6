using System.Runtime.InteropServices;
using Dravo.Desktop;

namespace Dravo.Tests.Window;

/// <summary>The base of tests whose world is shown in a real window of the test's own process, one frame at a time.</summary>
public abstract class WindowTest : WorldTest, IClassFixture<VirtualScreen>
{
    protected const int Width = 400;
    protected const int Height = 300;

    private readonly VirtualScreen _screen;
    private GameWindow? _window;

    protected WindowTest(VirtualScreen screen) => _screen = screen;

    /// <summary>Opened on first use, because a window belongs to the thread that opens it.</summary>
    protected GameWindow Window => _window ??= Open();

    protected WindowHandle Player => field ??= FindWindow();

    public override void Dispose()
    {
        World.Dispose();
        _window?.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void ShowFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Window.Present();
            Window.PollEvents();
            RunFrames();
        }
    }

    protected void ShowUntil(Func<bool> condition, string what) => Patience.Until(
        () =>
        {
            ShowFrames();
            return condition();
        },
        what);

    /// <summary>Runs one more frame and answers its picture.</summary>
    protected Picture NextPicture()
    {
        string file = Path.Combine(Platform.DataDirectory, "frame.png");
        ShowFrames();
        Window.SaveScreenshot(file);
        return Picture.Load(file);
    }

    private GameWindow Open()
    {
        // The runtime's own environment is a copy that native libraries do not see.
        Assert.Equal(0, setenv("DISPLAY", _screen.Display, overwrite: 1));
        var window = new GameWindow("Cargo House", new Int2(Width, Height), waitsForScreen: false);
        window.Show(World);
        return window;
    }

    private WindowHandle FindWindow()
    {
        ShowFrames();
        return WindowHandle.Find(_screen) ?? throw new InvalidOperationException("The window is not on the screen.");
    }

    [DllImport("libc")]
    private static extern int setenv(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
