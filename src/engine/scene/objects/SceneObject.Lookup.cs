using System.Diagnostics.CodeAnalysis;

namespace Dravo.Engine;

// Look-ups go by class or interface, in the order of adding, an object before its children. The object that is asked is
// searched whether it is active or not, so they work on templates too.
public sealed partial class SceneObject
{
    public T? Get<T>()
        where T : class
    {
        foreach (Behaviour behaviour in _behaviours)
        {
            if (behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Behaviour? Get(Type type)
    {
        foreach (Behaviour behaviour in _behaviours)
        {
            if (type.IsInstanceOfType(behaviour))
            {
                return behaviour;
            }
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? behaviour)
        where T : class => (behaviour = Get<T>()) is not null;

    /// <summary>Like <see cref="Get{T}"/>, for a behaviour whose absence is a mistake in the content.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Transform.Path} has no {typeof(T).Name}.");

    /// <summary>Appends the matches to <paramref name="results"/>, or to a new list, and returns that list.</summary>
    public List<T> GetAll<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (Behaviour behaviour in _behaviours)
        {
            if (behaviour is T match)
            {
                results.Add(match);
            }
        }

        return results;
    }

    /// <summary>The first match on this object or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
        {
            return own;
        }

        foreach (Transform child in Transform.Children)
        {
            if ((includeInactive || child.SceneObject.IsActive)
                && child.SceneObject.GetInChildren<T>(includeInactive) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Appends the matches on this object and below it to <paramref name="results"/>, or to a new list.</summary>
    public List<T> GetAllInChildren<T>(List<T>? results = null, bool includeInactive = false)
        where T : class
    {
        results = GetAll(results);
        foreach (Transform child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.IsActive)
            {
                child.SceneObject.GetAllInChildren(results, includeInactive);
            }
        }

        return results;
    }

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();
}
