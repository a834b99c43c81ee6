/*
 * Tests the display in stages, throwing DisplayUnavailableException at the first that fails: load
 * the X library, open the display, load the GL library, create a trial OpenGL 3.3 context. The
 * order matters, because each native import binds to its library on first call and the trial needs
 * an open display. The connection in _display serves the trial and then stays open until Dispose.
 */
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
        // A null name makes Xlib take the display from the DISPLAY environment variable; a result
        // of 0 means that none could be opened.
        _display = Quietly.Run(() => XOpenDisplay(null));
        if (_display == 0)
        {
            throw new DisplayUnavailableException("There is no display to open a window on; --headless runs without one.");
        }

        Require(GlLibrary);
        if (!Quietly.Run(OffersOpenGl))
        {
            // The caller gets no object from a constructor that throws, so the connection must be
            // closed here.
            Dispose();
            throw new DisplayUnavailableException("This display does not offer OpenGL 3.3, which the window needs.");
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
        nint* formats = glXGetFBConfigs(_display, XDefaultScreen(_display), out int count);
        // Only the first configuration is tried, and the count is checked before it is read.
        bool offers = formats is not null && count > 0 && CanCreateContext(formats[0]);
        XFree(formats);
        return offers;
    }

    private bool CanCreateContext(nint format)
    {
        const int MajorVersion = 0x2091;
        const int MinorVersion = 0x2092;
        // Name and value pairs ended by a 0: major 3, minor 3.
        int* attributes = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, 0 };
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB("glXCreateContextAttribsARB");

        // A refusal arrives as an X error, which by default ends the process.
        delegate* unmanaged<nint, nint, int> previousHandler = XSetErrorHandler(&IgnoreError);
        // The 0 shares no objects with another context, and the 1 asks for direct rendering.
        nint context = create is null ? 0 : create(_display, format, 0, 1, attributes);
        if (context != 0)
        {
            glXDestroyContext(_display, context);
        }

        // Xlib reports errors asynchronously. Waiting for the server here delivers a late refusal
        // while IgnoreError is still installed; restoring the process-wide handler first could let
        // it end the process.
        XSync(_display, discard: 0);
        XSetErrorHandler(previousHandler);
        return context != 0;
    }

    /// <summary>
    /// Xlib ignores the returned value; a refusal shows only as a context of 0.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X11Library)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11Library)]
    private static partial void XCloseDisplay(nint display);

    [LibraryImport(X11Library)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11Library)]
    private static partial void XFree(void* data);

    [LibraryImport(X11Library)]
    private static partial void XSync(nint display, int discard);

    [LibraryImport(X11Library)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(GlLibrary, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(GlLibrary)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport(GlLibrary)]
    private static partial nint* glXGetFBConfigs(nint display, int screen, out int count);
}
