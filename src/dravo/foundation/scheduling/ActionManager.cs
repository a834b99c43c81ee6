namespace Dravo;

/// <summary>
/// Runs timed actions and endless routines as its owner advances it. Each advance runs all actions, then all routines, in slot
/// order. Callbacks may start and stop work, but must not advance the manager.
/// </summary>
public sealed partial class ActionManager
{
    private readonly SlotList<InternalAction> _actions = new();
    private readonly SlotList<InternalRoutine> _routines = new();
    private int _nextId;
    private int _nextRoutine;

    public delegate void ActionUpdate(ref UpdateParams args);

    /// <param name="completed">True when the time ran out, false when the action was stopped.</param>
    public delegate void ActionComplete(object? data, bool completed);

    /// <summary>The action slots in use, counting free ones that lie before the last live one.</summary>
    public int ActionCount => _actions.Count;

    /// <summary>The routine slots in use, counting free ones that lie before the last live one.</summary>
    public int RoutineCount => _routines.Count;

    public int TotalCount => ActionCount + RoutineCount;

    /// <summary>Starts an action of <paramref name="time"/> seconds. Its last progress call always reports exactly 1.</summary>
    public Action DoTimedAction(float time, ActionUpdate? updateProgress, ActionComplete? onFinish = null, object? data = null)
    {
        int id = NextId(ref _nextId);
        int index = _actions.Add(
            new InternalAction { Id = id, time = time, updateProgress = updateProgress, onFinish = onFinish, data = data });
        return new Action(this, index, id);
    }

    /// <summary>Calls back at every advance, with the seconds elapsed since the start, until it is stopped.</summary>
    public Routine DoRoutine(Action<float> updateProgress)
    {
        int id = NextId(ref _nextRoutine);
        return new Routine(this, _routines.Add(new InternalRoutine { Id = id, updateProgress = updateProgress }), id);
    }

    /// <summary>Advances by the scaled frame time.</summary>
    public void Update() => Update(Clock.DeltaTime);

    public void Update(float deltaTime)
    {
        foreach (int index in _actions.CollectLive())
        {
            AdvanceAction(index, deltaTime);
        }

        foreach (int index in _routines.CollectLive())
        {
            AdvanceRoutine(index, deltaTime);
        }
    }

    /// <summary>Stops every action, telling its finish callback, and every routine.</summary>
    public void StopAllActions()
    {
        for (int index = 0; index < _actions.Count; index++)
        {
            StopAction(index);
        }

        _actions.Clear();
        _routines.Clear();
    }

    // Id 0 marks a free slot, so a counter that wraps round skips it.
    private static int NextId(ref int counter) => ++counter == 0 ? ++counter : counter;

    private void AdvanceAction(int index, float deltaTime)
    {
        ref InternalAction slot = ref _actions[index];
        if (slot.Id == 0)
        {
            return;
        }

        slot.currentTime += deltaTime;
        if (!slot.IsFinished)
        {
            slot.ReportProgress();
            return;
        }

        // Either callback may start an action that takes this very slot, so it is emptied before they run.
        InternalAction finished = slot;
        slot = default;
        finished.ReportProgress();
        finished.onFinish?.Invoke(finished.data, true);
    }

    private void AdvanceRoutine(int index, float deltaTime)
    {
        ref InternalRoutine slot = ref _routines[index];
        slot.currentTime += deltaTime;
        slot.updateProgress?.Invoke(slot.currentTime);
    }

    private void StopAction(int index)
    {
        InternalAction stopped = _actions[index];
        _actions[index].onFinish = null;
        stopped.onFinish?.Invoke(stopped.data, false);

        // The callback may have freed the slot and handed it to another action.
        if (_actions[index].Id == stopped.Id)
        {
            _actions[index] = default;
        }
    }

    /// <summary>What a progress callback receives.</summary>
    public struct UpdateParams
    {
        /// <summary>The elapsed fraction of the action's time.</summary>
        public float progress;

        public object? data;
    }

    private struct InternalAction : ISlot
    {
        public float currentTime;
        public float time;
        public ActionUpdate? updateProgress;
        public ActionComplete? onFinish;
        public object? data;

        public int Id { get; init; }

        public readonly bool IsFinished => currentTime >= time;

        public readonly void ReportProgress()
        {
            var args = new UpdateParams { progress = IsFinished ? 1f : currentTime / time, data = data };
            updateProgress?.Invoke(ref args);
        }
    }

    private struct InternalRoutine : ISlot
    {
        public float currentTime;
        public Action<float>? updateProgress;

        public int Id { get; init; }
    }
}
