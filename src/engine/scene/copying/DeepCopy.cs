/*
 * Copies graphs of objects by reflection on their stored fields. Tree works in passes: it builds
 * all the objects with blank behaviours, fills the behaviours' fields, and then runs their load
 * hooks. Fill sends each field through Value, which shares, remaps or copies it by its CopyPlan
 * kind and recurses into collections and records. The passes share one map from source to copy, so
 * CopyOf works only for what has already been copied.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dravo.Engine;

/// <summary>One act of copying: it remembers what it has copied, so that references between the copies are kept.</summary>
internal sealed class DeepCopy
{
    /// <summary>
    /// Keys go by identity, so two equal but separate records get a copy each, while one list held
    /// by two fields stays one list among the copies.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Behaviour Source, Behaviour Copy)> _behaviours = [];

    /// <summary>Copies an object with its children into an inert tree.</summary>
    public SceneObject Tree(SceneObject source)
    {
        SceneObject root = Skeleton(source, parent: null);
        // Every counterpart exists by now, so a field that points to a behaviour later in the tree
        // is remapped; before that, Value would leave it pointing at the source.
        foreach ((Behaviour original, Behaviour copy) in _behaviours)
        {
            Fill(original, copy);
        }

        foreach ((_, Behaviour copy) in _behaviours)
        {
            (copy as IStorageHooks)?.OnAfterLoad();
        }

        return root;
    }

    /// <summary>The counterpart of something that has been copied.</summary>
    public T CopyOf<T>(T source)
        where T : class => (T)_copies[source];

    /// <summary>Copies an asset, a plain class or a boxed struct, field by field.</summary>
    public object Record(object source)
    {
        // The copy is entered in the map before it is filled, which ends cycles: a node whose
        // field refers to itself finds its own copy.
        object copy = Remember(source, Construct(source.GetType()));
        Fill(source, copy);
        (copy as IStorageHooks)?.OnAfterLoad();
        (copy as ICopyHook)?.OnCopied();
        return copy;
    }

    /// <summary>
    /// Without a parameterless constructor the object starts zeroed, and no field initialiser runs.
    /// </summary>
    private static object Construct(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.Invoke(null)
        ?? RuntimeHelpers.GetUninitializedObject(type);

    private SceneObject Skeleton(SceneObject source, Transform? parent)
    {
        var transform = (Transform)Blank(source.Transform);
        var copy = new SceneObject(transform, source.Name) { Tag = source.Tag, Layer = source.Layer, IsActive = source.IsActive };
        _copies[source] = copy;
        if (parent is not null)
        {
            copy.LinkSilently(parent);
        }

        // The transform was made above, so the slice skips the first entry.
        foreach (Behaviour behaviour in source.Behaviours[1..])
        {
            copy.Attach(Blank(behaviour));
        }

        foreach (Transform child in source.Transform.Children)
        {
            Skeleton(child.SceneObject, transform);
        }

        return copy;
    }

    private Behaviour Blank(Behaviour source)
    {
        Behaviour copy = Remember(source, SceneObject.NewBehaviour(source.GetType()));
        _behaviours.Add((source, copy));
        return copy;
    }

    private void Fill(object source, object copy)
    {
        (source as IStorageHooks)?.OnBeforeSave();
        foreach (FieldInfo field in CopyPlan.Of(source.GetType()).Fields)
        {
            // For a struct, the copy is a box, and SetValue writes into that same box, which
            // Record then returns.
            field.SetValue(copy, Value(field.GetValue(source), field));
        }
    }

    private object? Value(object? value, FieldInfo field)
    {
        if (value is null or Delegate)
        {
            return null;
        }

        CopyKind kind = CopyPlan.Of(value.GetType()).Kind;
        if (kind == CopyKind.AsItIs)
        {
            return value;
        }

        // The map is asked first: an engine object inside the tree gives its counterpart, while
        // one outside is not found and stays shared.
        return _copies.GetValueOrDefault(value) ?? kind switch
        {
            CopyKind.Reference => value,
            CopyKind.Array => CopyArray((Array)value, field),
            CopyKind.List => CopyList((IList)value, field),
            CopyKind.Dictionary => CopyDictionary((IDictionary)value, field),
            CopyKind.Record => Record(value),
            _ => throw new InvalidOperationException(
                $"{field.DeclaringType?.Name}.{field.Name} holds a {value.GetType().Name}, which cannot be copied. "
                + "Mark the type [Serializable] or the field [NonSerialized]."),
        };
    }

    private Array CopyArray(Array source, FieldInfo field)
    {
        Array copy = Remember(source, (Array)source.Clone());
        // Clone alone completes an int array; other elements are replaced one by one, each judged
        // by its own run-time type.
        if (CopyPlan.Of(source.GetType().GetElementType()!).Kind != CopyKind.AsItIs)
        {
            for (int i = 0; i < copy.Length; i++)
            {
                copy.SetValue(Value(source.GetValue(i), field), i);
            }
        }

        return copy;
    }

    private IList CopyList(IList source, FieldInfo field)
    {
        IList copy = Remember(source, (IList)Construct(source.GetType()));
        foreach (object? item in source)
        {
            copy.Add(Value(item, field));
        }

        return copy;
    }

    private IDictionary CopyDictionary(IDictionary source, FieldInfo field)
    {
        IDictionary copy = Remember(source, (IDictionary)Construct(source.GetType()));
        foreach (DictionaryEntry entry in source)
        {
            // Keys go through Value too, so a copied behaviour used as a key becomes its
            // counterpart.
            copy.Add(Value(entry.Key, field)!, Value(entry.Value, field));
        }

        return copy;
    }

    private T Remember<T>(object source, T copy)
        where T : class
    {
        _copies[source] = copy;
        return copy;
    }
}
