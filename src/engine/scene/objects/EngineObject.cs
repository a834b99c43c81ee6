namespace Dravo.Engine;

/// <summary>
/// Something with an identity that can be destroyed: a scene object, a behaviour or an asset. References to it outlive it, so
/// ask <see cref="Existence.Exists"/> wherever it may be gone.
/// </summary>
public abstract class EngineObject
{
    // For objects made while no world runs, such as shared test data; they count down, so they never meet a world's.
    private static int s_lastIdOutsideWorlds;

    private bool _isBeingDestroyed;

    private protected EngineObject()
    {
    }

    /// <summary>
    /// Unique in its world, and never 0. Each world numbers its objects from 1, as a fresh start of the program does, so that
    /// what ran before in the process never changes what a world does with them; objects made outside a world are negative.
    /// </summary>
    public int InstanceId { get; } = World.NextInstanceId() ?? Interlocked.Decrement(ref s_lastIdOutsideWorlds);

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
