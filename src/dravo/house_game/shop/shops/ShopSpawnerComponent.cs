using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>
/// A shop: a ranked unit whose rank sets how many customers it takes at once and how likely it is to be chosen, with the
/// stacks from which its customers take goods.
/// </summary>
public sealed partial class ShopSpawnerComponent : ComponentDefinition<ShopSpawnerComponent.Data>;
