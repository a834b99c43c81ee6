/*
 * Plays one scene from start to quit. Play acquires the signals, data directory, optional window
 * and world, then hands them to a private instance whose Run prepares the platform, launches the
 * scene and picks a frame loop. With a frame count, the loop uses fixed steps and no waiting;
 * otherwise it is paced in real time. Both loops check MustQuit before each frame.
 */
using Dravo.Content;
using Dravo.Desktop;

namespace Dravo.App;

/// <summary>One run of a scene, from opening the window to quitting.</summary>
internal sealed class Session
{
    private const double FixedFrameSeconds = 1.0 / 60.0;
    private const int MinimizedPollRate = 10;

    private readonly RunOptions _options;
    private readonly World _world;
    private readonly GameWindow? _window;
    private readonly QuitSignals _signals;

    private Session(RunOptions options, World world, GameWindow? window, QuitSignals signals) =>
        (_options, _world, _window, _signals) = (options, world, window, signals);

    private bool MustQuit => _signals.Received || Platform.IsQuitRequested || _window?.IsCloseRequested == true;

    public static void Play(RunOptions options)
    {
        // Disposal runs in reverse order: the world goes while its window exists and the directory
        // is still locked, and signals are released last.
        using var signals = new QuitSignals();
        using var data = new DataDirectory(options.DataPath);
        using GameWindow? window = options.Headless
            ? null
            : new GameWindow("Cargo House", options.Size, waitsForScreen: options.Frames is null);
        using var world = new World();
        Platform.DataDirectory = data.FullPath;
        new Session(options, world, window, signals).Run();
    }

    private void Run()
    {
        Prepare();
        try
        {
            _options.Scene.Launch();
        }
        catch (Exception exception)
        {
            // A failed launch ends the run here, skipping the frames, the screenshot and
            // NotifyQuitting.
            Log.Exception(exception);
            return;
        }

        if (_options.Frames is int frames)
        {
            RunFixedFrames(frames);
        }
        else
        {
            RunInRealTime();
        }

        if (_options.Screenshot is string file)
        {
            _window?.SaveScreenshot(file);
        }

        _world.NotifyQuitting();
    }

    private void Prepare()
    {
        Platform.AppIdentifier = "com.dravo.cargohouse";
        Platform.AppVersion = typeof(Session).Assembly.GetName().Version?.ToString(3) ?? Platform.AppVersion;
        BuiltInResources.Register();
        Screen.Resize(_options.Size.X, _options.Size.Y);
        _window?.Show(_world);
        if (_options.Seed is int seed)
        {
            Rng.Shared.Seed(seed);
        }
    }

    private void RunFixedFrames(int frames)
    {
        // A quit request can end this early, before the frame that draws the picture: of 3 frames,
        // 1 and 2 are skipped and only 3 clears the flag.
        for (int frame = 1; frame <= frames && !MustQuit; frame++)
        {
            _window?.Present();

            // A run that is made for its last picture does not spend time on the others.
            _window?.SkipsPictures = _options.Screenshot is not null && frame < frames;
            _window?.PollEvents();
            _world.RunFrame(FixedFrameSeconds);
        }
    }

    private void RunInRealTime()
    {
        var pacer = new FramePacer();
        double seconds = 0;
        while (!MustQuit)
        {
            _window?.Present();
            int playRate = Platform.TargetFrameRate > 0 ? Platform.TargetFrameRate : Platform.RefreshRate;
            // Time adds up while minimized, since the world does not run then: after 5 seconds
            // away, the next RunFrame receives about 5 seconds in one step. Polling continues at
            // the lower rate, so restoring or closing the window is still noticed.
            seconds += pacer.WaitForFrame(_window?.IsMinimized == true ? MinimizedPollRate : playRate);
            _window?.PollEvents();
            if (_window?.IsMinimized != true)
            {
                _world.RunFrame(seconds);
                seconds = 0;
            }
        }
    }
}
