namespace Dravo.Engine;

/// <summary>Where a world's sounds go. Reach it through <see cref="World.Local{T}"/>.</summary>
public sealed class Soundscape
{
    /// <summary>Null plays everything silently, with the same timing.</summary>
    public ISoundOutput? Output { get; set; }
}
