using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>
/// A point of a kind that customers visit. A customer that comes in while this kind is next in its queue is sent on, or out.
/// </summary>
public sealed class CustomerAction : Behaviour, IComponentExtension, ITriggerHandler3D
{
    public const string c_key = CustomerSpawnControllerComponent.Data.cs_key;

    public const string CustomerTag = "Customer";

    public CustomerTarget target = null!;

    /// <summary>Set by the controller when the point registers.</summary>
    public Action<BaseAI>? customerTargetAciton;

    private LevelPlayer? _player;

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _player = initArgs.player;
        CustomerSpawnControllerComponent.Data.RegisterLater(_player, controller => controller.Register(this));
    }

    public void OnTriggerEnter(Collider3D other)
    {
        if (other.SceneObject.Tag != CustomerTag || other.SceneObject.Get<BaseAI>() is not { } customer)
        {
            return;
        }

        // A point inside a unit registers when its first customer comes, since the unit starts it no other way.
        if (customerTargetAciton is null && SceneObject.Get<AnimationBasedUnit>() is not null
            && this.GetLevelPlayer() is { } player
            && player.TryGetExtra(c_key, out CustomerSpawnControllerComponent.Data? controller) && controller is not null)
        {
            _player = player;
            controller.Register(this);
        }

        int index = customer.currentTargetIndex;
        List<CustomerTarget> queue = customer.currentTargetQueue;
        if ((uint)index < (uint)queue.Count && queue[index] == target)
        {
            customerTargetAciton?.Invoke(customer);
        }
    }

    public void OnTriggerExit(Collider3D other)
    {
    }
}
