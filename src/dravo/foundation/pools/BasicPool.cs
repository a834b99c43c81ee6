namespace Dravo;

/// <summary>A stack of reusable plain objects. They come back as they were released, and the pool takes no lock.</summary>
public sealed class BasicPool<T>
    where T : new()
{
    public readonly Stack<T> stack = new();

    public T Get() => stack.TryPop(out T? released) ? released : new T();

    public void Release(T t) => stack.Push(t);
}
