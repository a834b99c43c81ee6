using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

/// <summary>
/// A cash pile: an amount of money shown as a few bank notes of several denominations. Each note carries the part of the amount
/// that it stands for.
/// </summary>
public sealed class MoneyItemStack : BaseItemStack
{
    /// <summary>Items along x and along z in one layer.</summary>
    public Int2 bottomItemCount = new(1, 1);

    /// <summary>The size of a cell on each axis.</summary>
    public Vector3 gridDimension = Vector3.One;

    public Transform? itemParent;

    public ItemStackAnimator? animator;

    /// <summary>Whether every deposit lays the whole pile out again in the biggest notes.</summary>
    public bool checkStackForBiggerDenominaton = true;

    /// <summary>From the smallest denomination to the largest.</summary>
    public MoneyItem[] moneyItems = [];

    public ReusableReference incomeCollectedEffect;

    public ReusableReference incomeGeneratedEffect;

    [Persist]
    private ItemPool? _pool;

    private List<ItemMoneyCounter>? _counterItems;

    /// <summary>For each denomination, how many notes this pile has put into the pool ahead of need.</summary>
    private int[]? _madeAhead;

    /// <summary>True while the pile is being laid out again.</summary>
    public bool StackReorder { get; private set; }

    public int MoneyItemsCount => moneyItems.Length;

    public int CounterItemsCount => CounterItems.Count;

    /// <summary>One for each note in the pile, in the order they were added.</summary>
    public List<ItemMoneyCounter> CounterItems => _counterItems ??= new(maxCount);

    /// <summary>What a bag is worth as money: the count of its first entry.</summary>
    public static int ValueOf(ItemCluster cluster) => cluster.items.Count > 0 ? cluster.items[0].count : 0;

    public Int3 GetCoordinate(int index) => ItemGrid.GetCoordinate(index, bottomItemCount);

    public Vector3 GetPosition(int index) => ItemGrid.GetPosition(index, bottomItemCount, gridDimension);

    public Vector3 GetEuler(int index) => Vector3.Zero;

    public int GetTotalMoney()
    {
        int total = 0;
        foreach (ItemMoneyCounter counter in CounterItems)
        {
            total += ValueOf(counter.cluster);
        }

        return total;
    }

    /// <summary>Adds an amount as notes, the biggest first; a full pile adds it to its last note instead.</summary>
    /// <param name="recursive">True while the pile is laid out again, which must not start another layout.</param>
    /// <returns>False when the pile refused a note, after the notes added so far.</returns>
    /// <exception cref="InvalidOperationException">There are no denominations, or a full pile holds no note.</exception>
    public bool AddMoney(int amount, bool recursive = false)
    {
        ItemPool pool = EnsurePool();
        int total = GetTotalMoney();
        if (checkStackForBiggerDenominaton && !recursive && total > 0)
        {
            StackReorder = true;
            RemoveMoney(total, out _);
            bool added = AddMoney(amount + total, recursive: true);
            StackReorder = false;
            return added;
        }

        if (moneyItems.Length == 0)
        {
            throw new InvalidOperationException($"{this}: Money Items must be set.");
        }

        for (int remainder = amount; remainder > 0;)
        {
            MoneyItem denomination = moneyItems[ChooseDenomination(remainder, out int value)];
            if (CanAdd(denomination.item))
            {
                Item bankNote = pool.SpawnItem(denomination.item, Transform, Vector3.Zero);
                if (!AddMoneyItem(bankNote, out _))
                {
                    return false;
                }

                ItemCluster note = new(denomination.minValue.set) { items = [new(denomination.minValue.items[0].id, value)] };
                CounterItems.Add(new ItemMoneyCounter { cluster = note, item = bankNote });
            }
            else if (CounterItems.Count > 0)
            {
                ItemCluster last = CounterItems[^1].cluster;
                last.items[0] = new ItemCluster.ItemContent(last.items[0].id, last.items[0].count + value);
            }
            else
            {
                throw new InvalidOperationException($"{this} can take no bank note and holds none to add {value} to.");
            }

            remainder -= value;
        }

        incomeGeneratedEffect.SpawnItem(Vector3.Zero, Transform);
        return true;
    }

