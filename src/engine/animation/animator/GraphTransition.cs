namespace Dravo.Engine;

/// <summary>A way from one state to another, taken once its exit time is reached and all its conditions hold.</summary>
/// <param name="from">
/// Null for any state. Such a transition also interrupts a fade, and restarts its own target only through a trigger.
/// </param>
public sealed class GraphTransition(string? from, string to, params IReadOnlyList<TransitionCondition> conditions)
{
    public string? From { get; } = from;

    public string To { get; } = to;

    public IReadOnlyList<TransitionCondition> Conditions { get; } = conditions;

    /// <summary>The normalised time before which the state is not left.</summary>
    public float ExitTime { get; init; } = float.NegativeInfinity;

    public float FadeSeconds { get; init; }

    internal int FromHash { get; } = from is null ? 0 : Animator.Hash(from);

    internal int ToHash { get; } = Animator.Hash(to);

    internal bool HasTrigger { get; } = conditions.Any(condition => condition.IsTrigger);
}
