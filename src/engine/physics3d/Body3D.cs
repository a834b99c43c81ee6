namespace Dravo.Engine;

/// <summary>
/// Lets physics move an object, with the colliders on it and below it. Writing the transform teleports the body. Values that
/// are not finite are ignored.
/// </summary>
public sealed class Body3D : Behaviour
{
    private const float LeastMass = 0.0001f;

    [Persist] private float _mass = 1f;
    [Persist] private float _drag;
    [Persist] private float _angularDrag = 0.05f;
    [Persist] private bool _useGravity = true;
    [Persist] private bool _isKinematic;

    // What was set while the body was not running, and what it starts with.
    private Vector3 _startVelocity;
    private Vector3 _startAngularVelocity;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = float.IsFinite(value) ? MathF.Max(value, LeastMass) : _mass;
            Solver?.InvalidateMass();
        }
    }

    /// <summary>The part of its velocity that the body loses, per second.</summary>
    public float Drag
    {
        get => _drag;
        set => Configure(ref _drag, value);
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => Configure(ref _angularDrag, value);
    }

    public bool UseGravity
    {
        get => _useGravity;
        set => Configure(ref _useGravity, value);
    }

    /// <summary>
    /// A kinematic body follows only its transform, its velocity and <see cref="MoveTo"/>; it pushes others and is not pushed.
    /// A running body stops when it turns kinematic.
    /// </summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (value && !_isKinematic && Solver is not null)
            {
                Velocity = AngularVelocity = Vector3.Zero;
            }

            Configure(ref _isKinematic, value);
        }
    }

    /// <summary>Moves the transform smoothly between steps, for which it trails the body by one.</summary>
    [field: Persist] public bool Interpolate { get; set; }

    /// <summary>Writing it teleports the body and its transform.</summary>
    public Vector3 Position
    {
        get => Pose.Position;
        set => Pose = Pose with { Position = value };
    }

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation
    {
        get => Pose.Rotation;
        set => Pose = Pose with { Rotation = value.Normalized };
    }

    public Vector3 Velocity
    {
        get => Solver is null ? _startVelocity : Solver.Solid.Velocity;
        set
        {
            if (value.IsFinite())
            {
                _startVelocity = value;
                Solver?.Solid.Velocity = value;
            }
        }
    }

    /// <summary>The world axis of the spin, as long as its speed in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Solver is null ? _startAngularVelocity : Solver.Solid.AngularVelocity;
        set
        {
            if (value.IsFinite())
            {
                _startAngularVelocity = value;
                Solver?.Solid.AngularVelocity = value;
            }
        }
    }

    public Vector3 WorldCenterOfMass => Pose.TransformPoint(Fitted()?.CenterOfMass ?? Vector3.Zero);

    /// <summary>A body falls asleep after a second at rest, and costs nothing until something disturbs it.</summary>
    public bool IsSleeping => Solver is not { Solid.IsActive: true };

    internal SolverBody? Solver { get; private set; }

    private Pose Pose
    {
        get
        {
            Solver?.FollowTransform();
            return Solver?.Pose ?? Transform.Pose;
        }

        set
        {
            if (Tolerance.IsFinite(value))
            {
                Transform.Pose = value;
                Solver?.FollowTransform();
                Solver?.Teleport(value);
            }
        }
    }

    /// <summary>Pushes a dynamic body through its centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!_isKinematic)
        {
            Vector3 push = mode is ForceMode.Force or ForceMode.Acceleration ? force * Clock.FixedDeltaTime : force;
            Velocity += mode is ForceMode.Force or ForceMode.Impulse ? push / _mass : push;
        }
    }

    /// <summary>Has the body arrive by the end of the next step. A kinematic one pushes and carries others on its way.</summary>
    public void MoveTo(Vector3 position)
    {
        if (Solver is null)
        {
            Position = position;
        }
        else if (position.IsFinite())
        {
            Solver.TargetPosition = position;
        }
    }

    /// <inheritdoc cref="MoveTo"/>
    public void TurnTo(Quaternion rotation)
    {
        if (Solver is null)
        {
            Rotation = rotation;
        }
        else if (float.IsFinite(rotation.LengthSquared()))
        {
            Solver.TargetRotation = rotation.Normalized;
        }
    }

    protected override void OnEnable()
    {
        Solver = new SolverBody(this, Simulation3D.Current);
        Simulation3D.Current.Bodies.Add(Solver);
        (Velocity, AngularVelocity) = (_startVelocity, _startAngularVelocity);

        using var colliders = new ScratchList<Collider3D>();
        foreach (Collider3D collider in SceneObject.GetAllInChildren(colliders.Items))
        {
            collider.Invalidate();
        }
    }

    protected override void OnDisable()
    {
        if (Solver is not null)
        {
            Simulation3D.Current.Bodies.Remove(Solver);
            Solver.Remove();
        }

        Solver = null;
        _startVelocity = _startAngularVelocity = Vector3.Zero;
    }

    private SolverBody? Fitted()
    {
        Simulation3D.Current.Synchronise();
        return Solver;
    }

    private void Configure<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        if (!setting.Equals(value))
        {
            setting = value;
            Solver?.ApplySettings();
        }
    }
}
