using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>
/// Bakes the level's navigation mesh at run time; a <see cref="NavMeshArea"/> sets the area of its object's ground.
/// </summary>
public sealed class NavMeshComponent : ComponentDefinition<NavMeshComponent.Data>
{
    [Serializable]
    public sealed class Data : NavMeshBake<NavMeshArea>;
}
