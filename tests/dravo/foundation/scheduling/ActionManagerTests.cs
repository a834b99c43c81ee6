/*
 * Checks `ActionManager`, which runs timed actions and open-ended routines from `Update`. Tests
 * start work, mostly through `Start`, advance the time by hand and compare `_calls`, the record of
 * callbacks in the order they ran. Progress is logged as a percentage, and `Finished` logs whether
 * an action completed or was stopped. Many cases start or stop work from inside a callback, while
 * the manager is still going through its lists.
 */
namespace Dravo.Tests.Foundation;

public sealed class ActionManagerTests
{
    private readonly ActionManager _manager = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void ActionsRunBeforeRoutinesAndEndOnProgressOne()
    {
        // The routine is registered first and still runs after the actions. Action progress is
        // capped, 5 of 4 seconds gives 100, while the routine receives the plain elapsed time.
        _manager.DoRoutine(elapsed => _calls.Add($"routine {elapsed}"));
        Start("a", 4f);
        Start("instant", 0f);

        _manager.Update(2f);
        _manager.Update(3f);

        Assert.Equal(["a 50", "instant 100", "instant done", "routine 2", "a 100", "a done", "routine 5"], _calls);
    }

    [Fact]
    public void StaleHandleCannotTouchTheActionThatTookItsSlot()
    {
        ActionManager.Action first = Start("first", 1f);
        ActionManager.Action stale = first;
        Assert.True(first.Stop());
        _manager.Update(0f);
        ActionManager.Action second = Start("second", 1f);

        // Both actions share an index, so the handle must be told apart by more than that. Writes
        // through the old one are ignored: the second action still logs its own name and its
        // finish.
        stale.Data = "stolen";
        stale.OnFinish = null;

        Assert.Equal(stale.Index, second.Index);
        Assert.False(stale.Stop());
        _manager.Update(1f);
        Assert.Equal(["first stopped", "second 100", "second done"], _calls);
    }

    [Fact]
    public void ActionStartedFromALastProgressCallMayTakeThatSlot()
    {
        ActionManager.Action gap = _manager.DoTimedAction(1f, null);
        ActionManager.Action successor = default;
        ActionManager.Action old = _manager.DoTimedAction(0f, StartTwo, Finished, "old");
        gap.Stop();

        _manager.Update(1f);
        _manager.Update(1f);

        Assert.Equal(old.Index, successor.Index);
        Assert.Equal(["old done", "new 50"], _calls);

        void StartTwo(ref ActionManager.UpdateParams args)
        {
            // This filler takes the slot that `gap` left, so the next action lands in the slot of
            // `old`, whose finish is still due. That finish must be reported with the old data,
            // and the new action gets its first progress, 1 of 2 seconds, in the next update.
            _manager.DoTimedAction(9f, null);
            successor = Start("new", 2f);
        }
    }

    [Fact]
    public void CallbacksMayStopLaterWorkAndGrowTheLists()
    {
        ActionManager.Action victim = default;
        // Actions started here wait for the next update even with no duration, so no "late"
        // appears. The routine does run in this one, because routines come after all actions.
        _manager.DoTimedAction(0f, null, (_, _) =>
        {
            victim.Stop();
            _manager.DoRoutine(elapsed => _calls.Add($"routine {elapsed}"));
            for (int i = 0; i < 20; i++)
            {
                Start("late", 0f);
            }
        });
        victim = Start("victim", 0f);
        Start("bystander", 2f);

        _manager.Update(1f);

        Assert.Equal(["victim stopped", "bystander 50", "routine 1"], _calls);
    }

    [Theory]
    [InlineData(1f, false, new[] { "self 50", "self stopped" })]
    [InlineData(2f, true, new[] { "self 100", "self done" })]
    public void ActionStoppedInItsOwnProgressCallEndsThereUnlessItsTimeRanOut(float step, bool finished, string[] calls)
    {
        ActionManager.Action self = default;
        bool? stopped = null;
        self = _manager.DoTimedAction(
            2f,
            (ref args) =>
            {
                _calls.Add($"{args.data} {args.progress * 100}");
                // `Stop` is called once and its first answer kept. It returns true at 50 percent,
                // but false at 100, where the action already counts as complete and ends with
                // "done".
                stopped ??= self.Stop();
            },
            Finished,
            "self");

        _manager.Update(step);
        _manager.Update(step);

        Assert.Equal(calls, _calls);
        Assert.Equal(!finished, stopped);
        Assert.Equal(0, _manager.ActionCount);
    }

    [Fact]
    public void ImmediateUpdateReportsTheProgressWithoutAdvancing()
    {
        ActionManager.Action action = Start("now", 4f);
        _manager.Update(1f);

        Assert.True(action.UpdateImmediate());
        Assert.True(action.UpdateImmediate());
        _manager.Update(3f);

        Assert.False(action.UpdateImmediate());
        // The three entries at 25 come from the first update and the two immediate calls. Had
        // those advanced the time, the progress would differ.
        Assert.Equal(["now 25", "now 25", "now 25", "now 100", "now done"], _calls);
    }

    [Fact]
    public void StoppingEverythingReachesActionsThatFinishCallbacksStart()
    {
        ActionManager.Routine routine = default;
        routine.EnsureRunning(_manager, _ => _calls.Add("routine"));
        routine.EnsureRunning(_manager, _ => _calls.Add("routine"));
        _manager.DoTimedAction(1f, null, (_, _) => Start("heir", 1f));
        // The second `EnsureRunning` adds nothing, so the count is one routine and one action.
        Assert.Equal(2, _manager.TotalCount);

        _manager.StopAllActions();
        _manager.Update(1f);

        // The heir is started by the finish callback during the stop and is itself stopped in the
        // same call.
        Assert.Equal(["heir stopped"], _calls);
        Assert.True(routine.IsFinished());
        Assert.Equal(0, _manager.TotalCount);
    }

    private ActionManager.Action Start(string name, float time) =>
        _manager.DoTimedAction(time, (ref args) => _calls.Add($"{args.data} {args.progress * 100}"), Finished, name);

    private void Finished(object? name, bool completed) => _calls.Add($"{name} {(completed ? "done" : "stopped")}");
}
