using System.Diagnostics;

namespace Dravo.App;

/// <summary>Keeps frames to a rate by sleeping, and measures how long they really take.</summary>
internal sealed class FramePacer
{
    private readonly long _start = Stopwatch.GetTimestamp();
    private double _due;
    private double _previous;

    private double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    /// <summary>Sleeps until the next frame is due, and answers the seconds since the previous one began.</summary>
    public double WaitForFrame(int framesPerSecond)
    {
        // Counting from the due time evens out the sleeps' errors; a late frame is not made up for.
        _due = Math.Max(_due + 1.0 / framesPerSecond, Now);
        int milliseconds = (int)((_due - Now) * 1000);
        if (milliseconds > 0)
        {
            Thread.Sleep(milliseconds);
        }

        double now = Now;
        double seconds = now - _previous;
        _previous = now;
        return seconds;
    }
}
