namespace Dravo;

/// <summary>
/// The results of the latest query of one kind, and the request number by which a view knows that they are its own.
/// </summary>
internal sealed class QueryBuffer<T>
{
    private const int Capacity = 50;

    private int _currentRequest;

    public static QueryBuffer<T> Shared => World.Local<QueryBuffer<T>>();

    public T[] Items { get; } = new T[Capacity];

    public int NextRequest() => ++_currentRequest;

    public T Read<TView>(int requestId, int count, int index)
    {
        if (requestId != _currentRequest)
        {
            throw new InvalidOperationException($"This instance of {typeof(TView).FullName} is invalidated.");
        }

        // The message stands as it is, without the parameter's name after it.
        return index < count
            ? Items[index]
            : throw new ArgumentOutOfRangeException(null, "Specified index must be smaller than Count.");
    }
}
