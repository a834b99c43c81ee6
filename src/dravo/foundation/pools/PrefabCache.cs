namespace Dravo;

/// <summary>
/// Pools instances of any number of templates. It never destroys or moves a cached instance, and does not notice when one is
/// destroyed with its parent: the owner of the cache keeps them alive.
/// </summary>
/// <param name="activateDeactivate">Whether instances are deactivated while they are cached.</param>
/// <param name="keepInstanceReferences">Whether to remember the template of each instance that is handed out.</param>
public sealed class PrefabCache<T>(bool activateDeactivate = true, bool keepInstanceReferences = false)
    where T : Behaviour
{
    private readonly Dictionary<T, ExposedList<T>> _cache = [];
    private readonly Dictionary<T, T>? _activeReferences = keepInstanceReferences ? [] : null;

    private Dictionary<T, T> ActiveReferences =>
        _activeReferences
        ?? throw new InvalidOperationException("This function works only if keepInstanceReferences property true.");

    /// <summary>The most recently cached instance of the template, or a new one. It keeps its local placement.</summary>
    public T Pop(T reference, Transform? parent = null)
    {
        ExposedList<T> cached = GetList(reference);
        if (cached.Count == 0)
        {
            return Prepare(reference.Instantiate(parent), reference);
        }

        T instance = Prepare(cached.RemoveLast(), reference);
        instance.Transform.SetParent(parent, keepWorldPlacement: false);
        return instance;
    }

    public void Push(T reference, T instance)
    {
        SetActive(instance, false);
        _activeReferences?.Remove(instance);
        GetList(reference).Add(instance);
    }

    /// <summary>Takes back an instance that was handed out. Needs instance references.</summary>
    public void Push(T instance)
    {
        if (!TryPush(instance))
        {
            throw new InvalidOperationException("Reference of specified instance cannot be found.");
        }
    }

    /// <summary>Takes back an instance if it was handed out. Needs instance references.</summary>
    public bool TryPush(T instance)
    {
        if (!ActiveReferences.TryGetValue(instance, out T? reference))
        {
            return false;
        }

        Push(reference, instance);
        return true;
    }

    /// <summary>Whether the instance is handed out at present. Needs instance references.</summary>
    public bool ContainsInstance(T instance) => ActiveReferences.ContainsKey(instance);

    /// <summary>Takes back every instance that is handed out. Needs instance references.</summary>
    public void CacheAllInstances()
    {
        foreach ((T instance, T reference) in ActiveReferences)
        {
            Push(reference, instance);
        }
    }

    /// <summary>How many instances of the template are cached.</summary>
    public int CachedCount(T reference) => _cache.TryGetValue(reference, out ExposedList<T>? cached) ? cached.Count : 0;

    /// <summary>Makes instances until at least <paramref name="count"/> are cached.</summary>
    public void EnsureCount(T reference, int count, Transform? parent = null)
    {
        ExposedList<T> cached = GetList(reference);
        cached.IncreaseCount(count);
        while (cached.Count < count)
        {
            Push(reference, reference.Instantiate(parent));
        }
    }

    private ExposedList<T> GetList(T reference)
    {
        if (!_cache.TryGetValue(reference, out ExposedList<T>? cached))
        {
            cached = new ExposedList<T>();
            _cache.Add(reference, cached);
        }

        return cached;
    }

    private T Prepare(T instance, T reference)
    {
        SetActive(instance, true);
        _activeReferences?[instance] = reference;
        return instance;
    }

    private void SetActive(T instance, bool active)
    {
        if (activateDeactivate)
        {
            instance.SceneObject.IsActive = active;
        }
    }
}
