using System.Collections.Concurrent;

namespace Dravo.Threading;

public static partial class ThreadSystem
{
    /// <summary>
    /// Owns the thread that runs queued actions in order. Once it is destroyed, the thread finishes them and ends.
    /// </summary>
    public sealed class SecondaryThreadEventQueueHandler : Behaviour
    {
        private const int MaxWaiting = 200;

        private readonly BlockingCollection<Action> _queue = new(MaxWaiting);

        public static SecondaryThreadEventQueueHandler Instance =>
            World.Local<Handlers>().Secondary.OrNull() ?? CreateHandler<SecondaryThreadEventQueueHandler>();

        public static void AddAction(Action action)
        {
            if (!Instance._queue.TryAdd(action))
            {
                throw new SemaphoreFullException($"{MaxWaiting} actions are already waiting for the secondary thread.");
            }
        }

        protected override void OnCreate()
        {
            Handlers handlers = World.Local<Handlers>();
            if (handlers.Secondary.Exists())
            {
                SceneObject.Destroy();
                throw new InvalidOperationException(
                    "Multiple instances of SecondaryThreadEventQueueHandler detected. "
                    + "There cannot be more than one instance of SecondaryThreadEventQueueHandler.");
            }

            handlers.Secondary = this;
            SceneObject.SurvivesSceneLoad = true;
            StartThread("SecondaryThreadEventQueueHandler thread", ThreadPriority.Lowest, Run);
        }

        protected override void OnDestroy() => _queue.CompleteAdding();

        private void Run()
        {
            foreach (Action action in _queue.GetConsumingEnumerable())
            {
                RunLogged(action, nameof(SecondaryThreadEventQueueHandler));
            }
        }
    }
}
