namespace Dravo.HyperCasualSetup;

/// <summary>
/// A bag of counted items of one catalogue: a wallet's content, or a price. Operations on bags of different catalogues report the
/// mismatch and change nothing.
/// </summary>
[Serializable]
public sealed class ItemCluster
{
    public ItemSet set = null!;

    /// <summary>One entry for each item, in the order they were added.</summary>
    public List<ItemContent> items = [];

    public ItemCluster()
    {
    }

    public ItemCluster(ItemSet set) => this.set = set;

    public static string PropertyName_items => nameof(items);

    public ItemSet Set => set;

    public ListIndexer<ItemContent> Items => new(items, writable: true);

    /// <summary>How many of the item there are, and the position of its entry; 0 and -1 when it has none.</summary>
    public int GetCount(int id, out int index)
    {
        for (index = 0; index < items.Count; index++)
        {
            if (items[index].id == id)
            {
                return items[index].count;
            }
        }

        index = -1;
        return 0;
    }

    public bool Contains(ItemContent entry) => GetCount(entry.id, out _) >= entry.count;

    public bool Contains(ItemCluster other, out bool typeMismatch)
    {
        typeMismatch = set != other.set;
        foreach (ItemContent entry in other.items)
        {
            if (!Contains(entry))
            {
                return false;
            }
        }

        return !typeMismatch;
    }

    /// <summary>The count stops at the limits of an int instead of wrapping round.</summary>
    public void Add(int itemId, int amount)
    {
        var entry = new ItemContent(itemId, int.CreateSaturating((long)GetCount(itemId, out int index) + amount));
        if (index >= 0)
        {
            items[index] = entry;
        }
        else
        {
            items.Add(entry);
        }
    }

    public void Add(ItemCluster other, out bool typeMismatch)
    {
        typeMismatch = set != other.set;
        for (int i = 0; !typeMismatch && i < other.items.Count; i++)
        {
            Add(other.items[i].id, other.items[i].count);
        }
    }

    /// <summary>Takes an amount away, unless there is less than that. An entry that reaches 0 is removed.</summary>
    public bool TryRemove(int itemId, int amount)
    {
        int count = GetCount(itemId, out int index);
        if (index < 0 || count < amount)
        {
            return false;
        }

        if (count == amount)
        {
            items.RemoveAt(index);
        }
        else
        {
            Add(itemId, -amount);
        }

        return true;
    }

    public bool TryRemove(ItemContent entry) => TryRemove(entry.id, entry.count);

    /// <summary>Takes away all of the other bag, or nothing.</summary>
    public bool TryRemove(ItemCluster other, out bool typeMismatch)
    {
        if (!Contains(other, out typeMismatch))
        {
            return false;
        }

        // Backward, because the other bag may be this one.
        for (int i = other.items.Count - 1; i >= 0; i--)
        {
            if (other.items[i].count > 0)
            {
                TryRemove(other.items[i]);
            }
        }

        return true;
    }

    public void Clear() => items.Clear();

    /// <summary>Replaces the entries with what the player holds of the catalogue, which must be stackable.</summary>
    public void UpdateFromItemSet(AGameContext context)
    {
        Clear();
        foreach (AGameProgress.Pair held in context.GameProgressValue.GetQuantityItemSet(set).GetQuantityEnumerator())
        {
            items.Add(new ItemContent(held.key, held.quantity));
        }
    }

    [Serializable]
    public struct ItemContent(int id, int count)
    {
        public int id = id;
        public int count = count;
    }
}
