/*
 * Supplies the two kinds of object that a delivery needs: boxes, taken from the level's item pool,
 * and furniture pieces, taken from a private cache. Both are structs that must be initialized
 * before the first spawn. The cache fills itself: a request that finds no waiting instance copies
 * the slot's whole template, stores all its parts and then takes out the one asked for.
 */
using System.Diagnostics.CodeAnalysis;
using Dravo.Core;
using Dravo.IdleGame;
using Game.Code.Environment;

namespace Dravo.Brackton;

public sealed partial class CargoStackComponent
{
    /// <summary>Spawns the boxes of each cargo type from the level's item pool.</summary>
    [Serializable]
    public struct BoxSpawner
    {
        /// <summary>A box template for each cargo type.</summary>
        public BoxControlScript[] boxRes;

        /// <summary>
        /// Null until Initialize; SpawnBox relies on it being set.
        /// </summary>
        private ItemPool? _pool;

        public readonly ItemPool? Pool => _pool;

        public void Initialize(LevelPlayer player) => _pool = ItemPool.Get(player);

        public readonly BoxControlScript SpawnBox(CargoType type, Transform? parent, Vector3 localPosition)
        {
            // The type is the index into boxRes, so the array must follow the order of the
            // CargoType values.
            Item item = _pool!.SpawnItem(boxRes[(int)type].item, parent, localPosition);
            BoxControlScript box = item.SceneObject.Require<BoxControlScript>();
            box.Type = type;
            return box;
        }
    }

    /// <summary>
    /// Hands out furniture instances. A template is copied whole, with its children, and split: the pieces that are not
    /// needed yet wait, inactive, under the cache object.
    /// </summary>
    public struct CargoSpawner
    {
        /// <summary>
        /// Each waiting instance is paired with the template part it was copied from, which is the
        /// key for finding it again.
        /// </summary>
        private List<(CargoItem Template, CargoItem Instance)> _cargoCache;
        private Transform _cacheParent;

        public void Initialize(LevelPlayer player)
        {
            _cargoCache = [];
            var cache = new SceneObject("cargo cache");
            cache.Transform.SetParent(player.Transform, keepWorldPlacement: false);
            _cacheParent = cache.Transform;
        }

        public readonly CargoItem Spawn(CargoTracker.Item item)
        {
            DropZoneComponent.Data slot = item.item;
            CargoItem template = slot.GetCargoRes(item.subItemIndex);
            if (!TryRemove(template, out CargoItem? instance))
            {
                // For a main piece with two children, a request for child 1 caches three parts and
                // takes one; the other two serve later requests without another copy.
                CargoItem main = slot.requiredItem.Instantiate(_cacheParent);
                CargoItem[] children = main.children ?? [];
                AddToCache(slot.requiredItem, main);
                for (int i = 0; i < children.Length; i++)
                {
                    // Moved out from under the main piece, so that it can be handed out, moved and
                    // woken without its children.
                    children[i].Transform.SetParent(_cacheParent, keepWorldPlacement: false);
                    // Pairs by index, so the copy's children must stand in the same order as the
                    // template's.
                    AddToCache(slot.requiredItem.children![i], children[i]);
                }

                TryRemove(template, out instance);
            }

            instance!.PrefabReference = template;
            return instance;
        }

        /// <summary>Takes a waiting instance of the template, the latest first, and wakes it.</summary>
        public readonly bool TryRemove(CargoItem template, [MaybeNullWhen(false)] out CargoItem instance)
        {
            for (int i = _cargoCache.Count - 1; i >= 0; i--)
            {
                if (_cargoCache[i].Template == template)
                {
                    instance = _cargoCache[i].Instance;
                    // The last entry fills the gap, which avoids shifting the list but does not
                    // keep its order.
                    _cargoCache[i] = _cargoCache[^1];
                    _cargoCache.RemoveAt(_cargoCache.Count - 1);
                    instance.SceneObject.IsActive = true;
                    return true;
                }
            }

            instance = null;
            return false;
        }

        public readonly void AddToCache(CargoItem template, CargoItem instance)
        {
            instance.SceneObject.IsActive = false;
            _cargoCache.Add((template, instance));
        }
    }
}
