/*
 * Takes the worker out of a house when it touches this zone. Start keeps the level's player and
 * registers the zone under it; the enter handler looks up the house record only on contact and
 * hands it the worker.
 */
using Dravo.Core;
using Dravo.HyperCasualSetup;

namespace Dravo.Brackton;

/// <summary>The way out of a house: the worker walking in goes to the neighbourhood.</summary>
public sealed class HomeExitZone : Behaviour, IComponentExtension, ITriggerHandler3D
{
    private BaseLevelPlayer? _player;

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _player = (BaseLevelPlayer)initArgs.player;
        HomeManager.Get(_player).Register(this);
    }

    void ITriggerHandler3D.OnTriggerEnter(Collider3D other)
    {
        // Contact before Start, by a collider that is no character's, or in a level without a
        // house record does nothing.
        if (_player is not null && CharacterController.TryGet(other, out CharacterController? worker)
            && GameComponentIdleShopping.Get(_player) is { } house)
        {
            house.CharacterIsOnExit(worker);
        }
    }

    void ITriggerHandler3D.OnTriggerExit(Collider3D other)
    {
    }

    /// <summary>The exit of a level.</summary>
    public sealed class HomeManager
    {
        public const string h_key = "home_exit_z";

        public HomeExitZone? homeExitZone;

        public static HomeManager Get(LevelPlayer player) => player.GetOrCreateExtra(h_key, static _ => new HomeManager());

        public void Register(HomeExitZone exit) => homeExitZone = exit;
    }
}
