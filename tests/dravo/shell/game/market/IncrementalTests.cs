/*
 * Exercises the upgrade menu: which buttons it draws, how a tap is paid for, and when an extension
 * shows it inside a host menu. The constructor starts a game with six levels, and Open then
 * builds, configures and pushes a menu over an item set. Tests set the balance through
 * Progress.TotalScore, tap with Finger, and read back the balance, the stored level and each
 * button's state. Those states are 0 for payable, 1 for too dear, 2 for a reached level limit and
 * 3 for an advertisement offer.
 */
using Dravo.Content.Game.Menus;
using Dravo.HyperCasualSetup;
using Dravo.UI;

namespace Dravo.Tests.Shell;

public sealed class IncrementalTests : ShellTest
{
    /// <summary>
    /// Five items, although Open allows three buttons by default, so luck is the last one drawn.
    /// Prices rise by 1 with each level bought.
    /// </summary>
    private readonly ItemSet _upgrades = ItemSets.Of(
        "upgrades", stackable: true, Item("speed", 10), Item("size", 30), Item("luck", 5), Item("time", 5), Item("gold", 5));

    /// <summary>
    /// Collects from two sources, the menu's own callback and any listener a test registers, so one
    /// purchase can add the same item index twice.
    /// </summary>
    private readonly List<int> _heard = [];

    /// <summary>
    /// Created on first use, because the callback needs the instance method RunFrames, which a
    /// field initializer cannot reach.
    /// </summary>
    private Finger Finger => field ??= new Finger(() => RunFrames());

    public IncrementalTests() => StartGame(Catalogue(LevelsOfWorld(6)));

    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    public void ThereIsAButtonForEachItemUpToTheMost(int items, int buttons)
    {
        ItemSet set = ItemSets.Of("few", stackable: true, [.. Enumerable.Range(0, items).Select(i => Item($"{i}", 1))]);

        IncrementalMenu menu = Open(set);

        Assert.Equal(buttons, menu.buttons.Count);
        // Label 2 carries the item name, so this also shows that the first items are kept, in
        // order, when there are more than the menu can hold.
        Assert.Equal(new[] { "0", "1", "2" }[..buttons], Enumerable.Range(0, buttons).Select(i => Text(menu, i, 2)));
    }

    [Fact]
    public void AnUpgradeIsPaidForRaisesItsLevelAndRedrawsEveryButton()
    {
        // A balance of 35 covers speed at 10 and size at 30, while luck is at its limit because
        // its maximum level is 0. That gives the states 0, 0, 2.
        Progress.TotalScore = 35f;
        IncrementalMenu menu = Open(_upgrades, maxLevels: [5, 5, 0]);
        var scores = new List<float>();
        Player.OnScoreChange += (_, score) => scores.Add(score);
        IncrementalListeners.Register(Player, _heard.Add);
        Assert.Equal([0, 0, 2], States(menu));

        Click(menu, 0);

        Assert.Equal(25f, Progress.TotalScore);
        Assert.Equal(1, IncrementalMenu.GetIncrementalLevel(Context, new ItemSet.ItemPath(_upgrades, 0)));
        // The label shows the stored level plus one, and the price has moved from 10 to 11.
        Assert.Equal(("等级 2", "11"), (Text(menu, 0, 0), Text(menu, 0, 1)));
        // With 25 left, speed at 11 is still payable but size at 30 is not, so the second button
        // must change although it was not the one tapped.
        Assert.Equal([0, 1, 2], States(menu));
        Assert.Equal([1f, 0f], scores);
        // One entry comes from onIncrementalUpdate and one from the registered listener, both with
        // item index 0.
        Assert.Equal([0, 0], _heard);
    }

    [Fact]
    public void AButtonThatShowsAnOldBalanceChargesAndGrantsNothing()
    {
        Progress.TotalScore = 10f;
        IncrementalMenu menu = Open(_upgrades);
        // The balance drops after the menu was drawn at exactly the price of 10, so the tap has to
        // check the balance again instead of relying on the drawn state.
        Progress.TotalScore = 4f;

        Click(menu, 0);

        Assert.Equal(4f, Progress.TotalScore);
        Assert.Equal(0, IncrementalMenu.GetIncrementalLevel(Context, new ItemSet.ItemPath(_upgrades, 0)));
        Assert.Equal(1, menu.buttons[0].CurrentState);
        Assert.Empty(_heard);
    }

    [Fact]
    public void ACurrencyThatNoWalletHoldsBuysNothing()
    {
        ItemSet cash = ItemSets.Of("cash", stackable: true, Item("dollar", 0));
        // The quantity is stored in the progress data, far above the price of 10, yet the tap must
        // leave both it and the upgrade level unchanged.
        Progress.GetQuantityItemSet(cash)[0] = 100;
        IncrementalMenu menu = Open(
            _upgrades,
            payment: new MenuPaymentModule { type = MenuPaymentModule.PaymentType.Currency, currency = new(cash, 0) });
        Assert.Equal(0, menu.buttons[0].CurrentState);

        Click(menu, 0);

        Assert.Equal(100, Progress.GetQuantityItemSet(cash)[0]);
        Assert.Equal(0, IncrementalMenu.GetIncrementalLevel(Context, new ItemSet.ItemPath(_upgrades, 0)));
    }

