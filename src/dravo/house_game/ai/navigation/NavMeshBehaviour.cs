namespace Dravo.IdleGame;

/// <summary>Gives the colliders of its object a navigation area of their own in a house level's bake.</summary>
public sealed class NavMeshBehaviour : Behaviour, INavMeshAreaMarker
{
    /// <summary>0 to 31.</summary>
    public int areaType;

    public int AreaType => areaType;
}
