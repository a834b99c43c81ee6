namespace Dravo.Benchmarks;

/// <summary>One side of a comparison: work that is made ready untimed, then run while the clock runs, then put away.</summary>
internal abstract class Trial
{
    /// <summary>Before each measured run.</summary>
    public virtual void Prepare()
    {
    }

    /// <summary>The measured work.</summary>
    public abstract void Run();

    /// <summary>After each measured run.</summary>
    public virtual void Finish()
    {
    }

    /// <summary>
    /// Nanoseconds on the clock that the trial is timed by: by default the processor time of the measuring thread, which
    /// leaves out the time when other programs held the processor.
    /// </summary>
    protected virtual long Now => ThreadClock.Now;

    /// <summary>Seconds that one prepared run took.</summary>
    public double Measure()
    {
        Prepare();

        // What preparing left behind is collected now rather than in the middle of the run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long start = Now;
        Run();
        long end = Now;
        Finish();
        return (end - start) / 1e9;
    }
}
