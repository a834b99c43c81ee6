namespace Dravo;

/// <summary>
/// A pool of clones of one behaviour that lives in the scene. A stored pool needs <see cref="Init"/> before use.
/// </summary>
[Serializable]
public sealed class Pool<T>
    where T : Behaviour
{
    public T referenceObject = null!;

    private Stack<T>? _objects;

    public Pool()
    {
    }

    public Pool(T reference)
    {
        referenceObject = reference;
        Init();
    }

    private Stack<T> Objects => _objects ?? throw new InvalidOperationException($"Call {nameof(Init)} first.");

    /// <summary>Hides the original. Only the first call does anything.</summary>
    public void Init()
    {
        if (_objects is null)
        {
            _objects = new Stack<T>();
            referenceObject.SceneObject.IsActive = false;
        }
    }

    /// <summary>An active clone under <paramref name="parent"/>, with its local placement kept.</summary>
    public T New(Transform? parent)
    {
        T clone = Objects.TryPop(out T? recycled) ? recycled : referenceObject.Instantiate(parent);
        clone.SceneObject.IsActive = true;
        if (clone.Transform.Parent != parent)
        {
            clone.Transform.SetParent(parent, keepWorldPlacement: false);
        }

        return clone;
    }

    public void Recycle(T t)
    {
        t.SceneObject.IsActive = false;
        Objects.Push(t);
    }
}
