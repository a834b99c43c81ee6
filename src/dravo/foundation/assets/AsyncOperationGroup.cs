namespace Dravo;

/// <summary>
/// Gathers asset loads into one unit. Once started, it completes when every load has ended; a failed load does not cancel the
/// others, and shows only in <see cref="Status"/> and <see cref="Exception"/>.
/// </summary>
public class AsyncOperationGroup
{
    private readonly List<AssetOperation> _operations = [];
    private int _completedCount;
    private bool _started;
    private bool _failed;

    /// <summary>Raised whenever the group is found complete, which for an empty group is inside <see cref="Start"/>.</summary>
    public event Action<AsyncOperationGroup>? OnCompleted;

    public OperationStatus Status { get; private set; }

    /// <summary>The error of the load that failed last.</summary>
    public Exception? Exception { get; private set; }

    public int OperationCount => _operations.Count;

    /// <summary>The mean progress of the loads, from 0 to 1; 0 until the group is started.</summary>
    public float Progress => !_started ? 0f : _operations.Count == 0 ? 1f : SumOfProgress() / _operations.Count;

    public static AsyncOperationGroup New() => new();

    public void Add(AssetOperation operation)
    {
        _operations.Add(operation);
        operation.WhenDone(OperationCompleted);
    }

    public AssetOperation GetOperation(int index) => _operations[index];

    public void Start()
    {
        _started = true;
        UpdateStatus();
    }

    /// <summary>Forgets the loads and stops the group. Its status, error and subscribers stay.</summary>
    internal void Destroy()
    {
        _completedCount = 0;
        _started = false;
        _failed = false;
        _operations.Clear();
    }

    public override string ToString() => $"{GetType().FullName}: {OperationCount}";

    private float SumOfProgress()
    {
        float sum = 0f;
        foreach (AssetOperation operation in _operations)
        {
            sum += operation.Progress;
        }

        return sum;
    }

    private void OperationCompleted(AssetOperation operation)
    {
        _completedCount++;
        if (operation.Status == OperationStatus.Failed)
        {
            _failed = true;
            Exception = operation.Error;
        }

        UpdateStatus();
    }

    private void UpdateStatus()
    {
        if (_started && _completedCount == _operations.Count)
        {
            Status = _failed ? OperationStatus.Failed : OperationStatus.Succeeded;
            OnCompleted?.Invoke(this);
        }
    }
}
