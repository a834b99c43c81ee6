using Dravo.IdleGame;

namespace Dravo.Content.Samples;

/// <summary>Now and then takes away what has been delivered to a counter, back into the level's pool.</summary>
public sealed class Pickup : Behaviour
{
    public BaseItemStack counter = null!;

    /// <summary>Seconds between two pickups.</summary>
    public float period = 5f;

    private float _next;

    protected override void OnStart() => _next = Clock.Time + period;

    protected override void OnFrame()
    {
        if (Clock.Time < _next || this.GetLevelPlayer() is not { } player)
        {
            return;
        }

        _next = Clock.Time + period;
        ItemPool pool = ItemPool.Get(player);
        while (FirstOf(counter) is { } item && counter.RemoveItem(item))
        {
            pool.Recycle(item);
        }
    }

    private static Item? FirstOf(BaseItemStack stack)
    {
        foreach ((int _, Item item) in stack.GetEnumerator())
        {
            return item;
        }

        return null;
    }
}