    [Fact]
    public void AnAdvertisementCanPayForWhatMoneyCannot()
    {
        var handler = new Advertiser();
        IncrementalMenu menu = Open(_upgrades, handler: handler);
        Assert.Equal([3, 3, 3], States(menu));

        Click(menu, 1);
        // The menu stays locked from the tap until the handler reports a result, so a second tap
        // cannot start another purchase in between.
        Assert.False(menu.Interactable);
        handler.Answer!(true);

        Assert.True(menu.Interactable);
        Assert.Equal(1, IncrementalMenu.GetIncrementalLevel(Context, new ItemSet.ItemPath(_upgrades, 1)));
        Assert.Equal(0f, Progress.TotalScore);
    }

    [Fact]
    public void AButtonDrawnBeforeTheBalanceGrewPaysWithMoneyRatherThanAnAdvertisement()
    {
        var handler = new Advertiser();
        IncrementalMenu menu = Open(_upgrades, handler: handler);
        Assert.Equal(3, menu.buttons[0].CurrentState);
        // The button still offers an advertisement, but 15 now covers the price of 10. Money is
        // tried first, so the handler is not called and 5 is left.
        Progress.TotalScore = 15f;

        Click(menu, 0);

        Assert.Null(handler.Answer);
        Assert.Equal(5f, Progress.TotalScore);
        Assert.Equal(1, IncrementalMenu.GetIncrementalLevel(Context, new ItemSet.ItemPath(_upgrades, 0)));
    }

    [Fact]
    public void TheUpgradesShowInTheirHostFromTheirFirstLevelOn()
    {
        BaseMenu host = Register(FrontMenus.Loading());
        host.AddExtension(host.SceneObject.Add(
            new IncrementalExtension { incrementalMenuRes = ChoiceMenus.Upgrades(9, 9, 9), startLevel = 5, Set = _upgrades }));

        var shown = new List<bool>();
        for (int level = 0; level < 6; level++)
        {
            // Levels are opened by zero-based index while startLevel counts from one, so
            // startLevel 5 first takes effect at index 4. The host is pushed and popped in each
            // round so that the extension decides anew for the level just opened.
            Assert.True(Flow.TryOpenLevel(ALevelSet.ID.New(0, level)));
            RunUntilIdle();
            Assert.True(Flow.PushMenu(host));
            RunSeconds(1);
            shown.Add(Scenes.Find<IncrementalMenu>() is { CurrentState: BaseMenu.State.Open, buttons.Count: 3 });
            Assert.True(Flow.PopMenuControlled(host));
            RunSeconds(1);
        }

        Assert.Equal([false, false, false, false, true, true], shown);
    }

    private static ItemSet.Item Item(string name, int cost) => new() { name = name, cost = cost, costIncreaseForLevel = 1 };

    private static string Text(IncrementalMenu menu, int button, int label) => menu.buttons[button].richTexts[label].Text;

    private static int[] States(IncrementalMenu menu) =>
        [.. Enumerable.Range(0, menu.buttons.Count).Select(i => menu.buttons[i].CurrentState)];

    private void Click(IncrementalMenu menu, int button) => Finger.Tap(menu.buttons[button].buttons[0].button);

    /// <summary>
    /// Payment, advertisement handler and callback are set before Prepare and PushMenu, so they are
    /// in place when the buttons are first drawn. Without a payment argument the default module
    /// charges TotalScore.
    /// </summary>
    private IncrementalMenu Open(
        ItemSet set, int[]? maxLevels = null, MenuPaymentModule payment = default, IncrementalMenu.IAddHandler? handler = null)
    {
        IncrementalMenu menu = Register(ChoiceMenus.Upgrades(maxLevels ?? [9, 9, 9]));
        menu.paymentModule = payment;
        menu.AddHandler = handler;
        menu.onIncrementalUpdate = _heard.Add;
        menu.Prepare(ItemGroupData.Create(new ItemGroupData.RuleSet
        {
            selectMode = ItemGroupData.SelectMode.FirstAvailable,
            rules = [new ItemGroupData.Rule { set = set, label = -1 }],
        }));
        Assert.True(Flow.PushMenu(menu));
        RunSeconds(0.5);
        return menu;
    }

    private sealed class Advertiser : IncrementalMenu.IAddHandler
    {
        /// <summary>
        /// Holds the callback of the latest advertisement shown, which the test invokes to end it;
        /// null means that none was requested.
        /// </summary>
        public Action<bool>? Answer { get; private set; }

        public bool ShouldOfferAdd(IncrementalMenu menu, ItemSet.ItemPath item, int level) => true;

        public void ShowAdd(IncrementalMenu menu, ItemSet.ItemPath item, int level, Action<bool> result) => Answer = result;
    }
}