    /// <summary>
    /// Makes ahead, in the level's pool, the notes that payouts of an amount lay down until the pile is full, so that paying
    /// instantiates none. Each pile adds only what it has not made before, so piles that share the pool each get their own.
    /// </summary>
    public void MakeNotesAhead(int amount)
    {
        if (amount <= 0 || moneyItems.Length == 0 || (LevelPlayer.OrNull() ?? this.GetLevelPlayer()) is null)
        {
            // Outside a level there is no pool yet; paying reports that.
            return;
        }

        Span<int> needed = stackalloc int[moneyItems.Length];
        for (int notes = 0, remainder = amount; notes < maxCount; notes++)
        {
            needed[ChooseDenomination(remainder, out int value)]++;
            remainder = remainder > value ? remainder - value : amount;
        }

        _madeAhead ??= new int[moneyItems.Length];
        for (int i = 0; i < needed.Length && i < _madeAhead.Length; i++)
        {
            EnsurePool().MakeAhead(moneyItems[i].item, needed[i] - _madeAhead[i]);
            _madeAhead[i] = Math.Max(_madeAhead[i], needed[i]);
        }
    }

    /// <summary>Places a note as <see cref="GridItemStack"/> does, but at once while the pile is laid out again.</summary>
    public bool AddMoneyItem(Item item, out int id)
    {
        if (!base.AddItem(item, out id))
        {
            return false;
        }

        GridItemStack.PlaceItem(this, item, itemParent, StackReorder ? null : animator.OrNull(), GetPosition(id));
        return true;
    }

    /// <summary>
    /// Takes notes from the top until the amount is covered, and the rest from the note below, which keeps what is left. It
    /// ends with a bag for what was taken from that note, even when that is nothing.
    /// </summary>
    /// <param name="clusters">What was taken, one bag for each note.</param>
    /// <returns>False when the pile holds no note.</returns>
    public bool RemoveMoney(int amount, out List<ItemCluster> clusters)
    {
        clusters = [];
        if (CounterItems.Count == 0)
        {
            return false;
        }

        ItemPool pool = EnsurePool();
        int remainder = amount;
        for (int i = CounterItems.Count - 1; i >= 0; i--)
        {
            ItemMoneyCounter counter = CounterItems[i];
            ItemCluster.ItemContent entry = counter.cluster.items[0];
            if (remainder < entry.count)
            {
                counter.cluster.items[0] = new ItemCluster.ItemContent(entry.id, entry.count - remainder);
                clusters.Add(new ItemCluster(counter.cluster.set) { items = [new(entry.id, remainder)] });
                break;
            }

            RemoveItem(counter.item);
            pool.Recycle(counter.item);
            clusters.Add(counter.cluster);
            CounterItems.RemoveAt(i);
            remainder -= entry.count;
        }

        incomeCollectedEffect.SpawnItem(Vector3.Zero, Transform);
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // A pile fills up often, so it is given its full size once.
        CounterItems.EnsureCapacity(maxCount);
        Items.EnsureCapacity(maxCount);
    }

    private ItemPool EnsurePool()
    {
        if (!_pool.Exists())
        {
            Core.LevelPlayer? player = LevelPlayer.OrNull() ?? this.GetLevelPlayer()
                ?? throw new InvalidOperationException($"{this} is outside any level, so it has no pool for its notes.");
            _pool = ItemPool.Get(player);
        }

        return _pool;
    }

    /// <summary>
    /// The denomination of the largest note not worth more than the remainder, or else the smallest, which then holds the whole
    /// remainder.
    /// </summary>
    private int ChooseDenomination(int remainder, out int value)
    {
        for (int i = moneyItems.Length - 1; i >= 1; i--)
        {
            if (ValueOf(moneyItems[i].minValue) <= remainder)
            {
                value = ValueOf(moneyItems[i].minValue);
                return i;
            }
        }

        value = remainder;
        return 0;
    }

    [Serializable]
    public struct MoneyItem
    {
        /// <summary>What one note of the denomination is worth.</summary>
        public ItemCluster minValue;

        public Item item;
    }

    public struct ItemMoneyCounter
    {
        public ItemCluster cluster;
        public Item item;
    }
}
