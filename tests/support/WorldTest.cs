using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Dravo.Tests;

/// <summary>
/// The base of tests that drive the engine: each gets a fresh headless world with a fixed seed and date and an empty data
/// directory, and fails when an error is logged that it did not expect.
/// </summary>
public abstract class WorldTest : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly ConcurrentQueue<LogEntry> _unexpectedErrors = new();
    private readonly TemporaryDirectory _data = new();

    protected WorldTest()
    {
        Log.Received += Record;
        World = NewWorld();
    }

    protected World World { get; private set; }

    /// <summary>Everything logged so far.</summary>
    protected IReadOnlyCollection<LogEntry> Logged => _log;

    protected int FramesPerSecond { get; set; } = 60;

    public virtual void Dispose()
    {
        World.Dispose();
        Log.Received -= Record;
        _data.Dispose();
        GC.SuppressFinalize(this);
        AssertNoErrors();
    }

    /// <summary>The bytes that this thread allocates in a second run of <paramref name="work"/>; the first warms it up.</summary>
    protected static long BytesAllocatedBy(Action work)
    {
        work();
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    protected void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            World.RunFrame(1.0 / FramesPerSecond);
        }
    }

    /// <summary>Runs frames for some seconds of real time.</summary>
    protected void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Runs frames that are exactly one physics step long.</summary>
    protected void RunSteps(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            World.RunFrame(0.02);
        }
    }

    /// <summary>Runs frames until a condition holds, and fails when it does not within the time.</summary>
    protected void RunUntil(
        Func<bool> condition,
        double seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= seconds * FramesPerSecond)
            {
                AssertNoErrors();
                Assert.Fail($"Still false after {seconds} s: {description}");
            }

            RunFrames();
        }
    }

    /// <summary>Asserts that an error with this text was logged, and excuses all such errors so far.</summary>
    protected void ExpectError(string text)
    {
        LogEntry[] errors = [.. _unexpectedErrors];
        Assert.Contains(errors, error => error.Message.Contains(text));
        _unexpectedErrors.Clear();
        foreach (LogEntry error in errors.Where(error => !error.Message.Contains(text)))
        {
            _unexpectedErrors.Enqueue(error);
        }
    }

    protected void AssertNoErrors()
    {
        if (_unexpectedErrors.TryPeek(out LogEntry first))
        {
            Assert.Fail($"{_unexpectedErrors.Count} error(s) were logged. The first: {first.Message}\n{first.StackTrace}");
        }
    }

    /// <summary>Quits and starts a new world, as a second start of the program would.</summary>
    protected void Restart()
    {
        World.NotifyQuitting();
        World.Dispose();
        World = NewWorld();
    }

    private World NewWorld()
    {
        var world = new World();
        Platform.DataDirectory = _data.FullPath;
        Rng.Shared.Seed(1);
        Clock.LocalNow = new DateTime(2025, 3, 5, 12, 0, 0, DateTimeKind.Local);
        return world;
    }

    private void Record(LogEntry entry)
    {
        _log.Enqueue(entry);
        if (entry.IsError)
        {
            _unexpectedErrors.Enqueue(entry);
        }
    }
}
