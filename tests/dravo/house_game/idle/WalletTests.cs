/*
 * Checks how wallets hold, save, report, show and spend money, and how a cash pile feeds them,
 * inside a running game. Amounts are pairs of a unit key and a quantity, so (0, 40) means 40 of
 * unit 0. StartGame runs before any wallet is made, because a wallet must sit under a level
 * player. The two pile tests get their pile from Pile and walk a wallet into its trigger, since
 * payment starts from an arrival; the other tests call the wallet, the menu payment or the display
 * directly.
 */
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Tests.Idle;

public sealed class WalletTests : IdleGame
{
    [Fact]
    public void PersistentWalletKeepsExactlyItsAmountsAcrossRuns()
    {
        StartGame();
        WalletComponent wallet = Wallet("worker", persistent: true, (0, 40), (1, 5));
        Wallet("visitor", persistent: false, (0, 1000));
        Assert.True(wallet.TryRemove(Cash(0, 10), out _));
        // A removal is all or nothing: 10 of unit 0 would fit in the 30 left, but 6 of unit 1 is
        // more than the 5 held, so neither is taken.
        Assert.False(wallet.TryRemove(Cash((0, 10), (1, 6)), out _));

        RestartGame();

        // The visitor's 1000 must not turn up in this list, because its wallet is not persistent.
        var saved = new List<(int, int)>();
        foreach (AGameProgress.Pair pair in Progress.GetQuantityItemSet(Money).GetQuantityEnumerator())
        {
            saved.Add((pair.key, pair.quantity));
        }

        Assert.Equal([(0, 30), (1, 5)], saved);
        // No starting amounts are passed this time, so 30 and 5 have to come from the saved
        // progress.
        WalletComponent again = Wallet("worker", persistent: true);
        Assert.Equal((30, 5), (again.GetAmount(0), again.GetAmount(1)));
    }

    [Fact]
    public void ChangeReportsOnlyMoneyThatMoved()
    {
        StartGame();
        WalletComponent wallet = Wallet("worker", persistent: true, (0, 20));
        int changes = 0;
        wallet.onChange += _ => changes++;

        wallet.Change(new ItemCluster.ItemContent(0, 15), "Shop");
        wallet.Change(new ItemCluster.ItemContent(0, -30), "Shop");
        // The balance is 20 + 15 - 30 = 5 by now, so taking 500 is refused as a whole and the 5
        // stays.
        wallet.Change(new ItemCluster.ItemContent(0, -500), "Shop");
        wallet.Change(new ItemCluster.ItemContent(0, 0), "Shop");
        wallet.Change(new ItemCluster.ItemContent(1, 2), "");

        Assert.Equal((5, 2), (wallet.GetAmount(0), wallet.GetAmount(1)));
        Assert.Equal([(1, 15L, "Shop"), (1, -30L, "Shop")], Context.Transactions);
        Assert.Equal(4, changes);
    }

    [Fact]
    public void WalletOutsideALevelFails()
    {
        StartGame();
        // The object is inactive while the component is added, so that the explicit
        // EnsureInitialization call below is the one that meets the missing level player.
        var wallet = new SceneObject("stray") { IsActive = false }.Add(new WalletComponent { moneyUnits = Money });

        var error = Assert.Throws<InvalidOperationException>(() => wallet.EnsureInitialization());
        Assert.Equal(
            "Instances of Dravo.IdleGame.WalletComponent must be instantiated under a Dravo.HyperCasualSetup.BaseLevelPlayer.",
            error.Message);
    }

    [Theory]
    [InlineData(0, new[] { "0" })]
    [InlineData(-1, new string[0])]
    public void DisplayShowsTheSavedMoneyUntilTheLevelNamesItsWallet(int showIfEmpty, string[] empty)
    {
        // Set before the start so that the first display already follows it: 0 shows a "0" for no
        // money, while -1 shows no entry at all.
        ShowCurrencyIfEmpty = showIfEmpty;
        StartGame();
        Assert.Equal(empty, Shown());
        Progress.GetQuantityItemSet(Money)[1] = 7;
        // Saved money is read when the display is prepared, so the 7 written straight into the
        // progress needs this call. Changes of the main wallet show without one.
        MoneyDisplay.Prepare(Context.MenuManager!.CurrentHud!);
        Assert.Equal(["7"], Shown());

        WalletComponent wallet = Wallet("worker", persistent: false, (0, 12));
        UIMoneyExtension.SetMainWallet(Player, wallet);
        Assert.Equal(["12"], Shown());
        wallet.Add(Cash(1, 3), out _);
        Assert.Equal(["12", "3"], Shown());
        // Preparing again must not drop the main wallet. The progress still holds 7 of unit 1, so
        // a display that fell back to it would show "7" once the wallet is emptied.
        MoneyDisplay.Prepare(Context.MenuManager!.CurrentHud!);
        wallet.TryRemove(Cash((0, 12), (1, 3)), out _);

        Assert.Equal(empty, Shown());
        Assert.Empty(UIMoneyExtension.GetExtensions(Player));
    }

