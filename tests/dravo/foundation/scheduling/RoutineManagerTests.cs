/*
 * Checks `RoutineManager`, whose routines carry a duration, a progress callback and a finish
 * callback, and are advanced by `Update` in the order of their keys. Tests log callbacks to
 * `_calls` and compare them with the expected sequence. Several cases depend on a freed key being
 * taken by a newer routine, and on expiry being known before the callbacks of that advance run.
 */
namespace Dravo.Tests.Foundation;

public sealed class RoutineManagerTests
{
    private readonly RoutineManager _manager = new();
    private readonly List<string> _calls = [];

    /// <summary>
    /// A positive duration gives a capped fraction: 2 of 3 seconds is 66, then 100. With zero the
    /// callback gets the elapsed 2 seconds, logged as 200, and the routine ends at once. A negative
    /// duration never runs out, so only the final stop ends it.
    /// </summary>
    [Theory]
    [InlineData(4f, new[] { "r 50", "r 100", "r done" })]
    [InlineData(3f, new[] { "r 66", "r 100", "r done" })]
    [InlineData(0f, new[] { "r 200", "r done" })]
    [InlineData(-1f, new[] { "r 200", "r 400", "r stopped" })]
    public void ProgressIsAFractionOfTheDurationOrElseTheElapsedTime(float duration, string[] calls)
    {
        Start("r", duration);

        _manager.Update(2f);
        _manager.Update(2f);
        _manager.StopAllRoutines();

        Assert.Equal(calls, _calls);
    }

    [Fact]
    public void DelayedCallStartedInAnAdvanceRunsInItOnlyIfItsKeyLiesAhead()
    {
        _manager.DoAction((_, _) =>
        {
            // The first call takes the key that the outer one gives up, which this advance has
            // already passed. The second gets a higher key and is still reached.
            _manager.DoAction(Finished, data: "behind");
            _manager.DoAction(Finished, data: "ahead");
        });

        _manager.Update(1f);
        Assert.Equal(["ahead done"], _calls);

        _manager.Update(1f);
        Assert.Equal(["ahead done", "behind done"], _calls);
    }

    [Fact]
    public void CallWhenDoneRunsWhenItsTimeRunsOutAndNotWhenStopped()
    {
        _manager.DoWhenDone(() => _calls.Add("due"), 1f);
        RoutineManager.Routine stopped = _manager.DoWhenDone(() => _calls.Add("stopped"), 1f);

        _manager.Update(0.5f);
        stopped.Stop();
        Assert.Empty(_calls);

        _manager.Update(0.5f);
        // Without a duration this call is still waiting when everything is stopped, and stopping
        // drops it instead of running it.
        _manager.DoWhenDone(() => _calls.Add("ended with the level"));
        _manager.StopAllRoutines();

        Assert.Equal(["due"], _calls);
    }

    [Fact]
    public void RoutineStoppedInItsLastProgressCallSparesTheHeirToItsKey()
    {
        RoutineManager.Routine routine = default;
        RoutineManager.Routine heir = default;
        routine = _manager.DoAction(Finished, 1f, data: "old", updateProgress: (_, _) =>
        {
            // Stopping wins here although the time has run out, so the finish reports "stopped".
            // The heir then takes the freed key.
            routine.Stop();
            heir = Start("heir", 5f);
        });

        _manager.Update(1f);
        // The handle is stale by now, so this must neither end the heir nor report the old finish
        // again.
        routine.Stop();

        Assert.Equal(["old stopped"], _calls);
        Assert.False(heir.IsFinished);
    }

    [Fact]
    public void ExpiredRoutineIsFinishedForEarlierKeysBeforeItsLastCall()
    {
        RoutineManager.Routine timed = default;
        // This routine has the earlier key and so runs first. In the fourth advance, at 2 of 2
        // seconds, it already sees `timed` as finished, before the call with 100.
        _manager.DoRoutine((_, _) => _calls.Add($"finished {timed.IsFinished}"));
        timed = Start("timed", 2f);
        RoutineManager.Routine instant = _manager.DoAction(null);

        Assert.True(instant.IsFinished);
        for (int advance = 0; advance < 4; advance++)
        {
            _manager.Update(0.5f);
        }

        Assert.Equal(
            [
                "finished False", "timed 25", "finished False", "timed 50", "finished False", "timed 75",
                "finished True", "timed 100", "timed done",
            ],
            _calls);
        // Once the routine is over its handle reports progress 0, while the delta is still that of
        // the last advance.
        Assert.Equal((0f, 0.5f), (timed.Progress, timed.DeltaTime));
    }

    [Fact]
    public void FinishCallbackCanBeReplacedOnlyWhileTimeRemains()
    {
        RoutineManager.Routine running = _manager.DoAction(null, 1f, data: "running");
        RoutineManager.Routine expired = _manager.DoAction(null, 0f, data: "expired");

        running.OnFinish = Finished;
        // A routine with zero duration counts as finished from the start, so this assignment has
        // no effect.
        expired.OnFinish = Finished;
        _manager.Update(1f);

        Assert.Equal(["running done"], _calls);
    }

    /// <summary>
    /// The cast cuts off the fraction, so two thirds is logged as 66.
    /// </summary>
    private RoutineManager.Routine Start(string name, float duration) =>
        _manager.DoRoutine((progress, _) => _calls.Add($"{name} {(int)(progress * 100)}"), duration, Finished, name);

    private void Finished(bool complete, object? name) => _calls.Add($"{name} {(complete ? "done" : "stopped")}");
}
