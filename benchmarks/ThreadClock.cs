using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dravo.Benchmarks;

/// <summary>
/// The processor time of the calling thread, in nanoseconds. The machine may be shared, and this leaves out the time during
/// which other programs held the processor, which the wall clock would count against whichever side was running.
/// </summary>
internal static partial class ThreadClock
{
    private const int ProcessCpuTime = 2;
    private const int ThreadCpuTime = 3;

    /// <summary>Elsewhere than on Linux it falls back to the wall clock.</summary>
    public static long Now => Read(ThreadCpuTime);

    /// <summary>
    /// The processor time of all the threads of this process, in nanoseconds: for work that the process hands to threads of
    /// its own, such as a software renderer's. Elsewhere than on Linux it falls back to the wall clock.
    /// </summary>
    public static long ProcessNow => Read(ProcessCpuTime);

    private static long Read(int clock)
    {
        if (!OperatingSystem.IsLinux())
        {
            return (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));
        }

        clock_gettime(clock, out TimeSpec time);
        return time.Seconds * 1_000_000_000L + time.Nanoseconds;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
