namespace Dravo;

/// <summary>Holds a current context, and remembers for each owner the context that it replaced.</summary>
public sealed class ContextManager<T>
    where T : class
{
    private readonly Dictionary<object, T?> _replaced = [];

    public T? Current { get; private set; }

    public void PushContext(object owner, T? context)
    {
        _replaced[owner] = Current;
        Current = context;
    }

    /// <summary>Makes current again the context that <paramref name="owner"/> replaced, or none if it replaced none.</summary>
    public void GetContext(object owner) => Current = _replaced.GetValueOrDefault(owner);
}
