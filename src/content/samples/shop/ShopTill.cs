using System.Globalization;
using Dravo.IdleGame;
using Dravo.WenkIdle;

namespace Dravo.Content.Samples;

/// <summary>Takes the goods of each customer that comes to pay, back into the level's pool, and shows the count sold.</summary>
public sealed class ShopTill : Behaviour, ITriggerHandler3D
{
    public WorldText? sign;

    private readonly List<Item> _paid = [];
    private int _sold;

    public void OnTriggerEnter(Collider3D other)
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

    public void OnTriggerExit(Collider3D other)
    {
    }
}
