namespace Dravo.Runner;

/// <summary>Marks a runner for a flying mode, which has no behaviour yet.</summary>
public sealed class FlyingRunnerMode : Behaviour;
