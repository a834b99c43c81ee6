namespace Dravo;

/// <summary>
/// Runs routines and delayed calls on a clock of its own, which its owner advances. Callbacks may start and stop routines, but
/// must not advance the manager.
/// </summary>
public sealed class RoutineManager
{
    private static readonly RoutineFinish s_runWhenComplete = static (complete, onDone) =>
    {
        if (complete)
        {
            ((Action)onDone!).Invoke();
        }
    };

    private readonly AutoIndexedMap<InternalRoutine> _routines = new();
    private int _uniqueIdCounter;
    private float _currentTime;
    private float _deltaTime;

    /// <param name="progress">The elapsed fraction of a positive duration; otherwise the elapsed seconds.</param>
    public delegate void RoutineUpdate(float progress, object? data);

    /// <param name="complete">True when the time ran out, false when the routine was stopped.</param>
    public delegate void RoutineFinish(bool complete, object? data);

    public int RoutineCount => _routines.Count;

    /// <param name="duration">Seconds. 0 runs once, at the next advance; a negative duration runs until stopped.</param>
    public Routine DoRoutine(
        RoutineUpdate? updateProgress, float duration = -1f, RoutineFinish? onFinish = null, object? data = null)
    {
        int uniqueId = _uniqueIdCounter++;
        int key = _routines.AddElement(new InternalRoutine(uniqueId, _currentTime, duration, updateProgress, onFinish, data));
        return new Routine(this, key, uniqueId);
    }

    /// <summary>Calls back after <paramref name="time"/> seconds.</summary>
    public Routine DoAction(
        RoutineFinish? onFinish, float time = 0f, RoutineUpdate? updateProgress = null, object? data = null) =>
        DoRoutine(updateProgress, time, onFinish, data);

    /// <summary>
    /// Calls back after <paramref name="time"/> seconds, like <see cref="DoAction"/>, but only when the time ran out: a
    /// routine stopped before then calls nothing.
    /// </summary>
    public Routine DoWhenDone(Action onDone, float time = 0f) => DoRoutine(null, time, s_runWhenComplete, onDone);

    /// <summary>Advances by the scaled frame time.</summary>
    public void Update() => Update(Clock.DeltaTime);

    public void Update(float deltaTime)
    {
        _currentTime += deltaTime;
        _deltaTime = deltaTime;
        foreach ((int key, InternalRoutine routine) in _routines.GetPairEnumerator())
        {
            routine.UpdateProgress?.Invoke(routine.ProgressAt(_currentTime), routine.Data);
            if (routine.HasExpiredAt(_currentTime))
            {
                Stop(key, routine.UniqueId, complete: true);
            }
        }
    }

    public void StopAllRoutines()
    {
        foreach ((int key, InternalRoutine routine) in _routines.GetPairEnumerator())
        {
            Stop(key, routine.UniqueId, complete: false);
        }
    }

    private bool TryFind(int key, int uniqueId, out InternalRoutine routine) =>
        _routines.TryGetElement(key, out routine) && routine.UniqueId == uniqueId;

    private void Stop(int key, int uniqueId, bool complete)
    {
        if (TryFind(key, uniqueId, out InternalRoutine routine))
        {
            _routines.RemoveElement(key);
            routine.OnFinish?.Invoke(complete, routine.Data);
        }
    }

    /// <summary>The handle of a routine. A default handle, or one whose routine has ended, does nothing.</summary>
    public readonly struct Routine
    {
        private readonly int _uniqueId;
        private readonly int _index;

        internal Routine(RoutineManager manager, int index, int uniqueId)
        {
            Manager = manager;
            _index = index;
            _uniqueId = uniqueId;
        }

        public RoutineManager? Manager { get; }

        /// <summary>The manager's latest step.</summary>
        public float DeltaTime => Manager?._deltaTime ?? 0f;

        /// <summary>
        /// True as soon as the time has run out, even before the finish callback: so at once for a duration of 0.
        /// </summary>
        public bool IsFinished => Manager is null || !TryFindRunning(Manager, out _);

        public float Progress =>
            Manager is not null && Manager.TryFind(_index, _uniqueId, out InternalRoutine routine)
                ? routine.ProgressAt(Manager._currentTime)
                : 0f;

        /// <summary>The finish callback. It can be read and replaced only until <see cref="IsFinished"/>.</summary>
        public RoutineFinish? OnFinish
        {
            get => Manager is not null && TryFindRunning(Manager, out InternalRoutine routine) ? routine.OnFinish : null;
            set
            {
                if (Manager is not null && TryFindRunning(Manager, out InternalRoutine routine))
                {
                    Manager._routines[_index] = routine with { OnFinish = value };
                }
            }
        }

        /// <summary>Ends the routine early and tells its finish callback.</summary>
        public void Stop() => Manager?.Stop(_index, _uniqueId, complete: false);

        private bool TryFindRunning(RoutineManager manager, out InternalRoutine routine) =>
            manager.TryFind(_index, _uniqueId, out routine) && !routine.HasExpiredAt(manager._currentTime);
    }

    private readonly record struct InternalRoutine(
        int UniqueId,
        float StartTime,
        float Duration,
        RoutineUpdate? UpdateProgress,
        RoutineFinish? OnFinish,
        object? Data)
    {
        public float ProgressAt(float now) => Duration > 0f ? Math.Clamp((now - StartTime) / Duration, 0f, 1f) : now - StartTime;

        public bool HasExpiredAt(float now) => Duration >= 0f && now - StartTime >= Duration;
    }
}
