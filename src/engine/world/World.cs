using System.Collections.Concurrent;

namespace Dravo.Engine;

/// <summary>
/// One run of the engine: its scene, clocks and services. One world exists in a process at a time, and disposing it leaves
/// nothing behind. Its host, a window or a test, calls <see cref="RunFrame"/>.
/// </summary>
public sealed class World : IDisposable
{
    private static World? s_current;

    private readonly List<Action>[] _phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly Stack<Action> _localCleanups = new();
    private readonly Lock _localsLock = new();
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private int _lastInstanceId;

    public World()
    {
        if (s_current is not null)
        {
            throw new InvalidOperationException("Another world is still running.");
        }

        Cultures.UseInvariant();
        s_current = this;
    }

    public static World Current => s_current ?? throw new InvalidOperationException("No world is running.");

    /// <summary>The next instance id of the running world; none while no world runs.</summary>
    internal static int? NextInstanceId() =>
        s_current is { } world ? Interlocked.Increment(ref world._lastInstanceId) : null;

    /// <summary>Whether the caller is on the thread that runs the frames, the only one that may touch the scene.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    internal FrameTime Time { get; } = new();

    internal SceneGraph Graph { get; } = new();

    internal HookDispatcher Hooks { get; } = new();

    internal BehaviourCensus Census { get; } = new();

    internal SequenceRunner Sequences { get; } = new();

    /// <summary>
    /// The running world's one instance of a type, made on first use and disposed with the world. Whatever would otherwise
    /// be a mutable static belongs here.
    /// </summary>
    public static T Local<T>()
        where T : class, new() => Slot<T>.Value ?? Current.CreateLocal<T>();

    /// <summary>Has a service run at that phase of every frame from now on.</summary>
    public void Schedule(FramePhase phase, Action work) => _phases[(int)phase].Add(work);

    /// <summary>Queues work, from any thread, for the main thread at the start of the next frame.</summary>
    public void Post(Action work) => _posted.Enqueue(work);

    /// <summary>Runs one frame.</summary>
    /// <param name="realSeconds">The real time since the previous frame.</param>
    public void RunFrame(double realSeconds)
    {
        Time.BeginFrame(realSeconds);
        Run(FramePhase.Input);
        Run(FramePhase.Pointers);
        RunPosted();
        Hooks.StartPending();

        while (Time.TryBeginStep())
        {
            RunPhysicsStep();
        }

        Run(FramePhase.Interpolation);
        Hooks.Dispatch(Hook.Frame);
        Sequences.Resume(ResumePoint.Frame);
        Run(FramePhase.Navigation);
        Hooks.Dispatch(Hook.Animate);
        Run(FramePhase.Particles);
        Hooks.Dispatch(Hook.LateFrame);

        Run(FramePhase.Layout);
        Run(FramePhase.Visibility);
        Run(FramePhase.Draw);

        Sequences.Resume(ResumePoint.EndOfFrame);
        Graph.DestroyPending();
        Run(FramePhase.Cleanup);
    }

    /// <summary>Tells the behaviours that the window was minimised or restored.</summary>
    public void NotifyPaused(bool paused) => Graph.Broadcast(paused ? Hook.Pause : Hook.Resume);

    /// <summary>Tells the behaviours that the window gained or lost the focus. Losing it releases pointers and keys.</summary>
    public void NotifyFocused(bool focused)
    {
        if (!focused)
        {
            Input.Feed.ReleaseAll();
        }

        Graph.Broadcast(focused ? Hook.Focus : Hook.Blur);
    }

    /// <summary>Tells the behaviours that the program is about to end. A world disposed without it ends as in a crash.</summary>
    public void NotifyQuitting() => Graph.Broadcast(Hook.Quit);

    public void Dispose()
    {
        if (s_current != this)
        {
            return;
        }

        Graph.DestroyAll(includeSurvivors: true);
        while (_localCleanups.TryPop(out Action? cleanup))
        {
            Log.Guard(cleanup);
        }

        s_current = null;
    }

    private void RunPhysicsStep()
    {
        Hooks.Dispatch(Hook.PhysicsStep);
        Run(FramePhase.Solve);
        Run(FramePhase.Contacts);
        Sequences.Resume(ResumePoint.PhysicsStep);
        Time.EndStep();
    }

    private void Run(FramePhase phase)
    {
        // By index, because one service may bring another into being.
        List<Action> services = _phases[(int)phase];
        for (int i = 0; i < services.Count; i++)
        {
            Log.Guard(services[i]);
        }
    }

    private void RunPosted()
    {
        for (int due = _posted.Count; due > 0 && _posted.TryDequeue(out Action? work); due--)
        {
            Log.Guard(work);
        }
    }

    private T CreateLocal<T>()
        where T : class, new()
    {
        lock (_localsLock)
        {
            if (Slot<T>.Value is null)
            {
                Slot<T>.Value = new T();
                _localCleanups.Push(Slot<T>.Clear);
            }

            return Slot<T>.Value;
        }
    }

    private static class Slot<T>
        where T : class
    {
        public static T? Value;

        public static void Clear()
        {
            try
            {
                (Value as IDisposable)?.Dispose();
            }
            finally
            {
                Value = null;
            }
        }
    }
}
