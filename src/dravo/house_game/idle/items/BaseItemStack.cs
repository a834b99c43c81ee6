using System.Diagnostics.CodeAnalysis;
using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

/// <summary>
/// Holds items up to a capacity, of the classes it accepts and that its filters let in. A character carries one; a zone
/// passes items from one to another.
/// </summary>
public class BaseItemStack : Behaviour
{
    public const string c_tag = "ItemStack";

    /// <summary>Each must be a <see cref="IFilter"/>.</summary>
    public EngineObject[] predefinedFilters = [];

    public bool deactivateItems = true;

    public int maxCount = 100;

    /// <summary>Tags the object, so that transfer zones find the stack.</summary>
    public bool detectable;

    /// <summary>When there are any, only these classes are accepted.</summary>
    public List<ClassRef> acceptableItems = [];

    /// <summary>The predefined filters and any added at run time.</summary>
    [NonSerialized]
    public List<IFilter> filters = [];

    [Persist]
    private Transform? _defaultItemParent;

    private AutoIndexedMap<Item>? _items;

    /// <summary>Decides, besides the classes, what the stack takes.</summary>
    public interface IFilter
    {
        bool CanContain(Item item);
    }

    public BaseLevelPlayer? LevelPlayer { get; private set; }

    public bool Initialized => LevelPlayer is not null;

    public virtual int ItemCount => Items.Count;

    public bool HasClassFilter => acceptableItems.Count > 0;

    protected AutoIndexedMap<Item> Items
    {
        get
        {
            Wake();
            return _items;
        }
    }

    /// <summary>The stack of a collider tagged as one.</summary>
    public static bool TryGet(Collider3D collider, [NotNullWhen(true)] out BaseItemStack? stack)
    {
        stack = collider.SceneObject.Tag == c_tag ? collider.SceneObject.Get<BaseItemStack>() : null;
        return stack is not null;
    }

    public BaseItemStack EnsureInit(BaseLevelPlayer player)
    {
        Wake();
        LevelPlayer = player;
        return this;
    }

    public bool AddItem(Item item) => AddItem(item, out _);

    /// <returns>False, with <paramref name="id"/> -1, when the stack refuses the item or another holds it.</returns>
    public virtual bool AddItem(Item item, out int id)
    {
        if (!CanAdd(item) || item.Container is not null)
        {
            id = -1;
            return false;
        }

        _defaultItemParent ??= item.Transform.Parent;
        if (deactivateItems)
        {
            item.SceneObject.IsActive = false;
        }

        id = Items.AddElement(item);
        Item.SetOwner(item, this, id);
        return true;
    }

    /// <summary>Lets go of an item, which goes back to where the stack's items came from.</summary>
    public virtual bool RemoveItem(Item item)
    {
        if (item.Container != this)
        {
            return false;
        }

        if (deactivateItems)
        {
            item.SceneObject.IsActive = true;
        }

        Items.RemoveElement(item.IdInContainer);
        Item.ReleaseOwner(item, this);
        if (item.Transform.Parent != _defaultItemParent)
        {
            item.Transform.SetParent(_defaultItemParent, keepWorldPlacement: true);
        }

        return true;
    }

    public bool CanAdd(Item item)
    {
        if (maxCount == ItemCount || (HasClassFilter && IndexOf(item.Class) < 0))
        {
            return false;
        }

        foreach (IFilter filter in filters)
        {
            if (!filter.CanContain(item))
            {
                return false;
            }
        }

        return true;
    }

    public int IndexOf(ItemClass? itemClass)
    {
        for (int i = 0; i < acceptableItems.Count; i++)
        {
            if (acceptableItems[i].@class == itemClass)
            {
                return i;
            }
        }

        return -1;
    }

    public bool AddAcceptableClass(ItemClass itemClass)
    {
        if (IndexOf(itemClass) >= 0)
        {
            return false;
        }

        acceptableItems.Add(new ClassRef { @class = itemClass });
        return true;
    }

    /// <summary>
    /// How many items of <paramref name="source"/> this stack would take: the authored counts of the classes that both accept,
    /// or, without classes here, all the items that the source holds.
    /// </summary>
    public int CalculateAcceptableItemCount(BaseItemStack source)
    {
        if (!HasClassFilter)
        {
            return source.ItemCount;
        }

        int count = 0;
        foreach (ClassRef accepted in acceptableItems)
        {
            int index = source.IndexOf(accepted.@class);
            if (index >= 0)
            {
                count += source.acceptableItems[index].count;
            }
        }

        return count;
    }

    /// <summary>The held items with their keys, in key order.</summary>
    public AutoIndexedMap<Item>.PairEnumerator GetEnumerator() => Items.GetPairEnumerator();

    protected override void OnCreate() => Wake();

    protected override void OnStart()
    {
        Wake();
        LevelPlayer = this.GetLevelPlayer() as BaseLevelPlayer;
    }

    [MemberNotNull(nameof(_items))]
    private void Wake()
    {
        if (_items is not null)
        {
            return;
        }

        if (detectable)
        {
            SceneObject.Tag = c_tag;
        }

        _items = new AutoIndexedMap<Item>();
        filters = [];
        foreach (EngineObject filter in predefinedFilters)
        {
            filters.Add(filter as IFilter ?? throw new InvalidOperationException($"{this}: {filter} is not a filter of items."));
        }
    }

    [Serializable]
    public struct ClassRef
    {
        public ItemClass? @class;

        /// <summary>How many of the class a transfer zone moves at a time; set by the designer.</summary>
        public int count;
    }
}
