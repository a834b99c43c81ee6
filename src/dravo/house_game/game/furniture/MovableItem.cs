namespace Dravo.Brackton;

/// <summary>
/// A piece that comes alive once placed: it wanders over the navigation mesh around where it was placed, or walks a path,
/// and rests a while at each goal.
/// </summary>
public partial class MovableItem : CargoItem
{
    // Candidate points tried in one frame before the search goes on in the next.
    private const int TriesPerFrame = 8;

    public NavAgent? navMeshAgent;

    public MoveMode MovementMode;

    public RandomModule randomModule = new();

    [NonSerialized]
    public FollowPathModule followPathModule = new();

    public WaitingStateInfo waitingStateInfo = new(1f, 3f);

    public Vector3 destination;

    private Vector3 _targetPosition;
    private bool _hasTarget;
    private bool _canMove;
    private Vector3 _startPos;
    private Action? _cancelWaiting;

    public enum MoveMode
    {
        Random = 0,
        FollowPath = 1,
        None = 2,
    }

    public enum AIState
    {
        Moving = 0,
        Waiting = 1,
        None = 2,
    }

    public AIState CurrentState { get; protected set; }

    public Vector3 StartPosition => _startPos;

    public override void OnPlaced()
    {
        _canMove = true;
        _startPos = Transform.Position;
        if (navMeshAgent is not null)
        {
            navMeshAgent.Enabled = true;
        }
    }

    /// <summary>Sends the piece to a point; false when the agent does not take it.</summary>
    public bool SetDestination(Vector3 point)
    {
        destination = point;
        if (navMeshAgent is null || !navMeshAgent.SetDestination(point))
        {
            return false;
        }

        _targetPosition = point;
        _hasTarget = true;
        return true;
    }

    public void SetPath(List<Vector3> points) => followPathModule.SetPath(points);

    /// <summary>A path given in the agent's own frame.</summary>
    public void SetLocalPath(List<Vector3> points)
    {
        Transform frame = navMeshAgent?.Transform ?? Transform;
        for (int i = 0; i < points.Count; i++)
        {
            points[i] = frame.TransformPoint(points[i]);
        }

        followPathModule.SetPath(points);
    }

    public void CancelWaiting() => CurrentState = AIState.Moving;

    /// <summary>Rests a random while at the goal.</summary>
    public virtual void AIReachedToGoal()
    {
        CurrentState = AIState.Waiting;
        Rng.Shared.Seed(Transform.InstanceId + Clock.LocalNow.Millisecond);
        CallAfter(Rng.Shared.Range(waitingStateInfo.minWaitTime, waitingStateInfo.maxWaitTime), _cancelWaiting ??= CancelWaiting);
    }

    protected override void OnCreate()
    {
        if (navMeshAgent is not null)
        {
            navMeshAgent.Enabled = false;
        }

        CurrentState = AIState.Moving;
    }

    protected override void OnFrame()
    {
        if (!_canMove || CurrentState != AIState.Moving || navMeshAgent is null)
        {
            return;
        }

        navMeshAgent.ResetPath();
        if (_hasTarget)
        {
            navMeshAgent.SetDestination(_targetPosition);
        }

        Move(navMeshAgent);
    }

    private void Move(NavAgent agent)
    {
        if (!_hasTarget)
        {
            FindTarget();
        }

        // Paths are found at once, so none is ever still being computed here.
        if (agent.RemainingDistance <= agent.StoppingDistance && (!agent.HasPath || agent.Velocity == Vector3.Zero))
        {
            AIReachedToGoal();
            _hasTarget = false;
            agent.Velocity = Vector3.Zero;
        }
    }

    private void FindTarget()
    {
        for (int i = 0; i < TriesPerFrame && !_hasTarget; i++)
        {
            if (MovementMode == MoveMode.FollowPath)
            {
                if (!followPathModule.HasPoint || followPathModule.Count <= 1)
                {
                    return;
                }

                SetDestination(followPathModule.GetNextPoint());
            }
            else if (MovementMode == MoveMode.Random)
            {
                Vector3 around = randomModule.moveBasedStartPosition ? _startPos : Transform.Position;
                SetDestination(randomModule.AroundSpesificPointRandomLocation(around));
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>How a wandering piece picks its next goal.</summary>
    [Serializable]
    public sealed class RandomModule
    {
        /// <summary>Wander around where the piece was placed, rather than around where it stands.</summary>
        public bool moveBasedStartPosition = true;

        public float moveStepDistance = 3f;

        public int rayLayerMask = NavMesh.AllAreas;

        /// <summary>A point of the mesh near a random point around a centre; the world's origin when there is none.</summary>
        public Vector3 AroundSpesificPointRandomLocation(Vector3 point)
        {
            Vector3 candidate = point + (Rng.Shared.InsideUnitSphere() * moveStepDistance);
            return Navigation.TryFindNearest(candidate, moveStepDistance, rayLayerMask, out Vector3 nearest) ? nearest
                : Vector3.Zero;
        }

        public Vector3 RandomNavmeshLocation(Transform transform) => AroundSpesificPointRandomLocation(transform.Position);
    }

    /// <summary>The points of a path, walked round and round.</summary>
    public sealed class FollowPathModule
    {
        private readonly List<Vector3> _path = [];
        private int _currentIndex;

        public bool HasPoint => _path.Count > 0;

        public int Count => _path.Count;

        public Vector3 GetNextPoint()
        {
            Vector3 point = _path[_currentIndex];
            _currentIndex = (_currentIndex + 1) % _path.Count;
            return point;
        }

        public void SetPath(List<Vector3> points)
        {
            _path.Clear();
            _path.AddRange(points);
            _currentIndex = 0;
        }
    }

    /// <summary>Seconds of rest at a goal.</summary>
    [Serializable]
    public struct WaitingStateInfo(float minWaitTime, float maxWaitTime)
    {
        public float minWaitTime = minWaitTime;
        public float maxWaitTime = maxWaitTime;
    }
}
