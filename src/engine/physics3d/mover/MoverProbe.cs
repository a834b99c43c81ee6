using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dravo.Engine;

/// <summary>
/// A mover's capsule while it feels its way through one move. It keeps a small gap to everything, because a sweep that starts
/// in touch with a surface cannot tell which way that surface faces.
/// </summary>
internal struct MoverProbe
{
    private const float Gap = 0.01f;

    /// <summary>How much farther than the gap a surface may be and still count as touched.</summary>
    private const float Slack = 0.002f;

    /// <summary>A sweep that closes in on a surface more slowly than this runs along it.</summary>
    private const float LeastApproach = 0.002f;

    private const int MaxPushes = 4;

    private readonly Fixture _mover;
    private readonly PlacedForm _capsule;
    private readonly PlacedForm _padded;

    public MoverProbe(Fixture mover, ConvexForm form, Pose pose)
    {
        Simulation3D.Current.Synchronise();
        _mover = mover;
        _capsule = new PlacedForm(form, pose with { Position = Vector3.Zero });
        _padded = new PlacedForm(form with { Radius = form.Radius + Gap * 0.5f }, pose with { Position = Vector3.Zero });
        Position = pose.Position;
    }

    public Vector3 Position { get; private set; }

    /// <summary>Steps out of whatever the capsule was put into, or has moved into it.</summary>
    public void LeaveOverlaps()
    {
        bool wasPushed = true;
        for (int push = 0; push < MaxPushes && wasPushed; push++)
        {
            wasPushed = false;
            using var obstacles = new ScratchList<IDynamicTreeProxy>();
            foreach (RigidBodyShape part in FindObstacles(Vector3.Zero, obstacles.Items))
            {
                if (NarrowPhase.MprEpa(
                    _padded, part, JQuaternion.Identity, part.FrameRotation, Position, part.FramePosition,
                    out _, out _, out JVector inward, out float depth, epaThreshold: 0f))
                {
                    Position -= (Vector3)inward * (depth + Gap * 0.5f);
                    wasPushed = true;
                }
            }
        }
    }

    /// <summary>Goes as far along a unit direction as it may, and tells what stopped it after what distance.</summary>
    public RayHit3D? Advance(Vector3 direction, float distance)
    {
        RayHit3D? nearest = null;
        using var obstacles = new ScratchList<IDynamicTreeProxy>();
        foreach (RigidBodyShape part in FindObstacles(direction * distance, obstacles.Items))
        {
            if (Sweep(part, direction) is { } hit
                && hit.Distance < (nearest?.Distance ?? float.PositiveInfinity)
                && RoomBefore(hit, direction) < distance + Slack)
            {
                nearest = hit;
            }
        }

        if (nearest is not { } stop)
        {
            Position += direction * distance;
            return null;
        }

        float travel = Math.Clamp(RoomBefore(stop, direction), 0f, distance);
        Position += direction * travel;
        return stop with { Distance = travel };
    }

    /// <summary>How far the capsule can go toward a hit and still keep its gap.</summary>
    private static float RoomBefore(RayHit3D hit, Vector3 direction) => hit.Distance + Gap / Vector3.Dot(hit.Normal, direction);

    private readonly RayHit3D? Sweep(RigidBodyShape part, Vector3 direction)
    {
        bool hits = part.Sweep(
            _capsule, JQuaternion.Identity, Position, direction, out _, out JVector point, out JVector inward, out float reach);
        Vector3 normal = -((Vector3)inward).Normalized;
        return hits && -Vector3.Dot(normal, direction) > LeastApproach
            ? new RayHit3D(part.Owner.Collider, point, normal, reach)
            : null;
    }

    private readonly List<IDynamicTreeProxy> FindObstacles(Vector3 motion, List<IDynamicTreeProxy> obstacles)
    {
        JBoundingBox box = _capsule.BoundsAt(Pose.Identity with { Position = Position });
        var margin = new Vector3(Gap + Slack);
        box.Min += (JVector)(Vector3.Min(motion, Vector3.Zero) - margin);
        box.Max += (JVector)(Vector3.Max(motion, Vector3.Zero) + margin);
        Simulation3D.Current.Solver.DynamicTree.Query(obstacles, box);
        for (int i = obstacles.Count - 1; i >= 0; i--)
        {
            Fixture other = ((IFixturePart)obstacles[i]).Fixture;
            if (other.SceneObject.Transform.IsWithin(_mover.SceneObject.Transform) || !_mover.Meets(other))
            {
                obstacles.RemoveAt(i);
            }
        }

        return obstacles;
    }
}
