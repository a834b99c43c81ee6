namespace Dravo.Engine;

/// <summary>Facts about the app and the machine that it runs on. Whoever starts a world fills them in.</summary>
public static class Platform
{
    /// <summary>Where saved data lives. The directory exists and can be written.</summary>
    public static string DataDirectory
    {
        get => Current.DataDirectory ?? throw new InvalidOperationException("This world was given no data directory.");
        set => Current.DataDirectory = value;
    }

    /// <summary>The app's version as "major.minor.patch".</summary>
    public static string AppVersion { get => Current.AppVersion; set => Current.AppVersion = value; }

    /// <summary>The app's bundle identifier, by which stores and web services know it.</summary>
    public static string AppIdentifier { get => Current.AppIdentifier; set => Current.AppIdentifier = value; }

    /// <summary>The most frames to run in a second; 0 or less follows the screen.</summary>
    public static int TargetFrameRate { get => Current.TargetFrameRate; set => Current.TargetFrameRate = value; }

    /// <summary>The screen's refresh rate in hertz. It is never 0: a screen that reports none counts as 60.</summary>
    public static int RefreshRate
    {
        get => Current.RefreshRate > 0 ? Current.RefreshRate : 60;
        set => Current.RefreshRate = value;
    }

    /// <summary>False unless a test sets it: there is no editor.</summary>
    public static bool IsEditor { get => Current.IsEditor; set => Current.IsEditor = value; }

    public static bool IsQuitRequested => Current.IsQuitRequested;

    private static Facts Current => World.Local<Facts>();

    /// <summary>Quits after this frame, as closing the window does.</summary>
    public static void RequestQuit() => Current.IsQuitRequested = true;

    private sealed class Facts
    {
        public string? DataDirectory { get; set; }

        public string AppVersion { get; set; } = "0.0.0";

        public string AppIdentifier { get; set; } = "com.dravo.app";

        public int TargetFrameRate { get; set; }

        public int RefreshRate { get; set; }

        public bool IsEditor { get; set; }

        public bool IsQuitRequested { get; set; }
    }
}
