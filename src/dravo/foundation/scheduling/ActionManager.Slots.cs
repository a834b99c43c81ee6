namespace Dravo;

public sealed partial class ActionManager
{
    private interface ISlot
    {
        /// <summary>0 while the slot is free.</summary>
        int Id { get; }
    }

    /// <summary>
    /// Records in reusable slots. A reference to a slot must not be kept across a callback, which may grow the list.
    /// </summary>
    private sealed class SlotList<T>
        where T : struct, ISlot
    {
        private readonly ExposedList<T> _slots = new();
        private readonly ExposedList<int> _exists = new();

        // A free slot, or the count. It moves back only in CollectLive, which settles the order in which new work runs.
        private int _indexToAdd;

        public int Count => _slots.Count;

        public ref T this[int index] => ref _slots.array[index];

        public int Add(in T record)
        {
            int index = _indexToAdd;
            if (index == Count)
            {
                _slots.AddFast();
            }

            this[index] = record;
            do
            {
                _indexToAdd++;
            }
            while (_indexToAdd < Count && this[_indexToAdd].Id != 0);

            return index;
        }

        /// <summary>Lists the live slots, and reclaims the free ones.</summary>
        public ExposedList<int> CollectLive()
        {
            _exists.ClearFast();
            for (int index = 0; index < Count; index++)
            {
                if (this[index].Id != 0)
                {
                    _exists.Add(index);
                }
                else
                {
                    _indexToAdd = Math.Min(_indexToAdd, index);
                }
            }

            _slots.SetCountFast(_exists.Count == 0 ? 0 : _exists.Last + 1);
            return _exists;
        }

        public void Clear()
        {
            _slots.Clear();
            _indexToAdd = 0;
        }
    }
}
