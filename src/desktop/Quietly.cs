/*
 * Points the process's standard error at /dev/null while a search runs, then restores it; this
 * affects all threads, and on other systems the search simply runs.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dravo.Desktop;

/// <summary>Hides what Linux's device libraries print to standard error while they search for a device.</summary>
internal static partial class Quietly
{
    private const int StandardError = 2;

    public static T Run<T>(Func<T> search)
    {
        if (!OperatingSystem.IsLinux())
        {
            return search();
        }

        using SafeFileHandle sink = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        // Keeps a second descriptor to the old target, as dup2 closes the first.
        using var original = new SafeFileHandle(dup(StandardError), ownsHandle: true);
        dup2(sink, StandardError);
        try
        {
            return search();
        }
        finally
        {
            // Runs even if the search throws, and before the handles are disposed.
            dup2(original, StandardError);
        }
    }

    [LibraryImport("libc")]
    private static partial int dup(int descriptor);

    [LibraryImport("libc")]
    private static partial int dup2(SafeFileHandle source, int target);
}
