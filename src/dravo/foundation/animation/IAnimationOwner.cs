namespace Dravo;

/// <summary>A behaviour whose animation ids refer to an <see cref="AAnimation"/>.</summary>
public interface IAnimationOwner
{
    AAnimation? Animation { get; }
}
