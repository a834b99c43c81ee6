using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>A point where customers appear, known to the level's <see cref="CustomerSpawnControllerComponent"/>.</summary>
public sealed class CustomerSpawner : Behaviour, IComponentExtension
{
    private LevelPlayer? _player;

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _player = initArgs.player;
        CustomerSpawnControllerComponent.Data.RegisterLater(_player, controller => controller.Register(this));
    }
}
