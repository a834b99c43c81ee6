using System.Diagnostics.CodeAnalysis;

namespace Dravo.HyperCasualSetup;

/// <summary>Sets of rules that name items, from which gifts and offers are picked.</summary>
public partial class ItemGroupData : DataAsset
{
    private const uint HashMask = 0x3B849A3B;

    [Persist]
    private RuleSet[] sets = [];

    private readonly Dictionary<string, ItemSet> _itemSets = [];

    public enum SelectMode
    {
        Random,
        FirstAvailable,
    }

    public RuleSet[] Groups
    {
        get => sets;
        init => sets = value;
    }

    public static ItemGroupData Create(params RuleSet[] sets) =>
        Create(nameof(ItemGroupData), new ItemGroupData { Groups = sets });

    /// <summary>Maps a number to a position below <paramref name="range"/>, always the same one.</summary>
    public static int Random(int range, int input)
    {
        uint hash = (uint)input ^ HashMask;
        return (int)(range == 0 ? hash : hash % (uint)range);
    }

    /// <summary>Collects the catalogues that the rules name. Of two with one name, the first counts.</summary>
    public void Reinitialize()
    {
        _itemSets.Clear();
        foreach (Rule rule in sets.SelectMany(ruleSet => ruleSet.rules))
        {
            if (rule.set.Exists())
            {
                _itemSets.TryAdd(rule.set.Name, rule.set);
            }
        }
    }

    public bool TryGetItemSet(string name, [NotNullWhen(true)] out ItemSet? set) => _itemSets.TryGetValue(name, out set);

    /// <param name="startIndex">The rule set to pick from first; negative for a random one.</param>
    public virtual RandomSelector NewRandomSelector(AGameContext context, int startIndex = -1) =>
        new(this, context.GameProgressValue, startIndex);

    protected override void OnEnable() => Reinitialize();

    [Serializable]
    public struct RuleSet()
    {
        public string name = "";
        public SelectMode selectMode;
        public Rule[] rules = [];

        /// <summary>
        /// Adds what each rule offers, and stops with false at a rule without a catalogue. False too without rules.
        /// </summary>
        public readonly bool UpdateAvailableItems(AGameProgress progress, ISet<ItemSet.ItemPath> paths) =>
            rules.Length > 0 && rules.All(rule => rule.UpdateAvailableItems(progress, paths));

        /// <summary>Adds every item that the rules name, owned or not.</summary>
        public readonly void GetAllItems(ICollection<ItemSet.ItemPath> paths)
        {
            foreach (Rule rule in rules)
            {
                rule.GetAllItemsDirect(paths);
            }
        }
    }

    /// <summary>Names the items of a catalogue that have a certain value.</summary>
    [Serializable]
    public struct Rule
    {
        public ItemSet? set;

        /// <summary>The index into each item's values; negative to name every item.</summary>
        public int label;

        public float value;

        /// <summary>
        /// Adds the named items, except owned ones of a catalogue that is not stackable; false without a catalogue.
        /// </summary>
        public readonly bool UpdateAvailableItems(AGameProgress progress, ISet<ItemSet.ItemPath> paths)
        {
            AddItems(paths, set.Exists() && !set.stackable ? progress.GetItemSet(set) : null);
            return set.Exists();
        }

        /// <summary>Adds every named item, owned or not.</summary>
        public readonly void GetAllItemsDirect(ICollection<ItemSet.ItemPath> paths) => AddItems(paths, except: null);

        private readonly void AddItems(ICollection<ItemSet.ItemPath> paths, AGameProgress.ItemSetData? except)
        {
            if (!set.Exists())
            {
                return;
            }

            foreach ((int id, ItemSet.Item item) in set.items.GetPairEnumerator())
            {
                if ((label < 0 || item.GetValueSafe(label) == value) && except?.HasItem(id) != true)
                {
                    paths.Add(new ItemSet.ItemPath(set, id));
                }
            }
        }
    }
}
