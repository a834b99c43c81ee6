namespace Dravo.Threading;

public static partial class ThreadSystem
{
    /// <summary>Runs actions on worker threads, of which it keeps as many as were ever busy at once.</summary>
    public static class NewThreadEventQueueHandler
    {
        // Shared by every world of the process: an idle worker holds nothing of the world it last served.
        private static readonly BasicPool<Worker> s_pool = new();

        public static void DoAction(Action action)
        {
            lock (s_pool)
            {
                s_pool.Get().Do(action);
            }
        }

        private sealed class Worker
        {
            private readonly SemaphoreSlim _semaphore = new(0, 1);
            private Action? _action;

            public Worker() => StartThread("NewThreadEventQueueHandler worker thread", ThreadPriority.BelowNormal, ThreadAction);

            public void Do(Action action)
            {
                _action = action;
                _semaphore.Release();
            }

            private void ThreadAction()
            {
                while (true)
                {
                    _semaphore.Wait();
                    if (Interlocked.Exchange(ref _action, null) is { } action)
                    {
                        RunLogged(action, nameof(NewThreadEventQueueHandler));
                    }

                    lock (s_pool)
                    {
                        s_pool.Release(this);
                    }
                }
            }
        }
    }
}
