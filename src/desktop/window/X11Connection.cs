using System.Runtime.InteropServices;

namespace Dravo.Desktop;

/// <summary>
/// Proves that an X display with OpenGL is there, because Raylib crashes the process when it is not. Keep it open for as
/// long as the window: an X server resets when its last client leaves, and refuses new ones meanwhile.
/// </summary>
internal sealed unsafe partial class X11Connection : IDisposable
{
    public const string GlLibrary = "libGL.so.1";
    public const string X11Library = "libX11.so.6";

    private readonly nint _display;

    /// <exception cref="DisplayUnavailableException">There is no display, or it cannot draw.</exception>
    public X11Connection()
    {
        Require(X11Library);
        _display = Quietly.Run(() => XOpenDisplay(null));
        if (_display == 0)
        {
            throw new DisplayUnavailableException("There is no display to open a window on; --headless runs without one.");
        }

        Require(GlLibrary);
        if (!Quietly.Run(OffersOpenGl))
        {
            Dispose();
            throw new DisplayUnavailableException("This display does not offer OpenGL, which the window needs.");
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    private static void Require(string library)
    {
        if (!NativeLibrary.TryLoad(library, out _))
        {
            throw new DisplayUnavailableException($"The display cannot be used because the library {library} is missing.");
        }
    }

    private bool OffersOpenGl()
    {
        XFree(glXGetFBConfigs(_display, XDefaultScreen(_display), out int formats));
        return formats > 0;
    }

    [LibraryImport(X11Library)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11Library)]
    private static partial void XCloseDisplay(nint display);

    [LibraryImport(X11Library)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11Library)]
    private static partial void XFree(nint data);

    [LibraryImport(GlLibrary)]
    private static partial nint glXGetFBConfigs(nint display, int screen, out int count);
}
