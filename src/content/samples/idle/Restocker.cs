using Dravo.IdleGame;

namespace Dravo.Content.Samples;

/// <summary>
/// Fills a shelf with boxes from the level's pool, and now and then carries back to it what has been delivered to a counter.
/// </summary>
public sealed class Restocker : Behaviour
{
    public BaseItemStack shelf = null!;

    public BaseItemStack counter = null!;

    public Item box = null!;

    public int startCount = 6;

    /// <summary>Seconds between two returns.</summary>
    public float period = 5f;

    private float _nextReturn;

    protected override void OnStart()
    {
        ItemPool pool = ItemPool.Get(this.GetLevelPlayer()!);
        for (int i = 0; i < startCount; i++)
        {
            shelf.AddItem(pool.SpawnItem(box, shelf.Transform, Vector3.Zero));
        }

        _nextReturn = Clock.Time + period;
    }

    protected override void OnFrame()
    {
        if (Clock.Time < _nextReturn)
        {
            return;
        }

        _nextReturn = Clock.Time + period;
        while (FirstOf(counter) is { } item && shelf.CanAdd(item) && counter.RemoveItem(item))
        {
            shelf.AddItem(item);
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
