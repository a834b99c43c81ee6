namespace Dravo.Engine;

/// <summary>
/// A list borrowed for the length of a <c>using</c> block on the main thread. Borrowing nests, so it suits a snapshot that is
/// walked while callbacks run.
/// </summary>
public readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> s_free = new();

    public ScratchList() => Items = s_free.TryPop(out List<T>? list) ? list : [];

    public List<T> Items { get; }

    public void Dispose()
    {
        Items.Clear();
        s_free.Push(Items);
    }
}
