namespace Dravo.IdleGame;

/// <summary>
/// A customer: it goes to a stack of its shop, then to a point of each kind in its queue, and leaves after the last. Its agent
/// only plans the way; an <see cref="WenkIdle.AIController"/> walks it.
/// </summary>
public sealed class BaseAI : Behaviour
{
    [Persist]
    private NavAgent _agent = null!;

    [Persist]
    private List<CustomerTarget> _targetQueue = [];

    private Transform? _target;
    private ShopSpawnerComponent.Data? _targetShop;
    private int _currentTargetIndex;

    public Transform? Target => _target.OrNull();

    public ShopSpawnerComponent.Data? TargetShop => _targetShop;

    /// <summary>Plans the customer's way.</summary>
    public NavAgent Agent { get => _agent; set => _agent = value; }

    /// <summary>The corners of the planned way; the first is where the customer stands.</summary>
    public ReadOnlySpan<Vector3> Path => _agent.Path;

    /// <summary>The kinds of point to visit, in order.</summary>
    public List<CustomerTarget> currentTargetQueue { get => _targetQueue; set => _targetQueue = value; }

    public int currentTargetIndex => _currentTargetIndex;

    public void SetTarget(Transform? target)
    {
        _target = target;
        RecalculatePath();
    }

    /// <summary>Heads for a point of the next kind in the queue.</summary>
    public void SetNextTarget(Transform target)
    {
        SetTarget(target);
        _currentTargetIndex++;
    }

    public void RecalculatePath()
    {
        if (Target is { } target)
        {
            _agent.SetDestination(target.Position);
            _agent.IsStopped = true;
        }
    }

    public void SetShop(ShopSpawnerComponent.Data? target) => _targetShop = target;

    /// <summary>Starts the queue again.</summary>
    public void ResetCustomer() => _currentTargetIndex = 0;
}
