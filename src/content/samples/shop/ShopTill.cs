using System.Globalization;
using Dravo.IdleGame;
using Dravo.WenkIdle;

namespace Dravo.Content.Samples;

/// <summary>
/// Takes the goods of each customer that comes to pay, back into the level's pool, and shows the count sold. Its trigger is
/// on only while the worker stands at the till, so that customers wait there until it comes.
/// </summary>
[Requires(typeof(ObstacleChecker))]
public sealed class ShopTill : Behaviour
{
    public WorldText? sign;

    private readonly List<Item> _paid = [];
    private int _sold;

    protected override void OnCreate() => SceneObject.Require<ObstacleChecker>().handleEnterTrigger = Pay;

    private void Pay(Collider3D other)
    {
        if (other.SceneObject.Get<AIController>() is not { } customer || this.GetLevelPlayer() is not { } player)
        {
            return;
        }

        customer.currentTriggerState = (int)AIController.AIState.BUY;
        foreach ((int _, Item item) in customer.stack.GetEnumerator())
        {
            _paid.Add(item);
        }

        ItemPool pool = ItemPool.Get(player);
        foreach (Item item in _paid)
        {
            customer.stack.RemoveItem(item);
            pool.Recycle(item);
        }

        _sold += _paid.Count;
        _paid.Clear();
        sign?.Text = "Sold " + _sold.ToString(CultureInfo.InvariantCulture);
    }
}
