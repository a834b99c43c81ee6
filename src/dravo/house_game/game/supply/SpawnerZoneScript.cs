using Dravo.Core;

namespace Game.Code.Environment;

/// <summary>A zone that registers itself as the level's spawner zone when it starts.</summary>
public sealed class SpawnerZoneScript : Behaviour, IComponentExtension
{
    public void Start(BaseComponent.InitArgs initArgs) =>
        initArgs.player.GetOrCreateExtra(SpawnerManager.spawner_key, static _ => new SpawnerManager()).spawnerZoneScript = this;

    /// <summary>The level's spawner zone: the last one that started.</summary>
    public sealed class SpawnerManager
    {
        public const string spawner_key = "spawner_key";

        public SpawnerZoneScript? spawnerZoneScript;
    }
}
