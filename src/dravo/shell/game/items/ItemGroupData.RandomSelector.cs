namespace Dravo.HyperCasualSetup;

public partial class ItemGroupData
{
    /// <summary>Picks items that the player does not own, taking the rule sets in turn. Make one for each listing.</summary>
    public struct RandomSelector
    {
        private readonly ItemGroupData _selector;
        private int _setIndex;

        /// <param name="startIndex">The rule set to pick from first; negative for a random one.</param>
        public RandomSelector(ItemGroupData group, AGameProgress progress, int startIndex)
        {
            _selector = group;
            _setIndex = startIndex >= 0 ? startIndex - 1 : Rng.Shared.Range(0, group.sets.Length);
            Paths = Array.ConvertAll(group.sets, ruleSet =>
            {
                HashSet<ItemSet.ItemPath> available = [];
                ruleSet.UpdateAvailableItems(progress, available);
                return new PathList { paths = [.. available] };
            });
        }

        /// <summary>What each rule set still offers. Give a list an order to have it displayed instead of used up.</summary>
        public PathList[] Paths { get; }

        public readonly int AvailableCount => Paths.Sum(list => list.Count);

        /// <summary>Picks from the next rule set that has anything left, and throws when none has.</summary>
        /// <param name="displayCount">How many items were displayed before; negative to ignore any order.</param>
        public ItemSet.ItemPath Select(int displayCount = -1)
        {
            ref PathList list = ref NextWithItems();
            SelectMode mode = _selector.sets[_setIndex].selectMode;
            return displayCount < 0 || list.order.order is null ? list.Take(mode) : list.Display(mode, displayCount);
        }

        private ref PathList NextWithItems()
        {
            for (int step = 0; step < Paths.Length; step++)
            {
                _setIndex = (_setIndex + 1) % Paths.Length;
                if (Paths[_setIndex].Count != Paths[_setIndex].selectedCount)
                {
                    return ref Paths[_setIndex];
                }
            }

            throw new InvalidOperationException("Not enough element left.");
        }
    }

    /// <summary>The items that one rule set offers.</summary>
    public struct PathList
    {
        public Order order;
        public List<ItemSet.ItemPath> paths;

        /// <summary>How many were picked for display, which leaves them in the list.</summary>
        public int selectedCount;

        public readonly int Count => paths.Count;

        internal readonly ItemSet.ItemPath Take(SelectMode mode)
        {
            if (mode == SelectMode.FirstAvailable)
            {
                ItemSet.ItemPath first = paths[0];
                paths.RemoveAt(0);
                return first;
            }

            int position = Rng.Shared.Range(0, Count);
            ItemSet.ItemPath taken = paths[position];
            paths[position] = paths[^1];
            paths.RemoveAt(Count - 1);
            return taken;
        }

        internal ItemSet.ItemPath Display(SelectMode mode, int displayCount)
        {
            int turn = selectedCount++;
            return mode == SelectMode.FirstAvailable
                ? paths[order.FindByRank(turn)]
                : paths[order.FindItemToDisplay(displayCount + turn)];
        }
    }

    /// <summary>The order in which the items of a <see cref="PathList"/> are displayed.</summary>
    public struct Order
    {
        /// <summary>After the last display position, whether to go on at random instead of starting over.</summary>
        public bool randomAfterAllRequested;

        /// <summary>The display position of each path; null for no order.</summary>
        public int[]? order;

        private readonly int[] Positions => order ?? [];

        /// <summary>
        /// The index of the path to display at position <paramref name="n"/>. A gap is filled by some other path.
        /// </summary>
        public readonly int FindItemToDisplay(int n)
        {
            if (!randomAfterAllRequested)
            {
                n %= Positions.Append(0).Max() + 1;
            }

            int index = Array.IndexOf(Positions, n);
            return index >= 0 ? index
                : randomAfterAllRequested ? Rng.Shared.Range(0, Positions.Length)
                : Random(Positions.Length, n);
        }

        /// <summary>The index of the path that comes at a rank in display order, gaps not counted.</summary>
        internal readonly int FindByRank(int rank) =>
            Array.IndexOf(Positions, Positions.Order().ElementAt(rank % Positions.Length));
    }
}
