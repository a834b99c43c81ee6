using Raylib_cs;
using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>The process's one native window: it shows and sounds a world, and tells it what the player does.</summary>
public sealed class GameWindow : IDisposable
{
    private readonly X11Connection? _x11;
    private readonly GL _gl;
    private readonly SoundDevice? _sound;
    private readonly GlCompute? _compute;
    private readonly MouseAndKeys _mouseAndKeys = new();
    private bool _isFocused = true;
    private bool _holdsPicture;

    /// <param name="waitsForScreen">Whether showing a picture waits for the screen's refresh.</param>
    /// <exception cref="DisplayUnavailableException">There is nothing to open a window on.</exception>
    public GameWindow(string title, Int2 size, bool waitsForScreen)
    {
        _x11 = OperatingSystem.IsLinux() ? new X11Connection() : null;
        Raylib.SetTraceLogLevel(TraceLogLevel.None);

        // Left to itself, Raylib blocks while minimised, and would not let a signal end the program.
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        Raylib.SetConfigFlags(waitsForScreen ? flags | ConfigFlags.VSyncHint : flags);
        Raylib.InitWindow(size.X, size.Y, title);
        if (!Raylib.IsWindowReady())
        {
            throw new DisplayUnavailableException("This display cannot open a window with OpenGL 3.3.");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        _gl = GlLoader.Load();
        Renderer = new FrameRenderer(_gl);
        _compute = GlCompute.Supports(_gl) ? new GlCompute(_gl, Renderer.Assets) : null;
        _sound = SoundDevice.Open();
    }

    public bool IsCloseRequested { get; private set; }

    public bool IsMinimized { get; private set; }

    /// <summary>While set, frames leave the window as it is. Cameras still draw into their textures.</summary>
    public bool SkipsPictures { get; set; }

    internal FrameRenderer Renderer { get; }

    private static Int2 Size => new(Screen.Width, Screen.Height);

    /// <summary>Draws and sounds the world from its next frame on.</summary>
    public void Show(World world)
    {
        FollowSize();
        Platform.RefreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        World.Local<Soundscape>().Output = _sound?.Output;
        Compute.Device = _compute;
        world.Schedule(FramePhase.Draw, () => Draw(withPicture: !SkipsPictures));
    }

    /// <summary>Passes input and changes of size, focus and visibility on to the world. Call it before every frame.</summary>
    public void PollEvents()
    {
        bool seesPress = OperatingSystem.IsLinux() && X11Events.HasQueuedPress();
        Raylib.PollInputEvents();
        IsCloseRequested |= Raylib.WindowShouldClose();
        _mouseAndKeys.Report(Input.Feed, seesPress);
        if (_isFocused != Raylib.IsWindowFocused())
        {
            _isFocused = !_isFocused;
            World.Current.NotifyFocused(_isFocused);
        }

        if (IsMinimized != Raylib.IsWindowMinimized())
        {
            IsMinimized = !IsMinimized;
            _sound?.SetPaused(IsMinimized);
            World.Current.NotifyPaused(IsMinimized);
        }

        if (!IsMinimized)
        {
            FollowSize();
        }
    }

    /// <summary>Puts the picture that the latest frame drew on the screen.</summary>
    public void Present()
    {
        if (_holdsPicture)
        {
            _holdsPicture = false;
            Raylib.SwapScreenBuffer();
        }
    }

    /// <summary>Writes the picture that waits to be presented, or else a fresh one, as PNG. A failure is logged.</summary>
    public void SaveScreenshot(string file)
    {
        if (!_holdsPicture)
        {
            Draw(withPicture: true);
        }

        try
        {
            File.WriteAllBytes(file, Png.Encode(Renderer.ReadScreen(Size), Size));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Failure($"The screenshot could not be written: {problem.Message}");
        }
    }

    public void Dispose()
    {
        _sound?.Dispose();
        _compute?.Dispose();
        Renderer.Dispose();
        _gl.Dispose();
        Raylib.CloseWindow();
        _x11?.Dispose();
    }

    private static void FollowSize() => Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private void Draw(bool withPicture)
    {
        RenderFrame frame = Graphics.BuildFrame();
        Renderer.DrawOffScreen(frame);
        if (withPicture)
        {
            Renderer.DrawScreen(frame, Size);
        }

        _holdsPicture = withPicture;
    }
}
