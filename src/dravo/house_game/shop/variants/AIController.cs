using Dravo.IdleGame;

namespace Dravo.WenkIdle;

/// <summary>
/// Walks a customer along the corners of the path that its <see cref="BaseAI"/> planned, as far as the state set from outside
/// allows: it moves and buys freely, and takes goods until its stack is full.
/// </summary>
public sealed class AIController : Behaviour
{
    public BaseAI ai = null!;

    public StackCleaner? cleaner;

    /// <summary>Steers the customer's agent.</summary>
    public NavMeshMoveModule navMeshMoveModule = null!;

    /// <summary>What the customer carries.</summary>
    public BaseItemStack stack = null!;

    /// <summary>How near a corner counts as reached.</summary>
    public float distanceToPathIndex = 0.2f;

    /// <summary>An <see cref="AIState"/>, set by the points that the customer visits.</summary>
    public int currentTriggerState;

    public int currentPathIndex;

    private AIState _state;
    private bool _canMove;

    public enum AIState
    {
        MOVE = 0,
        TAKE = 1,
        BUY = 2,
        EXIT = -1,
    }

    public AIState State => _state;

    public bool CanMove => _canMove;

    protected override void OnEnable()
    {
        // A customer back from the pool starts with an empty stack.
        if (stack.Exists() && !stack.Enabled)
        {
            cleaner?.Clear();
            stack.Enabled = true;
            _canMove = false;
            currentPathIndex = 0;
            _state = AIState.MOVE;
        }
    }

    protected override void OnFrame()
    {
        if (ai.Target is null)
        {
            return;
        }

        ReadOnlySpan<Vector3> corners = ai.Path;
        if (corners.Length == 0)
        {
            ai.RecalculatePath();
            return;
        }

        UpdatePermission();
        if (!_canMove || currentPathIndex >= corners.Length)
        {
            navMeshMoveModule.SetWorldInput(Vector3.Zero);
        }
        else
        {
            Vector3 toCorner = corners[currentPathIndex] - Transform.Position;
            toCorner.Y = 0f;
            if (toCorner.Length() < distanceToPathIndex)
            {
                currentPathIndex++;
            }
            else
            {
                navMeshMoveModule.SetWorldInput(toCorner.Normalized);
            }
        }

        // Corner 0 is where the agent stands, so once it is reached the customer keeps heading for corner 1.
        if (currentPathIndex == 2)
        {
            currentPathIndex = 1;
        }
    }

    private void UpdatePermission()
    {
        _state = (AIState)currentTriggerState;
        switch (_state)
        {
            case AIState.MOVE or AIState.BUY:
                _canMove = true;
                break;
            case AIState.TAKE:
                _canMove = stack.ItemCount == stack.maxCount;
                if (_canMove)
                {
                    stack.Enabled = false;
                }

                break;
        }
    }
}
