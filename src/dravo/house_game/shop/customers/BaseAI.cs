namespace Dravo.IdleGame;

/// <summary>
/// A customer: it goes to a stack of its shop, then to a point of each kind in its queue, and leaves after the last. Its agent
/// only plans the way; an <see cref="WenkIdle.AIController"/> walks it.
/// </summary>
public sealed class BaseAI : Behaviour
{
    public NavAgent _agent = null!;

    /// <summary>The kinds of point to visit, in order.</summary>
    public List<CustomerTarget> _targetQueue = [];

    private Transform? _target;
    private ShopSpawnerComponent.Data? _targetShop;
    private int _currentTargetIndex;

    public Transform? Target => _target.OrNull();

    public ShopSpawnerComponent.Data? TargetShop => _targetShop;

    /// <summary>The corners of the planned way; the first is where the customer stands.</summary>
    public ReadOnlySpan<Vector3> Path => _agent.Path;

    public List<CustomerTarget> currentTargetQueue => _targetQueue;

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
