namespace Dravo.Brackton;

/// <summary>
/// Moves the worker over the navigation mesh from the joystick: the input's x turns it, its y sets the share of full speed.
/// Setting the agent's velocity slides the worker along the mesh's edges, which is its only collision.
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

    /// <summary>x turns, from -1 (left) to 1 (right); y is the share of full speed.</summary>
    public Vector2 Input { get; set; }

    public Vector3 CurrentVelocity => _navMeshAgent.Velocity;

    public CharacterController? Controller => _controller;

    /// <summary>Steers toward a direction in the world, at the speed that its horizontal length gives.</summary>
    public void SetWorldInput(Vector3 input)
    {
        Vector3 forward = Transform.Forward;
        float length = new Vector2(input.X, input.Z).Length();

        // The turn comes from the input's direction alone, not its length: turned by the length too, a short drag turned the
        // worker so slowly that it walked off the way it faced, and circled a point beside it that it never reached.
        float turn = length > 0f ? ((forward.Z * input.X) - (forward.X * input.Z)) / length : 0f;
        if ((forward.X * input.X) + (forward.Z * input.Z) < 0f)
        {
            turn = turn > 0f ? 1f : -1f;
        }

        Input = new Vector2(Maths.Clamp(turn, -1f, 1f), length);
    }

    protected override void OnCreate()
    {
        _navMeshAgent = SceneObject.Require<NavAgent>();
        _controller = SceneObject.Get<CharacterController>();
    }

    protected override void OnFrame()
    {
        Transform.Rotation = Rotations.About(Vector3.UnitY, Input.X * Clock.DeltaTime * turnSpeed) * Transform.Rotation;
        Vector3 wanted = Transform.Forward * (speed * Input.Y);
        if (Vector3.DistanceSquared(_navMeshAgent.Velocity, wanted) > 1e-4f)
        {
            _navMeshAgent.Velocity = wanted;
        }
    }
}
