namespace Dravo.Engine;

/// <summary>
/// Makes an object move in the 2D world, carrying the colliders on it and below it. Writing its transform teleports it.
/// Angles are degrees, counter-clockwise. Positions, velocities and forces that are not numbers are ignored.
/// </summary>
public sealed partial class Body2D : Behaviour
{
    private const float MinMass = 0.0001f;

    private readonly PoseLink _link = new();
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2? _targetPosition;
    private float? _targetRotation;

    [field: Persist]
    public BodyType2D Type
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ApplyType();
            }
        }
    }

    /// <summary>Spread evenly over the solid colliders. Never 0.</summary>
    [field: Persist]
    public float Mass
    {
        get;
        set
        {
            field = value > MinMass ? value : MinMass;
            InvalidateMass();
        }
    } = 1f;

    [field: Persist]
    public float GravityScale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Wake();
            }
        }
    } = 1f;

    /// <summary>The share of its velocity that the body loses in a second, roughly.</summary>
    [field: Persist]
    public float Drag { get; set; }

    [field: Persist]
    public float AngularDrag { get; set; } = 0.05f;

    [field: Persist]
    public BodyConstraints2D Constraints
    {
        get;
        set
        {
            field = value;
            InvalidateMass();
        }
    }

    [field: Persist]
    public CollisionDetection2D Detection { get; set; }

    /// <summary>Smooths the transform between steps, at the price of showing it up to one step late.</summary>
    [field: Persist]
    public bool Interpolate { get; set; }

    /// <summary>
    /// When off, the body leaves the world with its colliders and joints, and keeps its velocity for its return.
    /// </summary>
    [field: Persist]
    public bool Simulated
    {
        get;
        set
        {
            field = value;
            RefreshPresence();
        }
    } = true;

    /// <summary>The world position as the solver has it. Writing it teleports the body and its transform.</summary>
    public Vector2 Position
    {
        get => CurrentPose.Position;
        set => Teleport(CurrentPose with { Position = value });
    }

    /// <summary>The world angle. It counts whole turns. Writing it teleports the body and its transform.</summary>
    public float Rotation
    {
        get => CurrentPose.Angle;
        set => Teleport(CurrentPose with { Angle = value });
    }

    /// <summary>Deactivating the object brings the body to rest.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            if (value.IsFinite() && Type != BodyType2D.Static && value != _velocity)
            {
                _velocity = value;
                Wake();
            }
        }
    }

    /// <summary>Degrees a second.</summary>
    public float AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            if (float.IsFinite(value) && CanTurn && value != _angularVelocity)
            {
                _angularVelocity = value;
                Wake();
            }
        }
    }

    /// <summary>The resistance to turning about the centre of mass; 0 when torque cannot turn the body.</summary>
    public float Inertia
    {
        get
        {
            SettleMass();
            return _inertia;
        }
    }

    /// <summary>A body falls asleep after half a second at rest, and costs nothing until something disturbs it.</summary>
    public bool IsSleeping => Solver is not { Awake: true } || Type == BodyType2D.Static;

    private bool CanTurn =>
        Type == BodyType2D.Kinematic || (Type == BodyType2D.Dynamic && (Constraints & BodyConstraints2D.LockRotation) == 0);

    private PlanePose CurrentPose
    {
        get
        {
            PullPose();
            return _link.Current;
        }
    }

    public void Wake() => Solver?.Awake = true;

    /// <summary>Pushes a dynamic body at its centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (Type != BodyType2D.Dynamic || !force.IsFinite() || force == Vector2.Zero)
        {
            return;
        }

        Vector2 push = mode is ForceMode.Force or ForceMode.Impulse ? force : force * Mass;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            SettleMass();
            Solver?.ApplyForce(push.ToSolver(), Solver.WorldCenter);
        }
        else
        {
            Velocity += push / Mass;
        }
    }

    /// <summary>Turns a dynamic body. Divided by <see cref="Inertia"/>, a torque gives radians, not degrees.</summary>
    public void AddTorque(float torque, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(torque) || torque == 0f || Inertia == 0f)
        {
            return;
        }

        float push = mode is ForceMode.Force or ForceMode.Impulse ? torque : torque * _inertia;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            Solver?.ApplyTorque(push);
        }
        else
        {
            AngularVelocity += push / _inertia * Maths.RadToDeg;
        }
    }

    /// <summary>
    /// Travels to a position during the next step, pushing what is in the way. The velocity is kept for afterwards.
    /// </summary>
    public void MoveTo(Vector2 position) => _targetPosition = position.IsFinite() && Type != BodyType2D.Static ? position : null;

    /// <summary>Turns to an angle, the shorter way, during the next step.</summary>
    public void TurnTo(float angle) => _targetRotation = float.IsFinite(angle) && CanTurn ? angle : null;

    /// <summary>Writes the colliders that the body carries in the world into a buffer, and returns how many it wrote.</summary>
    public int GetColliders(Span<Collider2D> results)
    {
        SettleMass();
        int count = Math.Min(results.Length, Colliders.Count);
        for (int i = 0; i < count; i++)
        {
            results[i] = Colliders[i];
        }

        return count;
    }

    /// <summary>
    /// Writes the points at which solid colliders touched the body in the latest step, awake or not, into a buffer, and returns
    /// how many it wrote.
    /// </summary>
    public int GetContacts(in ContactFilter2D filter, Span<ContactPoint2D> results)
    {
        int count = 0;
        foreach (Collider2D collider in Colliders)
        {
            foreach (ContactPoint2D contact in collider.Contacts)
            {
                if (count < results.Length && filter.Accepts(contact))
                {
                    results[count++] = contact;
                }
            }
        }

        return count;
    }

    /// <summary>Whether <see cref="GetContacts"/> would find anything.</summary>
    public bool IsTouching(in ContactFilter2D filter)
    {
        ContactPoint2D contact = default;
        return GetContacts(filter, new Span<ContactPoint2D>(ref contact)) > 0;
    }
}
