namespace Dravo.Engine;

/// <summary>How an asynchronous operation ended; <see cref="None"/> while it runs.</summary>
public enum OperationStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>A load or an instantiation that completes at the start of the next frame.</summary>
public abstract class AssetOperation : IAsyncWork
{
    private readonly Queue<Action<AssetOperation>> _subscribers = new();

    private protected AssetOperation(Func<EngineObject> work) => World.Current.Post(() => Complete(work));

    public OperationStatus Status { get; private set; }

    public bool IsDone => Status != OperationStatus.None;

    /// <summary>0 to 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Why it failed. A failure is not logged: that is for the caller to judge.</summary>
    public Exception? Error { get; private set; }

    public EngineObject? Result { get; private set; }

    /// <summary>Calls back once, after earlier subscribers. One that comes after the end is called on the next frame.</summary>
    public void WhenDone(Action<AssetOperation> callback)
    {
        _subscribers.Enqueue(callback);
        if (IsDone)
        {
            World.Current.Post(CallSubscribers);
        }
    }

    private void Complete(Func<EngineObject> work)
    {
        try
        {
            Result = work();
            Status = OperationStatus.Succeeded;
        }
        catch (Exception exception)
        {
            Error = exception;
            Status = OperationStatus.Failed;
        }

        CallSubscribers();
    }

    private void CallSubscribers()
    {
        while (_subscribers.TryDequeue(out Action<AssetOperation>? callback))
        {
            Log.Guard(() => callback(this));
        }
    }
}

/// <summary>An <see cref="AssetOperation"/> that fails unless its result is a <typeparamref name="T"/>.</summary>
public sealed class AssetOperation<T> : AssetOperation
    where T : class
{
    internal AssetOperation(Func<EngineObject> work)
        : base(() => Checked(work()))
    {
    }

    public new T? Result => base.Result as T;

    private static EngineObject Checked(EngineObject result) =>
        result is T ? result : throw new InvalidCastException($"{result} is not a {typeof(T).Name}.");
}
