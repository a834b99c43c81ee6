using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>
/// Spawns customers at the level's spawn points for its shops, within the shops' limits, and sends each from point to point
/// until it leaves.
/// </summary>
public sealed partial class CustomerSpawnControllerComponent : ComponentDefinition<CustomerSpawnControllerComponent.Data>;
