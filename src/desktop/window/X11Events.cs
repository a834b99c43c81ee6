using System.Runtime.InteropServices;

namespace Dravo.Desktop;

/// <summary>
/// Looks at the window's events before Raylib takes them. Raylib keeps only the mouse's latest state, and so loses a click that
/// begins and ends between two frames.
/// </summary>
internal static unsafe partial class X11Events
{
    private const int ButtonPress = 4;
    private const int LeftButton = 1;

    /// <summary>Whether a press of the left button waits in the queue.</summary>
    public static bool HasQueuedPress()
    {
        bool found = false;
        XEvent taken;
        XCheckIfEvent(glXGetCurrentDisplay(), &taken, &NotePress, &found);
        return found;
    }

    // Matches no event, so that all of them are shown to it and stay queued.
    [UnmanagedCallersOnly]
    private static int NotePress(nint display, XEvent* queued, bool* found)
    {
        *found |= queued->Type == ButtonPress && queued->Button == LeftButton;
        return 0;
    }

    [LibraryImport(X11Connection.X11Library)]
    private static partial void XCheckIfEvent(
        nint display, XEvent* taken, delegate* unmanaged<nint, XEvent*, bool*, int> matches, bool* argument);

    [LibraryImport(X11Connection.GlLibrary)]
    private static partial nint glXGetCurrentDisplay();

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(84)]
        public int Button;
    }
}
