namespace Dravo.Engine;

/// <summary>
/// A function of a compute shader's source that runs once for each thread, in groups of <see cref="GroupSize"/> threads.
/// It takes no arguments; the thread's place is the shading language's own.
/// </summary>
public sealed record ComputeKernel(string Name, Int3 GroupSize);
