namespace Dravo;

/// <summary>A view of an array whose elements can be read, and replaced only if it was made writable.</summary>
public readonly struct ArrayIndexer<T>(T[] array, bool writable)
{
    public int Count => array.Length;

    public T this[int index]
    {
        get => array[index];
        set => array[index] = writable ? value : throw new InvalidOperationException("Write is not enabled for this property.");
    }

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => new ReadOnlySpan<T>(array).GetEnumerator();
}
