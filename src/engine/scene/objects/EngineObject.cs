namespace Dravo.Engine;

/// <summary>
/// Something with an identity that can be destroyed: a scene object, a behaviour or an asset. References to it outlive it, so
/// ask <see cref="Existence.Exists"/> wherever it may be gone.
/// </summary>
public abstract class EngineObject
{
    private static int s_lastId;

    private bool _isBeingDestroyed;

    private protected EngineObject()
    {
    }

    /// <summary>Unique in the process, and never 0.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_lastId);

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment destruction starts, while the last hooks still run.</summary>
    internal bool IsEnding => _isBeingDestroyed;

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy() => World.Current.Graph.DestroyLater(this);

    /// <summary>Destroys the object at once.</summary>
    public void DestroyNow()
    {
        if (!_isBeingDestroyed)
        {
            _isBeingDestroyed = true;
            TearDown();
            IsDestroyed = true;
        }
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    private protected abstract void TearDown();

    /// <summary>For an object whose owner has already torn it down.</summary>
    internal void MarkDestroyed() => IsDestroyed = _isBeingDestroyed = true;
}
