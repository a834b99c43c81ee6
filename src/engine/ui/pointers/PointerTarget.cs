namespace Dravo.Engine;

/// <summary>The object that a kind of pointer event has bubbled up to, and the handlers that were enabled on it then.</summary>
internal sealed class PointerTarget
{
    private readonly List<Behaviour> _handlers = new(8);

    public SceneObject? Owner { get; private set; }

    /// <summary>The nearest object, from a graphic upward, with a running behaviour that is a handler.</summary>
    public static SceneObject? Find(Graphic? hit, Predicate<Behaviour> isHandler)
    {
        for (Transform? node = hit?.Transform; node is not null; node = node.Parent)
        {
            foreach (Behaviour behaviour in node.SceneObject.Behaviours)
            {
                if (behaviour.IsRunning && isHandler(behaviour))
                {
                    return node.SceneObject;
                }
            }
        }

        return null;
    }

    public void Aim(Graphic? hit, Predicate<Behaviour> isHandler)
    {
        Clear();
        Owner = Find(hit, isHandler);
        foreach (Behaviour behaviour in Owner is null ? [] : Owner.Behaviours)
        {
            if (behaviour.IsRunning && isHandler(behaviour))
            {
                _handlers.Add(behaviour);
            }
        }
    }

    public void Clear()
    {
        Owner = null;
        _handlers.Clear();
    }

    /// <summary>Calls the handlers of a type. What one throws is logged.</summary>
    /// <param name="evenIfDisabled">For the event that ends a gesture, without which a handler would stay held for good.</param>
    public void Send<THandler, TEvent>(TEvent data, Action<THandler, TEvent> deliver, bool evenIfDisabled = false)
    {
        for (int i = 0; i < _handlers.Count; i++)
        {
            Behaviour behaviour = _handlers[i];
            try
            {
                if (behaviour is THandler handler && (evenIfDisabled ? behaviour.Exists() : behaviour.IsRunning))
                {
                    deliver(handler, data);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, behaviour);
            }
        }
    }
}
