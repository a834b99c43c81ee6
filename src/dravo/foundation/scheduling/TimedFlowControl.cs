namespace Dravo;

/// <summary>Limits the rate of spawning, while letting some spawns be saved up for a burst.</summary>
[Serializable]
public struct TimedFlowControl
{
    /// <summary>The least seconds between two spawns.</summary>
    public float minCooldown;

    /// <summary>The seconds it takes to earn one spawn.</summary>
    public float increaseCooldown;

    /// <summary>How many spawns can be saved up.</summary>
    public float maxStack;

    private float _lastSpawnTime;

    // Saved-up seconds.
    private float _stack;

    /// <summary>Starts afresh, with all spawns saved up.</summary>
    public void Initialize()
    {
        _lastSpawnTime = float.NegativeInfinity;
        _stack = maxStack * increaseCooldown;
    }

    /// <summary>Spends one spawn if there is one at <paramref name="time"/>, in seconds on the caller's clock.</summary>
    public bool TryGetOne(float time)
    {
        float elapsed = time - _lastSpawnTime;
        float available = elapsed + _stack;
        if (elapsed < minCooldown || available < increaseCooldown)
        {
            return false;
        }

        _lastSpawnTime = time;
        _stack = MathF.Min(available, increaseCooldown * maxStack) - increaseCooldown;
        return true;
    }
}
