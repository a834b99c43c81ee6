/*
 * Carries a Body2D into the nkast solver and its motion back out. The solver has a body only while
 * the component is running and simulated; RefreshPresence creates or removes it. Around a solver
 * step, BeginStep hands over mass, position lock and velocities, and EndStep reads the pose and
 * velocities back and clears the one-step targets. Changes to mass or constraints raise stale
 * flags, which UpdateMass and UpdatePositionLock settle later, in that order. The engine side
 * holds degrees, the solver radians.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Dravo.Engine;

public sealed partial class Body2D
{
    private Joint? _positionLock;
    private float _inertia;
    /// <summary>
    /// Also raised by colliders as they attach or detach, since the solver weighs their shapes.
    /// </summary>
    private bool _isMassStale;
    /// <summary>
    /// Raised by a teleport and by UpdateMass, because the joint is anchored where the centre of
    /// mass was in the world.
    /// </summary>
    private bool _isLockStale;

    /// <summary>The solver's body, while this one is running and simulated.</summary>
    internal Body? Solver { get; private set; }

    internal List<Collider2D> Colliders { get; } = [];

    /// <summary>How many ancestors the object has.</summary>
    internal int Depth { get; private set; }

    /// <summary>The transform's pose, against which colliders and anchors are measured.</summary>
    internal PlanePose ShownPose => _link.Shown;

    /// <summary>
    /// Where a kinematic body must end the step, when the solver's limit on one step's travel may keep it short.
    /// </summary>
    private Vector2? KinematicGoal => _targetPosition ?? (_velocity.Length() * Clock.FixedDeltaTime > Settings.MaxTranslation
        ? _link.Current.Position + (_velocity * Clock.FixedDeltaTime)
        : null);

    /// <summary>
    /// The angle at which a kinematic body must end the step, when the solver's limit of a quarter turn a step would keep it
    /// short. A shorter turn is left to the solver, so that a body that holds its angle is not placed again at every step.
    /// </summary>
    private float? KinematicTurnGoal
    {
        get
        {
            float angle = _link.Current.Angle;
            float turn = _targetRotation is { } target
                ? Maths.DeltaAngle(angle, target)
                : _angularVelocity * Clock.FixedDeltaTime;
            // Adding the turn to the current angle keeps whole turns: from 350 to a target of 90
            // the shorter way is 100, so the goal is 450, not 90.
            return MathF.Abs(turn) * Maths.DegToRad > Settings.MaxRotation ? angle + turn : null;
        }
    }

    internal void InvalidateMass() => _isMassStale = true;

    internal void PullPose()
    {
        if (SceneObject is not null && _link.Pull(Transform))
        {
            TeleportSolver();
        }
    }

    internal void PushPose(float fraction)
    {
        // A static body is left alone, so that it follows its parent.
        if (Type != BodyType2D.Static)
        {
            _link.Push(Transform, Interpolate ? fraction : 1f);
        }
    }

    internal void BeginStep()
    {
        if (Solver is not { } solver || Type == BodyType2D.Static)
        {
            return;
        }

        // Mass goes first: it raises the lock's stale flag and settles the centre of mass at which
        // the lock is anchored.
        UpdateMass(solver);
        UpdatePositionLock(solver);
        ApplyVelocities(solver);
        solver.IsBullet = Detection == CollisionDetection2D.Continuous;
        // Damping would slow the body on its way and leave it short of the target.
        solver.LinearDamping = _targetPosition is null ? Drag : 0f;
        solver.AngularDamping = _targetRotation is null ? AngularDrag : 0f;
        solver.IgnoreGravity = GravityScale != 1f || _targetPosition is not null;
        // A force would wake a sleeping body, so only an awake one gets its own gravity. With a
        // scale of 0.5 and a mass of 4 the force is 2 times gravity, which accelerates the body at
        // half of it.
        if (solver.Awake && GravityScale != 1f && _targetPosition is null)
        {
            solver.ApplyForce(solver.World.Gravity * (GravityScale * Mass), solver.WorldCenter);
        }
    }

    internal void EndStep()
    {
        if (Solver is not { } solver || Type == BodyType2D.Static)
        {
            return;
        }

        PlanePose reached = solver.GetPose();
        bool isKinematic = Type == BodyType2D.Kinematic;
        // Both kinematic goals start from _link.Current and the targets, so they are read before
        // the link advances and the targets are cleared.
        Vector2? goal = isKinematic ? KinematicGoal : _targetPosition;
        float? turnGoal = isKinematic ? KinematicTurnGoal : _targetRotation;
        if (isKinematic && (goal is not null || turnGoal is not null))
        {
            // Only the part with a goal is replaced; the other stays as the solver left it.
            var arrived = new PlanePose(goal ?? reached.Position, turnGoal ?? reached.Angle);
            if (arrived != reached)
            {
                reached = arrived;
                solver.Teleport(reached);
            }
        }

        _link.Advance(reached);
        // With a goal, the solver's velocity is that of the trip, or one cut by its travel limit,
        // so the body's own is kept.
        _velocity = goal is null ? solver.LinearVelocity.ToEngine() : _velocity;
        // A kinematic target within the solver's limit gives no turnGoal, hence the second test.
        _angularVelocity = turnGoal is null && _targetRotation is null
            ? solver.AngularVelocity * Maths.RadToDeg
            : _angularVelocity;
        (_targetPosition, _targetRotation) = (null, null);
    }

    protected override void OnEnable()
    {
        OnParentChanged();
        RefreshPresence();
        InvalidateColliders();
    }

    protected override void OnDisable()
    {
        RefreshPresence();
        (_velocity, _angularVelocity) = (Vector2.Zero, 0f);
    }

    /// <summary>
    /// Has the colliders look for another carrier, or become static, at their next sync.
    /// </summary>
    protected override void OnDestroy() => InvalidateColliders();

    protected override void OnParentChanged()
    {
        Depth = 0;
        for (Transform? ancestor = Transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            Depth++;
        }
    }

    /// <summary>
    /// Compares the wanted state with whether Solver is set, so calling it again without a change
    /// does nothing.
    /// </summary>
    private void RefreshPresence()
    {
        if (Solver is null && IsRunning && Simulated)
        {
            EnterWorld();
        }
        else if (Solver is { } solver && !(IsRunning && Simulated))
        {
            LeaveWorld(solver);
        }
    }

    private void EnterWorld()
    {
        PlanePose pose = CurrentPose;
        _link.Jump(pose);
        Solver = Simulation2D.Current.Solver.CreateBody(pose.Position.ToSolver(), pose.Angle * Maths.DegToRad);
        Simulation2D.Current.Add(this);
        // Needs Solver to be set, as it writes the body type there; it also marks the mass stale,
        // so that the first BeginStep builds mass and lock.
        ApplyType();
        InvalidateColliders();
    }

    private void LeaveWorld(Body solver)
    {
        // Each call takes the collider out of this list through Detach, which ends the loop. It
        // must come before the body's removal, because Detach still takes fixtures off that body.
        while (Colliders.Count > 0)
        {
            Colliders[^1].LeaveWorld();
        }

        // The solver takes the body's joints with it.
        solver.World.Remove(solver);
        Simulation2D.Current.Remove(this);
        (Solver, _positionLock, _targetPosition, _targetRotation, _inertia) = (null, null, null, null, 0f);
    }

    /// <summary>
    /// Reaches colliders on child objects too, since they may belong to this body.
    /// </summary>
    private void InvalidateColliders()
    {
        using var colliders = new ScratchList<Collider2D>();
        foreach (Collider2D collider in SceneObject.GetAllInChildren(colliders.Items))
        {
            collider.Invalidate();
        }
    }

    private void Teleport(PlanePose pose)
    {
        if (pose.IsFinite)
        {
            _link.Jump(pose);
            _link.Push(Transform);
            TeleportSolver();
        }
    }

    private void TeleportSolver()
    {
        Solver?.Teleport(_link.Current);
        // The old joint would drag the body back to where it was pinned.
        _isLockStale = true;
    }

    private void ApplyType()
    {
        if (Type == BodyType2D.Static)
        {
            (_velocity, _angularVelocity, _targetPosition, _targetRotation) = (Vector2.Zero, 0f, null, null);
        }

        // Both the mass and the ability to turn depend on the type, and a stale mass makes the
        // lock stale too, so a body that stops being dynamic loses its joint.
        InvalidateMass();
        if (Solver is { } solver)
        {
            solver.WakeWithNeighbours();
            solver.BodyType = Type switch
            {
                BodyType2D.Dynamic => BodyType.Dynamic,
                BodyType2D.Kinematic => BodyType.Kinematic,
                _ => BodyType.Static,
            };
        }
    }

    /// <summary>
    /// A target becomes the velocity that covers the distance in exactly one step: with steps of
    /// 0.02 seconds, a target 0.5 away asks for 25 a second.
    /// </summary>
    private void ApplyVelocities(Body solver)
    {
        const float StepsPerSecond = 1f / Clock.FixedDeltaTime;
        PlanePose pose = _link.Current;
        float spin = _targetRotation is { } angle ? Maths.DeltaAngle(pose.Angle, angle) * StepsPerSecond : _angularVelocity;
        Vector2 velocity = _targetPosition is { } position ? (position - pose.Position) * StepsPerSecond : _velocity;
        solver.LinearVelocity = velocity.ToSolver();
        solver.AngularVelocity = CanTurn ? spin * Maths.DegToRad : 0f;

        // Falling asleep would stop a platform that creeps.
        solver.SleepingAllowed = Type != BodyType2D.Kinematic || (velocity == Vector2.Zero && spin == 0f);
    }

    /// <summary>Brings colliders and mass up to date ahead of the next step.</summary>
    private void SettleMass()
    {
        if (Solver is { } solver)
        {
            if (_isMassStale)
            {
                // Colliders must attach their current shapes first, or the old ones would be
                // weighed.
                Simulation2D.Current.Sync();
            }

            UpdateMass(solver);
        }
    }

    /// <summary>The solver weighs shapes by their area; the result is scaled to the body's mass.</summary>
    private void UpdateMass(Body solver)
    {
        if (!_isMassStale)
        {
            return;
        }

        (_isMassStale, _isLockStale, _inertia) = (false, true, 0f);
        solver.Awake = true;
        // Set before the reset, which computes no inertia for a body with fixed rotation.
        solver.FixedRotation = !CanTurn;
        solver.ResetMassData();
        if (Type != BodyType2D.Dynamic)
        {
            return;
        }

        float centerOffset = solver.LocalCenter.LengthSquared();
        // The solver reports inertia about the body's origin. Per unit of mass and less the
        // offset, it is the spread about the centre: inertia 10, mass 2 and a centre 1 away give
        // 10 / 2 - 1 = 4. It has to be read before Mass is overwritten.
        float spread = solver.Inertia / solver.Mass - centerOffset;
        solver.Mass = Mass;
        if (CanTurn)
        {
            // Without solid colliders the spread is 0, and 1 stands in so that torque can still
            // turn the body.
            _inertia = Mass * (spread > 0f ? spread : 1f);
            // The setter takes inertia about the origin and subtracts the offset using the mass
            // just set. With a Mass of 3 and the spread of 4, _inertia is 12 and the solver is
            // given 15.
            solver.Inertia = _inertia + Mass * centerOffset;
        }
    }

    /// <summary>The solver can only lock rotation, so a locked position is a pin and a locked axis a rail.</summary>
    private void UpdatePositionLock(Body solver)
    {
        if (!_isLockStale)
        {
            return;
        }

        _isLockStale = false;
        if (_positionLock is not null)
        {
            solver.World.Remove(_positionLock);
        }

        Body ground = Simulation2D.Current.Ground;
        // Masking out LockRotation leaves just the position flags; a body that is not dynamic gets
        // 0 and thus no joint.
        _positionLock = (Type == BodyType2D.Dynamic ? Constraints & BodyConstraints2D.LockPosition : 0) switch
        {
            BodyConstraints2D.LockPosition => new RevoluteJoint(ground, solver, solver.WorldCenter, useWorldCoordinates: true),
            BodyConstraints2D.LockX => Rail(Vector2.UnitY),
            BodyConstraints2D.LockY => Rail(Vector2.UnitX),
            _ => null,
        };
        if (_positionLock is not null)
        {
            solver.World.Add(_positionLock);
        }

        // The axis is the direction left free, so LockX rails along Y. A wheel joint still lets
        // the body turn, and a frequency of 0 switches off its spring along the axis.
        WheelJoint Rail(Vector2 axis) => new(ground, solver, solver.WorldCenter, axis.ToSolver(), true) { Frequency = 0f };
    }
}
