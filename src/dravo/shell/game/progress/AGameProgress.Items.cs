namespace Dravo.HyperCasualSetup;

public abstract partial class AGameProgress
{
    /// <summary>
    /// The holding under an identifier. A new one owns and has equipped the default item, if that is 0 or more.
    /// </summary>
    public ItemSetData GetItemSet(string identifier, int defaultItem)
    {
        _itemSets ??= [];
        if (!_itemSets.TryGetValue(identifier, out ItemSetData? holding))
        {
            holding = _itemSets[identifier] = new ItemSetData { EquippedItem = defaultItem };
            if (defaultItem >= 0)
            {
                holding.AddItem(defaultItem);
            }
        }

        return holding;
    }

    /// <summary>The holding of a catalogue that is not stackable. It always owns the items that have a default level.</summary>
    public ItemSetData GetItemSet(ItemSet set)
    {
        if (set.stackable)
        {
            throw new ArgumentException(
                $"Item set {set} is stackable. Use {nameof(GetQuantityItemSet)} instead or change stackable field to false.");
        }

        ItemSetData holding = GetItemSet(set.Name, set.defaultItem);
        foreach ((int id, ItemSet.Item item) in set.items.GetPairEnumerator())
        {
            if (item.defaultLevel > 0)
            {
                holding.AddItem(id);
            }
        }

        return holding;
    }

    /// <summary>The holding of a stackable catalogue. A new one starts with each item's default level as its quantity.</summary>
    public QuantityItemSetData GetQuantityItemSet(ItemSet set)
    {
        if (!set.stackable)
        {
            throw new ArgumentException(
                $"Item set {set} is NOT stackable. Use {nameof(GetItemSet)} instead or change stackable field to true.");
        }

        QuantityItemSetData holding = GetCustomItemsetData(set.Name, out bool freshNew);
        if (freshNew)
        {
            GrantDefaultLevels(set, holding);
        }

        return holding;
    }

    /// <summary>The quantities under any key, which start empty.</summary>
    public QuantityItemSetData GetCustomQuantityData(string key) => GetCustomItemsetData(key, out _);

    /// <summary>The quantities under any key, and whether this call created them.</summary>
    public QuantityItemSetData GetCustomItemsetData(string identifier, out bool freshNew)
    {
        _quantityItemSets ??= [];
        QuantityItemSetData? holding = _quantityItemSets.GetValueOrDefault(identifier);
        freshNew = holding is null;
        return holding ?? (_quantityItemSets[identifier] = new QuantityItemSetData());
    }

    private static void GrantDefaultLevels(ItemSet set, QuantityItemSetData holding)
    {
        foreach ((int id, ItemSet.Item item) in set.items.GetPairEnumerator())
        {
            if (item.defaultLevel > 0)
            {
                holding[id] = item.defaultLevel;
            }
        }
    }

    /// <summary>Which items of one catalogue the player owns, and which is equipped.</summary>
    [Serializable]
    public sealed class ItemSetData
    {
        [Persist]
        private List<int> _ownedItems = [];

        [Persist]
        private int _equippedItem = -1;

        /// <summary>-1 for none. Nothing checks that it is owned.</summary>
        public int EquippedItem
        {
            get => _equippedItem;
            set => _equippedItem = value;
        }

        /// <summary>False when the item was already owned.</summary>
        public bool AddItem(int id)
        {
            if (HasItem(id))
            {
                return false;
            }

            _ownedItems.Add(id);
            return true;
        }

        public bool RemoveItem(int id) => _ownedItems.Remove(id);

        public bool HasItem(int id) => _ownedItems.Contains(id);
    }
}
