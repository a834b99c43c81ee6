namespace Dravo.IdleGame;

/// <summary>
/// Gives the colliders of its object a navigation area of their own when a <see cref="NavMeshComponent"/> bakes.
/// </summary>
public sealed class NavMeshArea : Behaviour, INavMeshAreaMarker
{
    /// <summary>0 to 31.</summary>
    public int areaType;

    public int AreaType => areaType;
}
