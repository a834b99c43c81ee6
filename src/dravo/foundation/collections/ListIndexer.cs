namespace Dravo;

/// <summary>A view of a list whose elements can be read, and replaced only if it was made writable.</summary>
public readonly struct ListIndexer<T>(List<T> list, bool writable)
{
    public int Count => list.Count;

    public T this[int index]
    {
        get => list[index];
        set => list[index] = writable ? value : throw new InvalidOperationException("Write is not enabled for this property.");
    }

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();
}
