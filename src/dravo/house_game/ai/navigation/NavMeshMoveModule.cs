namespace Dravo.IdleGame;

/// <summary>
/// Moves a character on the navigation mesh through the agent on its object: along a path to a point it is sent to, or else
/// by turn and forward input, as a steering wheel and a pedal would; so too while the agent is stopped.
/// </summary>
[Requires(typeof(NavAgent))]
public sealed class NavMeshMoveModule : Behaviour
{
    // A path that was just asked for or has just ended still counts for this many physics steps, so that a character that
    // is sent on at once does not take one frame of manual steering in between.
    private const float GraceSteps = 1.5f;

    private NavAgent _navMeshAgent = null!;
    private float _navigatingEnabledTime;
    private bool _navigating;

    /// <summary>x turns, from -1 (left) to 1 (right); y drives forward, 1 at the agent's full speed.</summary>
    public Vector2 Input { get; set; }

    /// <summary>Whether the character follows a path, or has just been sent on one or come to its end.</summary>
    public bool IsNavigating => _navigating || _navigatingEnabledTime >= Clock.FixedTime;

    public bool IsOnNavMesh => _navMeshAgent.IsOnMesh;

    public Vector3 CurrentVelocity => _navMeshAgent.Velocity;

    /// <summary>Units a second.</summary>
    public float Speed { get => _navMeshAgent.Speed; set => _navMeshAgent.Speed = value; }

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get => _navMeshAgent.TurnSpeed; set => _navMeshAgent.TurnSpeed = value; }

    public int AreaMask { get => _navMeshAgent.AreaMask; set => _navMeshAgent.AreaMask = value; }

    public bool NavigationEnabled { get => _navMeshAgent.Enabled; set => _navMeshAgent.Enabled = value; }

    public void Navigate(Vector3 worldtarget)
    {
        _navMeshAgent.SetDestination(worldtarget);
        StartGraceTime();
    }

    public void StopNavigating() => _navMeshAgent.ResetPath();

    /// <summary>Steers toward a direction in the world, at the speed that its length gives.</summary>
    public void SetWorldInput(Vector3 input) => Input = new Vector2(CalculateTurnInput(input), input.Length());

    /// <summary>Turns toward a direction in the world and keeps the forward input.</summary>
    public void Turn(Vector3 worldDirection) => Input = Input with { X = CalculateTurnInput(worldDirection) };

    /// <summary>How hard to turn toward a direction: in proportion to the sideways part, and fully when it lies behind.</summary>
    public float CalculateTurnInput(Vector3 worldDirection)
    {
        Vector3 forward = Transform.Forward;
        float turn = (worldDirection.X * forward.Z) - (worldDirection.Z * forward.X);
        if ((worldDirection.X * forward.X) + (worldDirection.Z * forward.Z) < 0f)
        {
            turn = turn > 0f ? 1f : -1f;
        }

        return Maths.Clamp(turn, -1f, 1f);
    }

    protected override void OnCreate() => _navMeshAgent = SceneObject.Require<NavAgent>();

    protected override void OnFrame()
    {
        // Paths are found at once, so a path is never still being computed here. A stopped agent only plans its path, and
        // the input steers it along.
        bool hasPath = _navMeshAgent.HasPath && !_navMeshAgent.IsStopped;
        if (hasPath != _navigating)
        {
            _navigating = hasPath;
            if (!hasPath)
            {
                StartGraceTime();
            }
        }

        if (_navigating || _navigatingEnabledTime >= Clock.FixedTime)
        {
            return;
        }

        Steer();
    }

    private void StartGraceTime() => _navigatingEnabledTime = Clock.FixedTime + (GraceSteps * Clock.FixedDeltaTime);

    private void Steer()
    {
        Transform.Rotation *= Rotations.About(Vector3.UnitY, Clock.DeltaTime * _navMeshAgent.TurnSpeed * Input.X);
        Vector3 wanted = Transform.Forward * (_navMeshAgent.Speed * Input.Y);
        if (Vector3.DistanceSquared(_navMeshAgent.Velocity, wanted) > 0.0001f)
        {
            _navMeshAgent.Velocity = wanted;
        }
    }
}
