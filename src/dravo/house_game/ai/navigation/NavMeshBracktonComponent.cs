using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>
/// The house levels' navigation mesh: as <see cref="NavMeshComponent"/>, marked by <see cref="NavMeshBehaviour"/>.
/// </summary>
public sealed class NavMeshBracktonComponent : ComponentDefinition<NavMeshBracktonComponent.Data>
{
    [Serializable]
    public sealed class Data : NavMeshBake<NavMeshBehaviour>;
}
