using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>Counts the awake behaviours by interface, so that a service can skip an event that nobody listens to.</summary>
internal sealed class BehaviourCensus
{
    private readonly Dictionary<Type, int> _counts = [];

    public bool HasAny<TInterface>() => _counts.GetValueOrDefault(typeof(TInterface)) > 0;

    public void Count(BehaviourType kind, int change)
    {
        foreach (Type contract in kind.Interfaces)
        {
            CollectionsMarshal.GetValueRefOrAddDefault(_counts, contract, out _) += change;
        }
    }
}
