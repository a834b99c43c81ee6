namespace Dravo;

/// <summary>The definition of one animation of an <see cref="AAnimation"/>.</summary>
public abstract class Animation
{
    /// <summary>Seconds, at speed 1.</summary>
    public abstract float Duration { get; }
}
