namespace Dravo;

/// <summary>A first-in first-out ring buffer whose storage is public, so that queued records can be changed in place.</summary>
public sealed class ExposedQueue<T>(int capacity)
{
    private const int MinimumGrowth = 4;
    private const double TrimThreshold = 0.9;
    private const int Finished = -2;

    /// <summary>The ring; the elements start at <see cref="Head"/> and wrap round its end.</summary>
    public T[] array = new T[capacity];

    private int _head;
    private int _tail;
    private int _size;

    public ExposedQueue()
        : this(Storage.DefaultCapacity)
    {
    }

    public int Count => _size;

    /// <summary>The storage index of the oldest element.</summary>
    public int Head => _head;

    /// <summary>The storage index of the newest element.</summary>
    public int TailIndex => (_tail == 0 ? array.Length : _tail) - 1;

    /// <summary>The element at a position counted from the oldest.</summary>
    public ref T this[int index] => ref array[ToArrayIndex(index)];

    public int ToArrayIndex(int index) => _head + index >= array.Length ? _head + index - array.Length : _head + index;

    public void Enqueue(in T item)
    {
        if (_size == array.Length)
        {
            SetCapacity(Math.Max(2 * _size, _size + MinimumGrowth));
        }

        array[_tail] = item;
        _tail = (_tail + 1) % array.Length;
        _size++;
    }

    public T Dequeue()
    {
        T oldest = Peek();
        array[_head] = default!;
        _head = (_head + 1) % array.Length;
        _size--;
        return oldest;
    }

    public ref T Peek()
    {
        if (_size == 0)
        {
            throw new InvalidOperationException("The queue is empty.");
        }

        return ref array[_head];
    }

    /// <summary>Moves the elements to the start of new storage of exactly this size.</summary>
    public void SetCapacity(int capacity)
    {
        var storage = new T[capacity];
        int beforeWrap = Math.Min(_size, array.Length - _head);
        Array.Copy(array, _head, storage, 0, beforeWrap);
        Array.Copy(array, 0, storage, beforeWrap, _size - beforeWrap);
        array = storage;
        _head = 0;
        _tail = _size == capacity ? 0 : _size;
    }

    /// <summary>Shrinks the storage to the count unless it is nine tenths full.</summary>
    public void TrimExcess()
    {
        if (_size < (int)(array.Length * TrimThreshold))
        {
            SetCapacity(_size);
        }
    }

    public void Clear()
    {
        for (int i = 0; i < _size; i++)
        {
            this[i] = default!;
        }

        _head = _tail = _size = 0;
    }

    public IndexEnumerator GetIndexEnumerator() => new(this);

    public ReversedIndexEnumerator GetReversedIndexEnumerator() => new(this);

    /// <summary>Yields storage indices from the oldest element to the newest.</summary>
    public struct IndexEnumerator(ExposedQueue<T> queue) : IDisposable
    {
        private int _index = -1;

        public readonly int Current => queue.ToArrayIndex(_index);

        public readonly IndexEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            _index = _index != Finished && _index + 1 < queue._size ? _index + 1 : Finished;
            return _index != Finished;
        }

        public void Reset() => _index = -1;

        public void Dispose() => _index = Finished;
    }

    /// <summary>Yields storage indices from the newest element to the oldest.</summary>
    public struct ReversedIndexEnumerator(ExposedQueue<T> queue) : IDisposable
    {
        private readonly ExposedQueue<T> _queue = queue;
        private int _index = queue._size;

        public readonly int Current => _queue.ToArrayIndex(_index);

        public readonly ReversedIndexEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            _index = _index > 0 ? _index - 1 : Finished;
            return _index != Finished;
        }

        public void Reset() => _index = _queue._size;

        public void Dispose() => _index = Finished;
    }
}
