using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>
/// A solid capsule that goes where it is told and slides along what is in its way. Nothing pushes it, it needs no body, and it
/// meets triggers as a kinematic body would.
/// </summary>
public sealed class CapsuleMover : CapsuleCollider3D
{
    private const int MaxSlides = 4;

    private float _fallSpeed;

    /// <summary>The steepest ground that the mover climbs and stands on, in degrees.</summary>
    [field: Persist] public float SlopeLimit { get; set; } = 45f;

    /// <summary>Where the latest move met something.</summary>
    public CollisionSides Sides { get; private set; }

    public bool IsGrounded => (Sides & CollisionSides.Below) != 0;

    /// <summary>How far the latest move really went, over the length of its frame.</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool MovesItself => true;

    /// <summary>Moves by a displacement, at once and without gravity. A mover that is not running stays where it is.</summary>
    public CollisionSides Move(Vector3 motion)
    {
        if (Fixture is null || !motion.IsFinite() || FormAt(Transform.WorldScale) is not { } form)
        {
            return Sides;
        }

        using var hits = new ScratchList<RayHit3D>();
        Vector3 start = Transform.Position;
        var probe = new MoverProbe(Fixture, form, Transform.Pose);
        Sides = CollisionSides.None;
        probe.LeaveOverlaps();
        if (motion.Y > 0f)
        {
            Slide(ref probe, Vector3.UnitY, motion.Y, hits.Items);
        }

        Vector3 level = motion with { Y = 0f };
        Slide(ref probe, level.Normalized, level.Length(), hits.Items);
        if (motion.Y <= 0f)
        {
            Slide(ref probe, -Vector3.UnitY, -motion.Y, hits.Items);
        }

        Transform.Position = probe.Position;
        Velocity = Clock.DeltaTime > 0f ? (probe.Position - start) / Clock.DeltaTime : Velocity;
        CollisionSides sides = Sides;
        foreach (RayHit3D hit in hits.Items)
        {
            SceneObject.Notify<IMoverHitHandler, RayHit3D>(hit, static (handler, hit) => handler.OnMoverHit(hit));
        }

        return sides;
    }

    /// <summary>Moves for one frame at the level part of a velocity, under gravity. True when it ends grounded.</summary>
    public bool SimpleMove(Vector3 velocity)
    {
        _fallSpeed = (IsGrounded ? 0f : _fallSpeed) + Physics3D.Gravity.Y * Clock.DeltaTime;
        Move(velocity with { Y = _fallSpeed } * Clock.DeltaTime);
        return IsGrounded;
    }

    /// <summary>Carries out one part of a move: straight up, level or straight down.</summary>
    private void Slide(ref MoverProbe probe, Vector3 heading, float distance, List<RayHit3D> hits)
    {
        Vector3 direction = heading;
        for (int slide = 0; slide < MaxSlides && Vector3.Dot(direction, heading) > 0f; slide++)
        {
            if (probe.Advance(direction, distance) is not { } hit)
            {
                return;
            }

            CollisionSides side = SideOf(hit.Normal);
            Sides |= side;
            if (!RayHit3D.AnyOn(hit.Collider, CollectionsMarshal.AsSpan(hits)))
            {
                hits.Add(hit);
            }

            Vector3 rest = Deflect(direction * (distance - hit.Distance), hit.Normal, side, isLevel: heading.Y == 0f);
            (direction, distance) = (rest.Normalized, rest.Length());
        }
    }

    private CollisionSides SideOf(Vector3 normal)
    {
        // The allowance keeps a ramp of exactly the limit walkable in spite of rounding.
        float flattest = MathF.Cos(MathF.Min(SlopeLimit + 0.5f, 89f) * Maths.DegToRad);
        return normal.Y >= flattest ? CollisionSides.Below : normal.Y <= -flattest ? CollisionSides.Above : CollisionSides.Sides;
    }

    private static Vector3 Deflect(Vector3 rest, Vector3 normal, CollisionSides side, bool isLevel) => (isLevel, side) switch
    {
        // Ground is climbed without losing level speed; anything steeper is a wall, however it leans.
        (true, CollisionSides.Below) => rest with { Y = -Vector2.Dot(rest.XZ, normal.XZ) / normal.Y },
        (true, _) => (rest with { Y = 0f }).ProjectOnPlane(normal with { Y = 0f }),
        (false, CollisionSides.Sides) => rest.ProjectOnPlane(normal),
        _ => Vector3.Zero,
    };
}
