using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>
/// A pooled thing of the idle economy, such as a box, a piece of furniture or a bank note. One stack at most holds it.
/// </summary>
public class Item : Behaviour, IComponentExtension
{
    [Persist]
    private ItemClass? _class;

    /// <summary>The stack that holds the item; none while it is free.</summary>
    public object? Container { get; private set; }

    /// <summary>The item's key in <see cref="Container"/>; -1 while it is free.</summary>
    public int IdInContainer { get; private set; } = -1;

    /// <summary>The template that the item was spawned from, under which the pool takes it back.</summary>
    public Item? PrefabReference { get; set; }

    public ItemClass? Class { get => _class; set => _class = value; }

    /// <exception cref="InvalidOperationException">The item has a container already.</exception>
    public static void SetOwner(Item item, object container, int id)
    {
        if (item.Container is not null)
        {
            throw new InvalidOperationException($"Cannot set owner of an {typeof(Item).FullName} which already has an owner");
        }

        item.Container = container;
        item.IdInContainer = id;
    }

    /// <exception cref="InvalidOperationException"><paramref name="container"/> does not hold the item.</exception>
    public static void ReleaseOwner(Item item, object container)
    {
        if (item.Container != container)
        {
            throw new InvalidOperationException(
                $"Cannot release an {typeof(Item).FullName} without specifiying its container.");
        }

        item.Container = null;
        item.IdInContainer = -1;
    }

    /// <summary>An item that a level record spawned goes back to the pool under the record's template.</summary>
    public virtual void Start(BaseComponent.InitArgs initArgs)
    {
        if (initArgs.GetOwnComponent<BaseComponent>()?.PrefabReference?.SceneObject.Get<Item>() is { } template)
        {
            PrefabReference = template;
        }
    }
}
