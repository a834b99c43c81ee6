using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>The level's one pool of items, which lives under its level player and goes with it.</summary>
public sealed class ItemPool : Behaviour
{
    public const string c_extraKey = "gnr_itm_pll";

    private readonly PrefabCache<Item> _pool = new(activateDeactivate: true, keepInstanceReferences: false);

    /// <summary>The level's pool, made on first use.</summary>
    public static ItemPool Get(LevelPlayer player)
    {
        if (player.TryGetExtra(c_extraKey, out ItemPool? pool) && pool.Exists())
        {
            return pool;
        }

        var holder = new SceneObject("item pool");
        holder.Transform.SetParent(player.Transform, keepWorldPlacement: false);
        pool = holder.Add<ItemPool>();
        player.SetExtra(c_extraKey, pool);
        return pool;
    }

    public Item SpawnItem(Item template, Transform? parent, Vector3 localPosition) =>
        SpawnItem(template, parent, localPosition, Quaternion.Identity);

    public Item SpawnItem(Item template, Transform? parent, Vector3 localPosition, Quaternion localRotation)
    {
        Item item = _pool.Pop(template, parent);
        item.PrefabReference = template;
        item.Transform.LocalPose = new Pose(localPosition, localRotation);
        return item;
    }

    /// <summary>Makes more items of a template now, so that spawning them later makes none.</summary>
    public void MakeAhead(Item template, int count)
    {
        if (count > 0)
        {
            _pool.EnsureCount(template, _pool.CachedCount(template) + count, Transform);
        }
    }

    /// <summary>Takes back an item that the pool spawned, or that a level record spawned from a template.</summary>
    /// <exception cref="InvalidOperationException">The item knows no template.</exception>
    public void Recycle(Item item) =>
        _pool.Push(item.PrefabReference ?? throw new InvalidOperationException($"{item} has no template to be pooled under."),
            item);
}
