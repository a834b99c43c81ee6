namespace Dravo.Brackton;

/// <summary>
/// Moves the worker over the navigation mesh from the joystick: the input's x turns it, its y sets the share of full speed,
/// along the way that the joystick last pointed. Setting the agent's velocity slides the worker along the mesh's edges,
/// which is its only collision.
/// </summary>
[Requires(typeof(NavAgent))]
public sealed class NavMeshMoveModule : Behaviour
{
    /// <summary>Units a second.</summary>
    public float speed = 8f;

    /// <summary>Degrees a second.</summary>
    public float turnSpeed = 540f;

    private NavAgent _navMeshAgent = null!;
    private CharacterController? _controller;
    private Vector3 _way;

    /// <summary>x turns, from -1 (left) to 1 (right); y is the share of full speed.</summary>
    public Vector2 Input { get; set; }

    public Vector3 CurrentVelocity => _navMeshAgent.Velocity;

    public CharacterController? Controller => _controller;

    /// <summary>Steers toward a direction in the world, at the speed that its horizontal length gives.</summary>
    public void SetWorldInput(Vector3 input)
    {
        Vector3 forward = Transform.Forward;
        float length = new Vector2(input.X, input.Z).Length();
        if (length <= 0f)
        {
            Input = Vector2.Zero;
            return;
        }

        // Departures from turning in proportion to the input's sideways part and walking the way the worker faces. So
        // turned, the worker slowed its turn as it came round and walked on the while: one turned back from inside a door
        // toward it swept a curve into the wall beside it, and one steered by a short drag circled a point beside it. It
        // now turns at its full rate until it faces the input, as far as a frame's turn allows, and walks the way the input
        // points, at the share of its length that the way it faces goes along it: on the spot while the input lies behind,
        // at full speed once it faces it.
        _way = new Vector3(input.X, 0f, input.Z) / length;
        float across = (forward.Z * _way.X) - (forward.X * _way.Z);
        float along = (forward.X * _way.X) + (forward.Z * _way.Z);
        float frameTurn = turnSpeed * Clock.DeltaTime;
        float off = MathF.Atan2(across, along) * (180f / MathF.PI);
        float turn = frameTurn > 0f ? off / frameTurn : MathF.Sign(off);
        Input = new Vector2(Maths.Clamp(turn, -1f, 1f), length * MathF.Max(along, 0f));
    }

    protected override void OnCreate()
    {
        _navMeshAgent = SceneObject.Require<NavAgent>();
        _controller = SceneObject.Get<CharacterController>();
    }

    protected override void OnFrame()
    {
        Transform.Rotation = Rotations.About(Vector3.UnitY, Input.X * Clock.DeltaTime * turnSpeed) * Transform.Rotation;
        Vector3 wanted = _way * (speed * Input.Y);
        if (Vector3.DistanceSquared(_navMeshAgent.Velocity, wanted) > 1e-4f)
        {
            _navMeshAgent.Velocity = wanted;
        }
    }
}
