using Dravo.IdleGame;
using Dravo.WenkIdle;

namespace Dravo.Content.Samples;

/// <summary>
/// Holds a customer at a stall's shelf while it takes goods, one at a time, until its bag is full; the customer's controller
/// lets it go on then.
/// </summary>
[Requires(typeof(ObstacleChecker))]
public sealed class ShopShelf : Behaviour
{
    public BaseItemStack shelf = null!;

    /// <summary>Seconds between two goods handed over.</summary>
    public float period = 0.45f;

    private readonly List<AIController> _waiting = [];
    private float _nextHandOver;

    protected override void OnCreate()
    {
        var checker = SceneObject.Require<ObstacleChecker>();
        (checker.handleEnterTrigger, checker.handleExitTrigger) = (Arrive, Leave);
    }

    private void Arrive(Collider3D other)
    {
        if (other.SceneObject.Get<AIController>() is { } customer)
        {
            customer.currentTriggerState = (int)AIController.AIState.TAKE;
            _waiting.Add(customer);
        }
    }

    private void Leave(Collider3D other)
    {
        if (other.SceneObject.Get<AIController>() is { } customer)
        {
            _waiting.Remove(customer);
        }
    }

    protected override void OnFrame()
    {
        if (_waiting.Count == 0 || Clock.Time < _nextHandOver)
        {
            return;
        }

        _nextHandOver = Clock.Time + period;
        AIController customer = _waiting[0];
        if (!customer.SceneObject.IsActiveInHierarchy || customer.stack.ItemCount == customer.stack.maxCount)
        {
            _waiting.RemoveAt(0);
            return;
        }

        if (Last(shelf) is { } goods && shelf.RemoveItem(goods))
        {
            customer.stack.AddItem(goods);
        }
    }

    private static Item? Last(BaseItemStack stack)
    {
        Item? last = null;
        foreach ((int _, Item item) in stack.GetEnumerator())
        {
            last = item;
        }

        return last;
    }
}
