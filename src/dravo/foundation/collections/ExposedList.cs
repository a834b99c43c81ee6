namespace Dravo;

/// <summary>
/// A growable list whose storage is public, so that hot loops can index it and change value records in place. Positions are
/// checked against the storage only, never against <see cref="Count"/>. Operations named <c>Fast</c> give up either the order
/// or the clearing of slots.
/// </summary>
[Serializable]
public class ExposedList<T>
{
    /// <summary>The storage; the elements are its first <see cref="Count"/> slots. Growing replaces it.</summary>
    public T[] array;

    [Persist]
    private int _count;

    /// <summary>A time stamp for the list's owner. The list itself never touches it.</summary>
    public float lastSweepTime;

    public ExposedList()
        : this(Storage.DefaultCapacity)
    {
    }

    public ExposedList(int capacity) => array = new T[capacity];

    public int Count => _count;

    public int Capacity
    {
        get => array.Length;
        set => array = Storage.Reallocate(array, _count, value);
    }

    /// <summary>Slot 0 of the storage, whatever the count.</summary>
    public T First => array[0];

    public T Last => array[_count - 1];

    /// <summary>The elements, valid until the list next grows.</summary>
    public Span<T> AsSpan() => array.AsSpan(0, _count);

    /// <summary>Doubles the capacity, or raises it to <paramref name="count"/> if that is more. The count stays.</summary>
    public void IncreaseCount(int count) => Capacity = Storage.GrownCapacity(array.Length, count);

    public void Add(T t)
    {
        int index = AddFast();
        array[index] = t;
    }

    /// <summary>
    /// Reserves a slot without writing it and returns its index. Read <see cref="array"/> only after the call:
    /// <c>list.array[list.AddFast()]</c> indexes the old storage when the list grows.
    /// </summary>
    public int AddFast()
    {
        if (_count == array.Length)
        {
            IncreaseCount(_count + 1);
        }

        return _count++;
    }

    public void Insert(int index, T value)
    {
        int oldCount = AddFast();
        Array.Copy(array, index, array, index + 1, oldCount - index);
        array[index] = value;
    }

    /// <summary>Removes an element and keeps the order of the rest.</summary>
    public void RemoveAt(int index)
    {
        for (int i = index + 1; i < _count; i++)
        {
            array[i - 1] = array[i];
        }

        RemoveLast();
    }

    /// <summary>Removes an element by moving the last one into its slot.</summary>
    public T RemoveFast(int index)
    {
        T removed = array[index];
        array[index] = Last;
        RemoveLast();
        return removed;
    }

    /// <summary>Removes a run of elements by filling the gap from the end of the list.</summary>
    public void RemoveRangeFast(int index, int count)
    {
        int remaining = _count - count;
        int firstMoved = Math.Max(index + count, remaining);
        Array.Copy(array, firstMoved, array, index, _count - firstMoved);
        Array.Clear(array, remaining, count);
        _count = remaining;
    }

    public T RemoveLast()
    {
        T removed = RemoveLastFast();
        array[_count] = default!;
        return removed;
    }

    /// <summary>Drops the last element but leaves it in its slot.</summary>
    public T RemoveLastFast()
    {
        T removed = Last;
        _count--;
        return removed;
    }

    /// <summary>Sets the count without writing any slot, so growing exposes whatever the slots hold.</summary>
    public void SetCountFast(int count)
    {
        if (count > array.Length)
        {
            IncreaseCount(count);
        }

        _count = count;
    }

    /// <summary>Sets the count and clears the slots that this drops.</summary>
    public void SetCount(int count)
    {
        if (count >= array.Length)
        {
            IncreaseCount(count);
        }

        if (count < _count)
        {
            Array.Clear(array, count, _count - count);
        }

        _count = count;
    }

    /// <summary>Adopts <paramref name="array"/> as the storage, unchecked and uncopied.</summary>
    public void SetArray(T[] array, int count)
    {
        this.array = array;
        _count = count;
    }

    public T[] ToArray() => Storage.Reallocate(array, _count, _count);

    public void Clear()
    {
        Array.Clear(array, 0, _count);
        _count = 0;
    }

    /// <summary>Empties the list but leaves the elements in their slots.</summary>
    public void ClearFast() => _count = 0;

    public void Reverse() => CollectionExtensions.Reverse(array, 0, _count);

    /// <summary>Shrinks the storage to the count; false when there was nothing to give back.</summary>
    public bool Trim()
    {
        if (_count == array.Length)
        {
            return false;
        }

        Capacity = _count;
        return true;
    }

    public void Swap(int i, int j) => (array[i], array[j]) = (array[j], array[i]);

    public int IndexOf(T obj) => Array.IndexOf(array, obj, 0, _count);

    public bool Contains(T value) => IndexOf(value) >= 0;

    public Enumerator GetEnumerator() => new(this);

    /// <summary>Walks the list as it is at each step, so the list may change during the walk.</summary>
    public struct Enumerator(ExposedList<T> list)
    {
        private int _index = -1;

        public readonly T Current => list.array[_index];

        public readonly int CurrentKey => _index;

        public bool MoveNext() => ++_index < list._count;
    }
}
