using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dravo.Engine;

/// <summary>The convex hull of at least one point, measured from the points' mean, which always lies inside it.</summary>
internal sealed class Hull
{
    private readonly VertexSupportMap _support;

    public Hull(IEnumerable<Vector3> points)
    {
        Vector3[] distinct = [.. points.Distinct()];
        Center = distinct.Aggregate(Vector3.Add) / distinct.Length;
        Extents = (distinct.Aggregate(Vector3.Max) - distinct.Aggregate(Vector3.Min)) * 0.5f;
        _support = new VertexSupportMap(distinct.Select(point => (JVector)(point - Center)));
    }

    public Vector3 Center { get; }

    /// <summary>Half the size of the box around the points.</summary>
    public Vector3 Extents { get; }

    public Vector3 FarthestAlong(Vector3 direction)
    {
        _support.SupportMap(direction, out JVector farthest);
        return farthest;
    }
}
