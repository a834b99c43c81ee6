namespace Dravo.Engine;

/// <summary>The size of those who will walk on a <see cref="NavMesh"/>.</summary>
public sealed record NavSettings
{
    public static NavSettings Default { get; } = new();

    /// <summary>How far the mesh keeps from walls, obstacles and the rim of the ground.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>What hangs higher than this above the ground is walked under.</summary>
    public float AgentHeight { get; init; } = 2f;

    /// <summary>What lies within this of the ground's level counts as ground.</summary>
    public float StepHeight { get; init; } = 0.3f;
}
