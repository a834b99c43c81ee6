/*
 * Tests buying and equipping through the market menu, called directly rather than by taps. The
 * constructor starts a game, registers a market over three skins and records each bought or
 * equipped event as text in a shared list. Tests then compare return values, the balance, the
 * owned items and that list, which also shows that refused requests raise no event.
 */
using Dravo.Content.Game.Menus;
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Shell;

public sealed class MarketTests : ShellTest
{
    private readonly ItemSet _skins = ItemSets.Of("skins", stackable: false, Item(0), Item(5), Item(8));
    private readonly BaseMarketMenu _market;
    private readonly List<string> _events = [];

    public MarketTests()
    {
        StartGame(Catalogue(LevelsOfWorld(1)));
        _market = Register(FrontMenus.Market("skins", _skins));
        _market.onItemBought += (set, id) => _events.Add($"bought {set.Name}/{id}");
        _market.onItemEquipped += (set, id) => _events.Add($"equipped {set.Name}/{id}");
    }

    /// <summary>
    /// An override of zero or more replaces the item's cost, so 0 is free, while any negative one,
    /// -0.5 included, means the item's own cost. Two at 5 leave 2 of 12, and three cost 15 and are
    /// refused. A cost of -4 pays 4 out. In the last row the price is 3,000,000,000, which would
    /// wrap to a negative number in 32-bit arithmetic and look affordable.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0f, 0f, true, 0f)]
    [InlineData(5, 2, -1f, 12f, true, 2f)]
    [InlineData(5, 3, -1f, 12f, false, 12f)]
    [InlineData(-4, 1, -1f, 0f, true, 4f)]
    [InlineData(5, 1, -0.5f, 10f, true, 5f)]
    [InlineData(1_500_000_000, 2, -1f, 10f, false, 10f)]
    public void APurchasePaysItsPriceOnlyWhenItCanBeAfforded(
        int cost, int quantity, float costOverride, float balance, bool bought, float left)
    {
        ItemSet coins = ItemSets.Of("boosts", stackable: true, Item(cost));
        Progress.TotalScore = balance;

        Assert.Equal(bought, _market.BuyItem(coins, 0, quantity, equip: false, costOverride, rank: 0));

        Assert.Equal((left, bought ? quantity : 0), (Progress.TotalScore, Progress.GetQuantityItemSet(coins)[0]));
    }

    [Fact]
    public void AnItemIsBoughtOnceAndEquippedOnce()
    {
        Progress.TotalScore = 20f;

        Assert.True(_market.BuyItem(_skins, 1, 1, equip: true, costOverride: -1f, rank: 0));
        // A skin is not stackable, so owning it refuses a second purchase, and nothing more is
        // charged: 20 - 5 stays 15.
        Assert.False(_market.BuyItem(_skins, 1, 1, equip: true, costOverride: -1f, rank: 0));
        // False because buying with equip set has already put this skin on.
        Assert.False(_market.EquipItem(_skins, 1));
        Assert.True(_market.EquipItem(_skins, 0));

        Assert.Equal(15f, Progress.TotalScore);
        Assert.Equal(["bought skins/1", "equipped skins/1", "equipped skins/0"], _events);
        Assert.Equal(0, Progress.GetItemSet(_skins).EquippedItem);
    }

    [Fact]
    public void WrongRequestsAreRefusedLoudly()
    {
        ItemSet coins = ItemSets.Of("boosts", stackable: true, Item(1));

        // Assert.Throws demands the exact exception type, and the message is compared in full, so
        // rewording either message breaks this test.
        Assert.Equal(
            "Invalid quantity given.",
            Assert.Throws<ArgumentException>(() => _market.BuyItem(coins, 0, 0, false, -1f, 0)).Message);
        Assert.Equal(
            $"Cannot equip an item from a stackable {typeof(ItemSet).FullName}.",
            Assert.Throws<InvalidOperationException>(() => _market.EquipItem(coins, 0)).Message);
        Assert.Empty(_events);
    }

    private static ItemSet.Item Item(int cost) => new() { name = $"item {cost}", cost = cost };
}
