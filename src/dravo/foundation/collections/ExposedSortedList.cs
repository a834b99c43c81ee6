using System.Diagnostics.CodeAnalysis;

namespace Dravo;

/// <summary>
/// Pairs kept in key order in a public array and found by bisection. Keys compare as unsigned numbers, so negative keys come
/// last.
/// </summary>
public class ExposedSortedList<T>
{
    /// <summary>The storage; the pairs are its first <see cref="Count"/> slots.</summary>
    public Pair[] array;

    private int _count;

    public ExposedSortedList() => array = new Pair[Storage.DefaultCapacity];

    /// <summary>Adopts an array that is already in key order.</summary>
    public ExposedSortedList(Pair[] sortedArray)
    {
        array = sortedArray;
        _count = sortedArray.Length;
    }

    public int Count => _count;

    public int Capacity
    {
        get => array.Length;
        set => array = Storage.Reallocate(array, _count, value);
    }

    /// <summary>The value of a key that is present. Writing never adds a pair.</summary>
    public T this[int key]
    {
        get => array[GetIndex(key)].value;
        set => array[GetIndex(key)].value = value;
    }

    /// <summary>Doubles the capacity, or raises it to <paramref name="count"/> if that is more. The count stays.</summary>
    public void IncreaseCount(int count) => Capacity = Storage.GrownCapacity(array.Length, count);

    /// <summary>The slot of the key within a run of pairs, or the bitwise complement of the slot where it belongs.</summary>
    public int BinarySearch(int index, int length, int key)
    {
        int low = index;
        int high = index + length - 1;
        while (low <= high)
        {
            int middle = low + ((high - low) >> 1);
            int found = array[middle].key;
            if (found == key)
            {
                return middle;
            }

            if ((uint)found < (uint)key)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return ~low;
    }

    /// <summary>The slot of the key, or the bitwise complement of the slot where it belongs.</summary>
    public int GetIndex(int key) => BinarySearch(0, _count, key);

    public bool TryGetValue(int key, [MaybeNullWhen(false)] out T value)
    {
        int index = GetIndex(key);
        value = index >= 0 ? array[index].value : default;
        return index >= 0;
    }

    public void Add(int key, T value)
    {
        int index = GetIndex(key);
        if (index >= 0)
        {
            throw new ArgumentException("The key is already present in the list.");
        }

        Insert(~index, key, value);
    }

    /// <summary>Puts a pair into a slot. Keeping the order is up to the caller.</summary>
    public void Insert(int index, int key, T value)
    {
        if (_count == array.Length)
        {
            IncreaseCount(_count + 1);
        }

        Array.Copy(array, index, array, index + 1, _count - index);
        array[index] = new Pair { key = key, value = value };
        _count++;
    }

    /// <summary>Sets the count without writing any slot.</summary>
    public void SetCountFast(int count)
    {
        if (count >= array.Length)
        {
            IncreaseCount(count);
        }

        _count = count;
    }

    public void Trim() => Array.Resize(ref array, _count);

    public void Clear()
    {
        Array.Clear(array, 0, _count);
        _count = 0;
    }

    /// <summary>Empties the list but leaves the pairs in their slots.</summary>
    public void ClearFast() => _count = 0;

    [Serializable]
    public struct Pair
    {
        public int key;
        public T value;
    }
}
