using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Dravo.Engine;

/// <summary>
/// A running <see cref="Body3D"/> in the simulation. It keeps three things in step: the pose of the body's object, the
/// solver's body, whose origin is the centre of mass, and the transform.
/// </summary>
internal sealed partial class SolverBody
{
    private readonly Body3D _owner;
    private readonly Simulation3D _simulation;
    private readonly List<Fixture> _fixtures = [];
    private bool _isMassInvalid = true;

    public SolverBody(Body3D owner, Simulation3D simulation)
    {
        (_owner, _simulation, Transform) = (owner, simulation, owner.Transform);
        Solid = simulation.Solver.CreateRigidBody();
        simulation.Contacts.Watch(Solid);
        ApplySettings();
        FollowTransform();
    }

    public Transform Transform { get; }

    public RigidBody Solid { get; }

    /// <summary>Relative to the object's position and rotation.</summary>
    public Vector3 CenterOfMass { get; private set; }

    public List<Weld> Welds { get; } = [];

    public bool IsDynamic => !_owner.IsKinematic;

    public void Add(Fixture fixture) => _fixtures.Add(fixture);

    public void Remove(Fixture fixture)
    {
        _fixtures.Remove(fixture);
        _isMassInvalid |= !fixture.IsTrigger;
    }

    public void InvalidateMass() => _isMassInvalid = true;

    /// <summary>Drops the body's contacts, so that the next step finds them again under new rules.</summary>
    public void InvalidateFixtures() => _fixtures.ForEach(static fixture => fixture.Invalidate());

    public void ApplySettings()
    {
        Solid.MotionType = IsDynamic ? MotionType.Dynamic : MotionType.Kinematic;
        Solid.AffectedByGravity = _owner.UseGravity;
        Solid.Damping = IsDynamic ? (LossPerStep(_owner.Drag), LossPerStep(_owner.AngularDrag)) : (0f, 0f);

        // The solver works out a step's gravity at the end of the step before.
        Solid.Data.DeltaVelocity = IsDynamic && _owner.UseGravity ? _simulation.Solver.Gravity * Clock.FixedDeltaTime : default;
        Wake();
    }

    public void Wake() => Solid.SetActivationState(true);

    public bool IsJoinedWithoutCollision(SolverBody other)
    {
        foreach (Weld weld in Welds)
        {
            if (!weld.AllowsCollision && weld.Holds(other))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>After a change, spreads the mass over the solid colliders and mounts them around its centre.</summary>
    public void Refit()
    {
        if (!_isMassInvalid)
        {
            return;
        }

        _isMassInvalid = false;
        (Vector3 center, float volume) = MeasureMatter();
        if (Tolerance.Differ(center, CenterOfMass))
        {
            CenterOfMass = center;
            PlaceSolid();
            ReleaseWelds();
        }

        Solid.SetMassInertia(volume > 0f ? InertiaOfMatter() * (_owner.Mass / volume) : InertiaOfNothing(), _owner.Mass);
        foreach (Fixture fixture in _fixtures)
        {
            fixture.Mount(Solid, CenterOfMass);
        }

        Wake();
    }

    public void Remove()
    {
        ReleaseWelds();
        while (_fixtures.Count > 0)
        {
            _fixtures[^1].LeaveBody();
        }

        _simulation.Solver.Remove(Solid);
    }

    private static float LossPerStep(float drag) => drag > 0f ? MathF.Min(drag * Clock.FixedDeltaTime, 1f) : 0f;

    private (Vector3 Center, float Volume) MeasureMatter()
    {
        Vector3 moment = Vector3.Zero;
        float volume = 0f;
        foreach (Fixture fixture in _fixtures)
        {
            if (fixture.Matter is { } matter)
            {
                moment += matter.Center * matter.Volume;
                volume += matter.Volume;
            }
        }

        return (volume > 0f ? moment / volume : Vector3.Zero, volume);
    }

    private JSymmetricMatrix InertiaOfMatter()
    {
        JSymmetricMatrix inertia = JSymmetricMatrix.Zero;
        foreach (Fixture fixture in _fixtures)
        {
            if (fixture.Matter is { } matter)
            {
                inertia += matter.InertiaAbout(CenterOfMass);
            }
        }

        // A needle or a speck would otherwise spin up without bound, or have no inverse at all.
        return inertia + JSymmetricMatrix.Identity * (inertia.Trace() * 0.0001f);
    }

    private JSymmetricMatrix InertiaOfNothing() => JSymmetricMatrix.Identity * _owner.Mass;

    private void ReleaseWelds()
    {
        while (Welds.Count > 0)
        {
            Welds[^1].Release();
        }
    }
}
