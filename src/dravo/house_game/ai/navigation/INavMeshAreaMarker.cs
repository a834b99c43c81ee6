namespace Dravo.IdleGame;

/// <summary>A behaviour that gives the colliders of its object a navigation area of their own.</summary>
public interface INavMeshAreaMarker
{
    /// <summary>0 to 31.</summary>
    int AreaType { get; }
}
