namespace Dravo;

/// <summary>
/// A short-lived effect that a <see cref="ReusableCache"/> builds once from a template and then plays again and again.
/// </summary>
public abstract class AReusableItem : Behaviour
{
    private int _runId;

    /// <summary>Counts the plays, so that a holder can tell whether the item still runs the one that it started.</summary>
    public int RunId => _runId;

    /// <summary>Whether the effect is still playing. Once it is not, the cache may hand the item to someone else.</summary>
    public abstract bool IsActive { get; }

    /// <summary>Returns the new <see cref="RunId"/>.</summary>
    public int Play()
    {
        _runId++;
        OnPlay();
        return _runId;
    }

    /// <summary>Ends gracefully: the item may stay active for a tail, such as an end sound.</summary>
    public abstract void Stop();

    public abstract void StopImmediately();

    protected abstract void OnPlay();
}
