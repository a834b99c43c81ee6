namespace Dravo.Engine;

/// <summary>The state behind <see cref="Clock"/>. Totals are doubles, so that they do not drift in a long session.</summary>
internal sealed class FrameTime
{
    public const double StepSeconds = 0.02;

    public const double LongestFrame = 1.0 / 3.0;
    private const double ShortestFrame = 1e-6;

    // Lets a step that falls on the very end of a frame run in that frame in spite of rounding.
    private const double StepTolerance = 1e-7;

    private long _steps;

    public float Scale { get; set; } = 1f;

    public int Frames { get; private set; }

    public bool InStep { get; private set; }

    public double Real { get; private set; }

    public double Unscaled { get; private set; }

    public double Scaled { get; private set; }

    public double Stepped => _steps * StepSeconds;

    // Until the first frame has run, the deltas read as one step, so that nothing divides by zero.
    public double UnscaledDelta { get; private set; } = StepSeconds;

    public double ScaledDelta { get; private set; } = StepSeconds;

    /// <summary>The local date at real time 0, when a test has set the calendar.</summary>
    public DateTime? CalendarStart { get; set; }

    public void BeginFrame(double realSeconds)
    {
        Frames++;
        Real += realSeconds;
        UnscaledDelta = Math.Clamp(realSeconds, ShortestFrame, LongestFrame);
        ScaledDelta = UnscaledDelta * Scale;
        Unscaled += UnscaledDelta;
        Scaled += ScaledDelta;
    }

    public bool TryBeginStep()
    {
        InStep = Stepped + StepSeconds <= Scaled + StepTolerance;
        if (InStep)
        {
            _steps++;
        }

        return InStep;
    }

    public void EndStep() => InStep = false;
}