    [Fact]
    public void MenusPayInCurrencyFromTheMainWalletOnly()
    {
        StartGame();
        var payment = new MenuPaymentModule { type = MenuPaymentModule.PaymentType.Currency, currency = new(Money, 0) };
        WalletComponent wallet = Wallet("worker", persistent: true, (0, 100));
        // The wallet holds 100 and still the payment fails, because it has not been named as the
        // main wallet yet.
        Assert.False(payment.Change(Context, Player, "incremental-speed", -30));

        UIMoneyExtension.SetMainWallet(Player, wallet);
        bool paid = payment.Change(Context, Player, "incremental-speed", -30);
        bool overspent = payment.Change(Context, Player, "incremental-speed", -500);

        Assert.Equal((true, false, 70, 70), (paid, overspent, wallet.GetAmount(0), payment.GetCurrent(Context)));
        // Without a player there is no main wallet to look up, so even a gain of 5 is turned down
        // and leaves no transaction.
        Assert.False(payment.Change(Context, null, "incremental-speed", 5));
        Assert.Equal([(1, -30L, "incremental-speed")], Context.Transactions);
    }

    [Fact]
    public void WalletAtAPileTakesAShareEachCooldownFromItsArrival()
    {
        StartGame();
        (MoneyItemStack pile, WalletItemDepositor depositor) = Pile();
        pile.AddMoney(100);
        WalletComponent wallet = Wallet("worker", persistent: true);
        var taken = new List<(float, int)>();
        wallet.onChange += _ => taken.Add((Clock.FixedTime, wallet.GetAmount(0)));

        Walk(wallet, pile.Transform.Position);
        float arrival = Clock.FixedTime;
        // Shares of 10 fall due about 0.5 s and 1 s after the arrival. The run ends before a third
        // at 1.5 s, which leaves 100 - 20 = 80 in the pile.
        RunSeconds(1.3);

        Assert.Equal([10, 20], taken.Select(change => change.Item2));
        Assert.InRange(taken[0].Item1 - arrival, 0.5f, 0.53f);
        Assert.InRange(taken[1].Item1 - taken[0].Item1, 0.5f, 0.53f);
        Assert.Equal((80, 1), (pile.GetTotalMoney(), pile.CounterItemsCount));
        Assert.Equal(1, depositor.WalletCount);
    }

    [Fact]
    public void WalletThatArrivedAtAnEmptyPileWaitsForItsNextVisit()
    {
        StartGame();
        (MoneyItemStack pile, WalletItemDepositor depositor) = Pile();
        WalletComponent wallet = Wallet("worker", persistent: false);

        Walk(wallet, pile.Transform.Position);
        // The money comes while the wallet already stands in the trigger. An arrival at an empty
        // pile registers no wallet, so nothing is paid until it leaves and enters again.
        pile.AddMoney(30);
        RunSeconds(1);
        Assert.Equal((0, 0), (wallet.GetAmount(0), depositor.WalletCount));

        Walk(wallet, new Vector3(0, 0, 50));
        Walk(wallet, pile.Transform.Position);
        RunSeconds(2);
        Assert.Equal((30, 0), (wallet.GetAmount(0), pile.GetTotalMoney()));
    }

    private (MoneyItemStack Pile, WalletItemDepositor Depositor) Pile()
    {
        SceneObject owner = Player.SceneObject.AddChild("cash pile", new Vector3(5, 0, 0));
        // Kept inactive until the stack, its parent and the trigger are all set, so that no
        // component starts with half of its references.
        owner.IsActive = false;
        owner.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(2, 2, 2) });
        MoneyItemStack pile = owner.Add(new MoneyItemStack
        {
            itemParent = owner.Transform,
            moneyItems = [.. new[] { 1, 100 }.Select(value => new MoneyItemStack.MoneyItem
            {
                minValue = Cash(0, value),
                item = Template.Create($"note of {value}").Add<Item>(),
            })],
        });
        WalletItemDepositor depositor = owner.Add(new WalletItemDepositor
        {
            stack = pile,
            trigger = owner.Get<BoxCollider3D>()!,
        });
        owner.IsActive = true;
        return (pile, depositor);
    }
}
