namespace Dravo.IdleGame;

/// <summary>
/// Passes items between its own stack and the stacks that come into its trigger: the first at once, the rest at a rate that
/// moves a full load in about <see cref="maxDepositTime"/>, but never fewer than <see cref="depositFrequency"/> a second.
/// </summary>
public abstract class ItemTransferZone : Behaviour
{
    public BaseItemStack stack = null!;

    /// <summary>Seconds in which a full load should pass.</summary>
    public float maxDepositTime = 0.5f;

    /// <summary>Items a second at the least.</summary>
    public float depositFrequency = 6f;

    /// <summary>The trigger whose visitors are served; the tracker goes on its object.</summary>
    public Collider3D trigger = null!;

    private readonly AutoIndexedMap<ItemDepositer> _depositers = new();

    public int VisitorCount => _depositers.Count;

    /// <summary>How many items a visitor may pass, before the free room caps it.</summary>
    protected abstract int AcceptableCount(BaseItemStack visitor);

    /// <summary>Where the items come from and where they go, for a visitor.</summary>
    protected abstract (BaseItemStack Source, BaseItemStack Destination) Route(BaseItemStack visitor);

    protected override void OnCreate()
    {
        Tracker tracker = TriggerTracker<int>.Add<Tracker>(trigger.SceneObject, BaseItemStack.c_tag, Admit);
        tracker.onTriggerExit = key => _depositers.RemoveElement(key);
    }

    protected override void OnPhysicsStep()
    {
        float now = Clock.FixedTime;
        foreach ((int key, ItemDepositer depositer) in _depositers.GetPairEnumerator())
        {
            int due = (int)MathF.Floor((now - depositer.StartTime) * depositer.Rate) + 1;
            if (depositer.SentCount < due)
            {
                int sent = Transfer(depositer.Target, depositer.SentCount, due);
                if (sent > depositer.SentCount)
                {
                    _depositers[key] = depositer with { SentCount = sent };
                }
            }
        }
    }

    private static int FreeRoom(BaseItemStack stack) => stack.maxCount - stack.ItemCount;

    private bool Admit(Collider3D collider, out int key)
    {
        key = -1;
        if (!collider.SceneObject.TryGet(out BaseItemStack? visitor))
        {
            return false;
        }

        int count = AcceptableCount(visitor);
        if (count == 0)
        {
            return false;
        }

        BaseItemStack receiver = Route(visitor).Destination;
        count = Math.Min(count, FreeRoom(receiver));
        float rate = MathF.Max(count / maxDepositTime, depositFrequency);
        key = _depositers.AddElement(new ItemDepositer(visitor, Clock.FixedTime, rate, SentCount: 0));
        return true;
    }

    /// <returns>How many items have been sent by the end.</returns>
    private int Transfer(BaseItemStack visitor, int sentCount, int due)
    {
        (BaseItemStack source, BaseItemStack destination) = Route(visitor);
        while (sentCount < due && FirstMovable(source, destination) is { } item)
        {
            if (source.RemoveItem(item))
            {
                destination.AddItem(item);
            }

            sentCount++;
        }

        return sentCount;
    }

    private static Item? FirstMovable(BaseItemStack source, BaseItemStack destination)
    {
        foreach ((int _, Item item) in source.GetEnumerator())
        {
            if (destination.CanAdd(item))
            {
                return item;
            }
        }

        return null;
    }

    public sealed class Tracker : TriggerTracker<int>;

    public record struct ItemDepositer(BaseItemStack Target, float StartTime, float Rate, int SentCount);
}
