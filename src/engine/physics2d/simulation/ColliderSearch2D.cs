using nkast.Aether.Physics2D.Collision;

namespace Dravo.Engine;

/// <summary>Finds the colliders that may reach into an area, through the solver's tree of bounding boxes.</summary>
internal sealed class ColliderSearch2D
{
    private readonly IBroadPhase _tree;
    private readonly BroadPhaseQueryCallback _collect;
    private readonly List<Collider2D> _found = [];

    public ColliderSearch2D(IBroadPhase tree)
    {
        _tree = tree;
        _collect = Collect;
    }

    /// <summary>Each collider once. The list is reused by the next search.</summary>
    public List<Collider2D> Near(Extent2D area)
    {
        _found.Clear();
        if (!area.IsEmpty)
        {
            var box = new AABB(area.Min.ToSolver(), area.Max.ToSolver());
            _tree.Query(_collect, ref box);
        }

        return _found;
    }

    private bool Collect(int proxy)
    {
        Collider2D collider = Collider2D.Of(_tree.GetProxy(proxy).Fixture);
        if (!_found.Contains(collider))
        {
            _found.Add(collider);
        }

        return true;
    }
}
