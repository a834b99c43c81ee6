namespace Dravo;

/// <summary>Gives a scene object a cache of instances that lives as long as it does.</summary>
public sealed class CacheBehaviour : Behaviour
{
    /// <summary>Null until <see cref="Initialize"/>.</summary>
    [NonSerialized]
    public PrefabCache<Behaviour>? cache;

    public void Initialize() => cache = new PrefabCache<Behaviour>(keepInstanceReferences: true);
}
