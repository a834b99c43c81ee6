namespace Dravo.Engine;

/// <summary>A state of a <see cref="GraphLayer"/>. Without a clip it poses nothing and counts as one second long.</summary>
public sealed class GraphState(string name, AnimationClip? clip = null)
{
    public string Name { get; } = name;

    public int NameHash { get; } = Animator.Hash(name);

    public AnimationClip? Clip { get; } = clip;

    /// <summary>Above 0.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>The hash of a float parameter that multiplies <see cref="Speed"/>; 0 for none.</summary>
    public int SpeedParameter { get; init; }

    /// <summary>Every animator runs copies of its own.</summary>
    public IReadOnlyList<StateBehaviour> Behaviours { get; init; } = [];

    /// <summary>Seconds for one pass at the state's own speed.</summary>
    public float Length => (Clip?.Length ?? 1f) / Speed;
}
