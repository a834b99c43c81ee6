using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Dravo;

/// <summary>
/// A slot map that hands out its own keys. A key stays the same while its entry lives, and freed keys are handed out again,
/// lowest first. The map may change while it is being enumerated.
/// </summary>
[Serializable]
public class AutoIndexedMap<T> : IEnumerable<T>
{
    [Persist]
    private List<T> _elements = [];

    [Persist]
    private List<bool> _existences = [];

    [Persist]
    private int _nextIndex;

    [Persist]
    private int _count;

    /// <summary>The number of slots, occupied or free; every key is below it.</summary>
    public int Capacity => _elements.Count;

    public int Count => _count;

    /// <summary>The element of an occupied key. Writing never creates an entry.</summary>
    public T this[int key]
    {
        get => _existences[key] ? _elements[key] : throw new InvalidOperationException("There is no such key in map.");
        set => _elements[key] = _existences[key]
            ? value
            : throw new InvalidOperationException("Set only works if there is already an element at given index");
    }

    /// <summary>Stores the element under the lowest free key and returns that key.</summary>
    public int AddElement(T element)
    {
        int key = _nextIndex;
        if (key == Capacity)
        {
            _elements.Add(element);
            _existences.Add(true);
        }
        else
        {
            _elements[key] = element;
            _existences[key] = true;
        }

        while (ContainsKey(_nextIndex))
        {
            _nextIndex++;
        }

        _count++;
        return key;
    }

    /// <summary>Makes room for keys below <paramref name="capacity"/> without growing again.</summary>
    public void EnsureCapacity(int capacity)
    {
        _elements.EnsureCapacity(capacity);
        _existences.EnsureCapacity(capacity);
    }

    public bool ContainsKey(int key) => key >= 0 && key < Capacity && _existences[key];

    public bool ContainsValue(T element) => KeyOf(element) >= 0;

    public bool TryGetElement(int key, [MaybeNullWhen(false)] out T element)
    {
        bool found = ContainsKey(key);
        element = found ? _elements[key] : default;
        return found;
    }

    public bool RemoveElement(int key)
    {
        if (!ContainsKey(key))
        {
            return false;
        }

        _elements[key] = default!;
        _existences[key] = false;
        _nextIndex = Math.Min(_nextIndex, key);
        _count--;
        return true;
    }

    public bool RemoveByValue(T value) => RemoveElement(KeyOf(value));

    /// <summary>The lowest key whose element equals the given one, or -1.</summary>
    public int KeyOf(T element)
    {
        for (int key = -1; MoveEnumerator(ref key);)
        {
            if (EqualityComparer<T>.Default.Equals(_elements[key], element))
            {
                return key;
            }
        }

        return -1;
    }

    /// <summary>The key of the entry at a position in key order, or -1.</summary>
    public int IndexToKey(int index)
    {
        for (int key = -1, position = 0; MoveEnumerator(ref key); position++)
        {
            if (position == index)
            {
                return key;
            }
        }

        return -1;
    }

    public void Clear()
    {
        _elements.Clear();
        _existences.Clear();
        _nextIndex = 0;
        _count = 0;
    }

    /// <summary>Drops the free slots after the last entry.</summary>
    public void Trim()
    {
        int used = _existences.LastIndexOf(true) + 1;
        int free = Capacity - used;
        _elements.RemoveRange(used, free);
        _existences.RemoveRange(used, free);
    }

    public Enumerator GetKeyEnumerator() => new(this);

    public ValueEnumerator GenericEnumerator() => new(this);

    public PairEnumerator GetPairEnumerator() => new(this);

    public ValueEnumerator GetEnumerator() => GenericEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GenericEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GenericEnumerator();

    private bool MoveEnumerator(ref int key)
    {
        do
        {
            key++;
        }
        while (key < Capacity && !_existences[key]);

        return key < Capacity;
    }

    /// <summary>Yields the occupied keys in ascending order.</summary>
    public struct Enumerator(AutoIndexedMap<T> map)
    {
        private int _index = -1;

        public readonly int Current => _index;

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext() => map.MoveEnumerator(ref _index);

        public void Reset() => _index = -1;
    }

    /// <summary>Yields the elements in key order.</summary>
    public struct ValueEnumerator(AutoIndexedMap<T> map) : IEnumerator<T>
    {
        private int _index = -1;

        public readonly T Current => map[_index];

        readonly object? IEnumerator.Current => Current;

        public readonly ValueEnumerator GetEnumerator() => this;

        public bool MoveNext() => map.MoveEnumerator(ref _index);

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }

    /// <summary>Yields each key with its element, in key order.</summary>
    public struct PairEnumerator(AutoIndexedMap<T> map)
    {
        private int _index = -1;

        public readonly KeyValuePair<int, T> Current => new(_index, map._elements[_index]);

        public readonly PairEnumerator GetEnumerator() => this;

        public bool MoveNext() => map.MoveEnumerator(ref _index);

        public void Reset() => _index = -1;
    }
}
