namespace Dravo.Threading;

public static partial class ThreadSystem
{
    /// <summary>Runs the functions queued for the main thread. It creates itself, and must not be placed in a scene.</summary>
    public sealed class MainThreadEventQueueHandler : Behaviour
    {
        private readonly EventQueue _queue = new();

        public static MainThreadEventQueueHandler Shared => World.Local<Handlers>().Main.OrNull() ?? CreateShared();

        public static void EnsureShared() => _ = Shared;

        public static void AddFunction(Func<bool> updateFunc) => Shared._queue.AddAction(updateFunc);

        protected override void OnStart()
        {
            if (this != World.Local<Handlers>().Main)
            {
                throw new InvalidOperationException(
                    "MainThreadEventQueueHandler behaviour should not be used directly. Use EventQueue.MainEventQueue instead.");
            }
        }

        protected override void OnFrame() => _queue.TriggerEvents();

        private static MainThreadEventQueueHandler CreateShared()
        {
            try
            {
                return World.Local<Handlers>().Main = CreateHandler<MainThreadEventQueueHandler>();
            }
            catch (InvalidOperationException error)
            {
                LogFailure(
                    "ERROR: Call ThreadSystem.InitializeMainThreadHandler on main thread before calling any other ThreadSystem "
                    + "function.\nThe handler's scene object cannot be created on secondary threads.",
                    error);
                throw;
            }
        }

        /// <summary>Functions that any thread may add, and that one thread calls until each reports that it is done.</summary>
        public sealed class EventQueue
        {
            private readonly Lock _subroutineLock = new();
            private readonly List<Func<bool>> _tempSubroutines = [];
            private readonly ExposedList<Func<bool>> _subroutines = new();

            public void AddAction(Func<bool> update)
            {
                lock (_subroutineLock)
                {
                    _tempSubroutines.Add(update);
                }
            }

            /// <summary>Calls every function once. Their order changes as finished ones are removed.</summary>
            public void TriggerEvents()
            {
                TakeAdded();
                for (int index = 0; index < _subroutines.Count; index++)
                {
                    if (IsDone(_subroutines.array[index]))
                    {
                        _subroutines.RemoveFast(index--);
                    }
                }
            }

            private static bool IsDone(Func<bool> update)
            {
                try
                {
                    return update();
                }
                catch (Exception error)
                {
                    LogFailure(
                        "ERROR: Exception at ThreadSystem, a function queued on MainThreadEventQueueHandler has thrown an "
                        + "exception, removing function from queue...",
                        error);
                    return true;
                }
            }

            private void TakeAdded()
            {
                lock (_subroutineLock)
                {
                    foreach (Func<bool> added in _tempSubroutines)
                    {
                        _subroutines.Add(added);
                    }

                    _tempSubroutines.Clear();
                }
            }
        }
    }
}
