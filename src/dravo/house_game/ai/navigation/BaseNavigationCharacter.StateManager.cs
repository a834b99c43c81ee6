namespace Dravo.IdleGame;

public partial class BaseNavigationCharacter
{
    /// <summary>The queue of actions. The head is activated when it gets there, and updated from the next frame on.</summary>
    private struct StateManager
    {
        private ExposedQueue<IAction> _queue;
        private bool _needsStart;

        public void Init()
        {
            if (_queue is null)
            {
                _queue = new ExposedQueue<IAction>();
            }
            else
            {
                _queue.Clear();
            }
        }

        /// <summary>
        /// An action that joins an empty queue is activated at the next update, and updated in that same frame.
        /// </summary>
        public void AddState(BaseNavigationCharacter character, IAction action)
        {
            _queue.Enqueue(action);
            if (_queue.Count == 1)
            {
                _needsStart = true;
            }
        }

        public readonly void StartState(BaseNavigationCharacter character) => _queue.Peek().Activated(character);

        public void Update(BaseNavigationCharacter character, ref ActionCache cache)
        {
            if (_needsStart)
            {
                _needsStart = false;
                if (_queue.Count > 0)
                {
                    StartState(character);
                }
            }

            if (_queue.Count == 0)
            {
                return;
            }

            IAction head = _queue.Peek();
            if (head.Update(character))
            {
                return;
            }

            // An action that cleared the queue itself has already gone back to its pool.
            if (_queue.Count == 0 || _queue.Peek() != head)
            {
                return;
            }

            cache.Recycle(head);
            _queue.Dequeue();
            if (_queue.Count > 0)
            {
                StartState(character);
            }
        }

        public void Clear(ref ActionCache cache)
        {
            foreach (int index in _queue.GetIndexEnumerator())
            {
                cache.Recycle(_queue.array[index]);
            }

            _queue.Clear();
        }
    }
}
