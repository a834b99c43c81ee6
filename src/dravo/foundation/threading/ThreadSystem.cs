namespace Dravo.Threading;

/// <summary>
/// Moves work between threads. Work that leaves the main thread must not touch the scene. What queued work throws is logged, and
/// its queue carries on.
/// </summary>
public static partial class ThreadSystem
{
    /// <summary>Call this on the main thread before any other thread calls <see cref="DoOnMainThread"/>.</summary>
    public static void InitializeMainThreadHandler() => MainThreadEventQueueHandler.EnsureShared();

    /// <summary>Has the main thread call a function once a frame until it returns true.</summary>
    public static void DoOnMainThread(Func<bool> updateFunc) => MainThreadEventQueueHandler.AddFunction(updateFunc);

    /// <summary>Queues an action for the one low-priority thread. The first call must come from the main thread.</summary>
    /// <exception cref="SemaphoreFullException">200 actions are already waiting.</exception>
    public static void DoOnSecondaryThread(Action action) => SecondaryThreadEventQueueHandler.AddAction(action);

    /// <summary>Runs an action on an idle worker thread, or on a new one.</summary>
    public static void DoOnNewThread(Action action) => NewThreadEventQueueHandler.DoAction(action);

    private static T CreateHandler<T>()
        where T : Behaviour, new() =>
        World.Current.IsMainThread
            ? new SceneObject(typeof(T).Name) { SurvivesSceneLoad = true }.Add<T>()
            : throw new InvalidOperationException($"{typeof(T).Name} can only be created on the main thread.");

    private static void StartThread(string name, ThreadPriority priority, ThreadStart run) =>
        new Thread(run) { Name = name, Priority = priority, IsBackground = true }.Start();

    private static void RunLogged(Action action, string handler)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            LogFailure($"{handler} Error! there is an exception while executing an action on {handler}!", error);
        }
    }

    private static void LogFailure(string message, Exception error)
    {
        Log.Error(message);
        Log.Exception(error);
    }

    private sealed class Handlers
    {
        public MainThreadEventQueueHandler? Main { get; set; }

        public SecondaryThreadEventQueueHandler? Secondary { get; set; }
    }
}
