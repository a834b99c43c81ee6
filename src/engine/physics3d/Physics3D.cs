using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dravo.Engine;

/// <summary>The settings of the running world's 3D physics, and queries, which see every transform as it is now.</summary>
public static class Physics3D
{
    public static Vector3 Gravity
    {
        get => Simulation3D.Current.Gravity;
        set => Simulation3D.Current.Gravity = value;
    }

    /// <summary>Which layers collide with, and trigger, which.</summary>
    public static LayerMatrix Layers => Simulation3D.Current.Layers;

    /// <summary>Appends every running collider, triggers too, to <paramref name="results"/>, or to a new list.</summary>
    public static List<Collider3D> GetColliders(List<Collider3D>? results = null)
    {
        results ??= [];
        foreach (Fixture fixture in Simulation3D.Current.Fixtures.Members)
        {
            results.Add(fixture.Collider);
        }

        return results;
    }

    /// <summary>Makes two colliders pass through each other unnoticed, or meet again. It outlasts disabling them.</summary>
    public static void IgnoreCollision(Collider3D a, Collider3D b, bool ignore = true)
    {
        a.SetIgnored(b, ignore);
        b.SetIgnored(a, ignore);
    }

    /// <summary>Finds the nearest collider along a ray. One in which the ray starts is not hit.</summary>
    public static bool Raycast(Ray ray, float maxDistance, LayerMask layers, out RayHit3D hit, bool includeTriggers = false)
    {
        hit = default;
        return Raycast(ray, maxDistance, layers, new Span<RayHit3D>(ref hit), includeTriggers) > 0;
    }

    /// <summary>Fills a buffer with the colliders along a ray, each once and nearest first, and counts them.</summary>
    public static int Raycast(Ray ray, float maxDistance, LayerMask layers, Span<RayHit3D> hits, bool includeTriggers = false)
    {
        if (!ray.Origin.IsFinite() || !ray.Direction.IsFinite() || ray.Direction == Vector3.Zero)
        {
            return 0;
        }

        using var candidates = new ScratchList<IDynamicTreeProxy>();
        FindCandidates(ray, includeTriggers, candidates.Items);
        using var found = new ScratchList<RayHit3D>();
        foreach (RigidBodyShape part in candidates.Items)
        {
            if (layers.Contains(part.Owner.SceneObject.Layer)
                && part.RayCast(ray.Origin, ray.Direction, out JVector normal, out float distance)
                && distance <= maxDistance
                && normal != JVector.Zero)
            {
                found.Items.Add(new RayHit3D(part.Owner.Collider, ray.PointAt(distance), ((Vector3)normal).Normalized, distance));
            }
        }

        return TakeNearest(found.Items, hits);
    }

    private static void FindCandidates(Ray ray, bool includeTriggers, List<IDynamicTreeProxy> candidates)
    {
        Simulation3D simulation = Simulation3D.Current;
        simulation.Synchronise();
        simulation.Solver.DynamicTree.Query(candidates, ray.Origin, ray.Direction);
        if (includeTriggers)
        {
            simulation.Triggers.Tree.Query(candidates, ray.Origin, ray.Direction);
        }
    }

    private static int TakeNearest(List<RayHit3D> found, Span<RayHit3D> hits)
    {
        found.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        int count = 0;
        foreach (RayHit3D hit in found)
        {
            if (count < hits.Length && !RayHit3D.AnyOn(hit.Collider, hits[..count]))
            {
                hits[count++] = hit;
            }
        }

        return count;
    }
}
