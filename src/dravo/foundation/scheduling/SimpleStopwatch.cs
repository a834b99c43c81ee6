using System.Diagnostics;
using System.Globalization;

namespace Dravo;

/// <summary>Measures the real time since its creation, for logs.</summary>
public sealed class SimpleStopwatch
{
    public readonly Stopwatch timer = Stopwatch.StartNew();

    /// <summary>The latest measurement.</summary>
    public TimeSpan timeSpan;

    /// <summary>Hours, minutes, seconds and hundredths, as in 01:02:03.45.</summary>
    public static string Format(TimeSpan span) => span.ToString(@"hh\:mm\:ss\.ff", CultureInfo.InvariantCulture);

    /// <summary>Stops the watch at zero.</summary>
    public void Reset()
    {
        timer.Reset();
        timeSpan = TimeSpan.Zero;
    }

    /// <summary>Stops the watch and formats what it shows.</summary>
    public string ReportMeasurement()
    {
        timer.Stop();
        timeSpan = timer.Elapsed;
        return Format(timeSpan);
    }
}
