using System.Diagnostics.CodeAnalysis;

namespace Dravo;

public sealed partial class ReusableCache
{
    /// <summary>Items by template. A cache has one of these for the items handed out and one for the idle ones.</summary>
    public sealed class Cache
    {
        /// <summary>Unscaled seconds between two walks over one template's items.</summary>
        public const float c_minSweepDelay = 0.15f;

        private const int ListCapacity = 2;

        private readonly Dictionary<AReusableItem, ExposedList<AReusableItem>> _lists = [];

        /// <summary>Stops an item and parks it under a parent.</summary>
        public static void Reset(AReusableItem effect, Transform parent)
        {
            effect.StopImmediately();
            effect.Transform.SetParent(parent, keepWorldPlacement: false);
        }

        public ExposedList<AReusableItem> GetList(AReusableItem reference)
        {
            if (!_lists.TryGetValue(reference, out ExposedList<AReusableItem>? list))
            {
                list = new ExposedList<AReusableItem>(ListCapacity);
                _lists.Add(reference, list);
            }

            return list;
        }

        public void Add(AReusableItem reference, AReusableItem effect) => GetList(reference).Add(effect);

        /// <summary>Takes an idle item; when none is left, one of those that have finished since they were handed out.</summary>
        public bool TryPop(
            AReusableItem reference, [NotNullWhen(true)] out AReusableItem? effect, Cache activeList, Transform cacheParent)
        {
            ExposedList<AReusableItem> idle = GetList(reference);
            while (idle.Count > 0)
            {
                effect = idle.RemoveLast();
                if (effect.Exists())
                {
                    return true;
                }
            }

            effect = activeList.SweepTo(reference, idle, cacheParent) ? idle.RemoveLast() : null;
            return effect is not null;
        }

        public void Sweep(AReusableItem reference, Cache activeList, Transform cacheParent)
        {
            if (_lists.TryGetValue(reference, out ExposedList<AReusableItem>? idle))
            {
                activeList.SweepTo(reference, idle, cacheParent);
            }
        }

        /// <summary>
        /// Moves a template's finished items to another list and drops its destroyed ones. True when it moved any.
        /// </summary>
        public bool SweepTo(AReusableItem reference, ExposedList<AReusableItem> target, Transform parent)
        {
            ExposedList<AReusableItem> items = GetList(reference);
            if (Clock.UnscaledTime - items.lastSweepTime < c_minSweepDelay)
            {
                return false;
            }

            items.lastSweepTime = Clock.UnscaledTime;
            int countBefore = target.Count;
            int index = 0;
            while (index < items.Count)
            {
                AReusableItem item = items.array[index];
                if (item.Exists() && item.IsActive && item.SceneObject.IsActiveInHierarchy)
                {
                    index++;
                    continue;
                }

                items.RemoveFast(index);
                if (item.Exists())
                {
                    item.SceneObject.IsActive = false;
                    target.Add(item);
                    Reset(item, parent);
                }
            }

            return target.Count > countBefore;
        }

        /// <summary>Fills a template's list up to a count with new items, parked under a cache's object.</summary>
        public void EnsureCache(AReusableItem reference, int count, ReusableCache cache)
        {
            ExposedList<AReusableItem> items = GetList(reference);
            while (items.Count < count)
            {
                AReusableItem item = Ins(reference);
                item.Transform.SetParent(cache.Transform, keepWorldPlacement: false);
                items.Add(item);
            }
        }
    }
}
