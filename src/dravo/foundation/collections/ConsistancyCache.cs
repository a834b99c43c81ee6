namespace Dravo;

/// <summary>
/// Gives each requirement of a cycle one of a fixed set of resources, and lets an id keep its resource from cycle to cycle.
/// A cycle is some calls of <see cref="AddRequirement"/> and then a full enumeration of <see cref="ConsumePairs"/>.
/// Copies share one state.
/// </summary>
public readonly struct ConsistancyCache<Resource, Requirement>(Resource[] resources)
{
    private readonly Resource[] _resources = resources;
    private readonly Dictionary<int, Requirement> _requirements = [];
    private readonly Dictionary<int, int> _map = [];
    private readonly HashSet<int> _usedResources = [];

    /// <summary>A cycle may hold each id once, and no more ids than there are resources.</summary>
    public void AddRequirement(int id, Requirement req) => _requirements.Add(id, req);

    /// <summary>
    /// Frees the resources of ids that are no longer required, and pairs up this cycle's requirements in order.
    /// </summary>
    public Enumerator ConsumePairs()
    {
        _usedResources.Clear();
        foreach ((int id, int index) in _map)
        {
            if (_requirements.ContainsKey(id))
            {
                _usedResources.Add(index);
            }
            else
            {
                _map.Remove(id);
            }
        }

        return new Enumerator(this);
    }

    public bool IsResourceUsed(int index) => _usedResources.Contains(index);

    private Resource Bind(int id)
    {
        if (!_map.TryGetValue(id, out int index))
        {
            while (!_usedResources.Add(index))
            {
                index++;
            }

            _map.Add(id, index);
        }

        return _resources[index];
    }

    public struct Pair
    {
        public int id;
        public Requirement requirement;
        public Resource resource;
    }

    /// <summary>Yields the pairs of one cycle. Running out of them ends the cycle.</summary>
    public struct Enumerator(ConsistancyCache<Resource, Requirement> cache)
    {
        private readonly ConsistancyCache<Resource, Requirement> _cache = cache;
        private Dictionary<int, Requirement>.Enumerator _enum = cache._requirements.GetEnumerator();

        public Pair Current
        {
            get
            {
                (int id, Requirement requirement) = _enum.Current;
                return new Pair { id = id, requirement = requirement, resource = _cache.Bind(id) };
            }
        }

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_enum.MoveNext())
            {
                return true;
            }

            _cache._requirements.Clear();
            return false;
        }
    }
}
