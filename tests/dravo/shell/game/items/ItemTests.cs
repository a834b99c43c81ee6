/*
 * Covers item prices, bags of counted items and the selector that offers items by rules. The bag
 * tests pay and add between clusters, which only mix when they share a catalogue. The selector
 * tests build rule sets over two small catalogues, one stackable and one not, and read the picked
 * names in order. What the player owns is held in a progress record and decides which items the
 * selector leaves out.
 */
using Dravo.HyperCasualSetup;
using static Dravo.HyperCasualSetup.ItemGroupData;

namespace Dravo.Tests.Shell;

public sealed class ItemTests : WorldTest
{
    private readonly GameProgress<LevelResult> _progress = new();
    private readonly ItemSet _coins = ItemSets.Of("coins", stackable: true, Item("gold"), Item("gems"));
    private readonly ItemSet _skins =
        ItemSets.Of("skins", stackable: false, Item("a", 1), Item("b", 2), Item("c", 1), Item("d", 1));

    /// <summary>
    /// The cost is (base + linear × level) × geometric^level, then capped: (100 + 10 × 2) × 1.5² =
    /// 270, or 200 with that maximum. A geometric value of 0 means no such growth, 100.5 comes out
    /// as 100, and a cost too large for an int stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 3, float.PositiveInfinity, 130)]
    [InlineData(10f, 1.5f, 2, float.PositiveInfinity, 270)]
    [InlineData(10f, 1.5f, 2, 200f, 200)]
    [InlineData(0.5f, 0f, 1, float.PositiveInfinity, 100)]
    [InlineData(0f, 2f, 500, float.PositiveInfinity, int.MaxValue)]
    public void CostGrowsWithTheLevel(float linear, float geometric, int level, float max, int cost)
    {
        var item = new ItemSet.Item
        {
            cost = 100,
            costIncreaseForLevel = linear,
            geometricCostIncreaseForLevel = geometric,
            costMax = max,
        };

        Assert.Equal(cost, item.GetCost(level));
    }

    [Fact]
    public void PriceIsPaidWhollyOrNotAtAll()
    {
        var wallet = new ItemCluster(_coins) { items = [new(0, 5), new(1, 2)] };

        // Gems fall short, so the gold must stay too; the next payment needs all 5 of it. Too few
        // items is not a mismatch, which is kept for different catalogues.
        Assert.False(wallet.TryRemove(new ItemCluster(_coins) { items = [new(1, 3), new(0, 5)] }, out bool mismatch));
        Assert.False(mismatch);
        // Asking for zero of an id that the wallet lacks is no obstacle, and the gold entry
        // disappears once its count is zero.
        Assert.True(wallet.TryRemove(new ItemCluster(_coins) { items = [new(0, 5), new(1, 1), new(7, 0)] }, out _));

        Assert.Equal([new ItemCluster.ItemContent(1, 1)], wallet.items);
    }

    [Fact]
    public void BagsOfDifferentCataloguesDoNotMix()
    {
        var wallet = new ItemCluster(_coins) { items = [new(0, 5)] };

        wallet.Add(new ItemCluster(_skins) { items = [new(0, 1)] }, out bool addMismatch);

        // Even an empty bag is refused when it belongs to another catalogue.
        Assert.False(wallet.TryRemove(new ItemCluster(_skins), out bool removeMismatch));
        Assert.Equal((true, true, 5), (addMismatch, removeMismatch, wallet.GetCount(0, out _)));
    }

    [Fact]
    public void BagCanBeAddedToAndTakenFromItself()
    {
        var wallet = new ItemCluster(_coins) { items = [new(0, 5), new(1, int.MaxValue)] };

        // The bag is read and changed at once here. Counts that would overflow stay at
        // int.MaxValue.
        wallet.Add(wallet, out _);
        Assert.Equal([10, int.MaxValue], wallet.items.Select(entry => entry.count));

        Assert.True(wallet.TryRemove(wallet, out _));
        Assert.Empty(wallet.items);
    }

    [Fact]
    public void SelectorTakesRuleSetsInTurnAndNeverOffersWhatIsOwned()
    {
        // Owning skin "c" rules it out because skins do not stack. The nine gold do not rule out
        // gold, since coins do.
        _progress.GetItemSet(_skins).AddItem(2);
        _progress.GetQuantityItemSet(_coins)[0] = 9;
        // Label 0 with value 1 matches items whose first value is 1, and label -1 takes the whole
        // catalogue. The second rule set has a rule without a catalogue and is passed over, so "b"
        // is not offered. The other two take turns, and naming the coins twice does not offer them
        // twice.
        ItemGroupData group = Create(
            Rules(SelectMode.FirstAvailable, new Rule { set = _skins, label = 0, value = 1f }),
            Rules(SelectMode.Random, new Rule(), new Rule { set = _skins, label = -1 }),
            Rules(SelectMode.FirstAvailable, new Rule { set = _coins, label = -1 }, new Rule { set = _coins, label = -1 }));
        var selector = new RandomSelector(group, _progress, startIndex: 0);

        Assert.Equal(["a", "gold", "d", "gems"], Pick(ref selector, selector.AvailableCount, displayCount: -1));
        Assert.Equal("Not enough element left.", Assert.Throws<InvalidOperationException>(() => selector.Select()).Message);
        Assert.True(group.TryGetItemSet("coins", out _));
    }

    [Fact]
    public void RandomPicksUseUpEveryItemOnce()
    {
        RandomSelector selector = AllSkins(SelectMode.Random);
        // Sorted before comparing, because only the set of picks is fixed, not their order.
        Assert.Equal(["a", "b", "c", "d"], Pick(ref selector, 4, displayCount: -1).Order());
    }

    [Theory]
    [InlineData(SelectMode.FirstAvailable, 0, "bdac")]
    [InlineData(SelectMode.Random, 1, "dbac")]
    [InlineData(SelectMode.Random, 4, "cbdb")]
    public void DisplayPicksFollowTheOrderAndLeaveTheItemsListed(SelectMode mode, int displayCount, string expected)
    {
        RandomSelector selector = AllSkins(mode);
        // One rank per item, lowest first: b has 0, d 1, a 3 and c 4, which gives "bdac" in the
        // first case. Display picks do not use items up, so "b" can come twice in the last case
        // and four stay available.
        selector.Paths[0].order.order = [3, 0, 4, 1];

        Assert.Equal(expected, string.Concat(Pick(ref selector, 4, displayCount)));
        Assert.Equal(4, selector.AvailableCount);
    }

    private static ItemSet.Item Item(string name, params float[] values) => new() { name = name, values = values };

    private static RuleSet Rules(SelectMode mode, params Rule[] rules) => new() { selectMode = mode, rules = rules };

    /// <summary>
    /// Goes by ref so that the caller sees what the picks changed. A displayCount of -1 uses items
    /// up, while zero or more only shows them.
    /// </summary>
    private static List<string> Pick(ref RandomSelector selector, int count, int displayCount)
    {
        List<string> names = [];
        while (names.Count < count)
        {
            names.Add(selector.Select(displayCount).Item.name);
        }

        return names;
    }

    private RandomSelector AllSkins(SelectMode mode) =>
        new(Create(Rules(mode, new Rule { set = _skins, label = -1 })), _progress, -1);
}
