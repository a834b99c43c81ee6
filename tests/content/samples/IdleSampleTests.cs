/*
 * Plays the idle yard sample through its worker, its units, its wallet and its mower. The
 * constructor launches the sample, and each test first waits for the level to start, because the
 * units and the wallet are read from the running level. Static accessors look the yard, wallet,
 * units and fence up afresh at each use, so they stay valid when a finished yard is replaced or
 * the game is restarted. Tests of saved progress call Restart, launch again and read the same
 * accessors.
 */
using Dravo.Brackton;
using Dravo.Content.Samples;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.UI;
using Dravo.WenkIdle;

namespace Dravo.Tests.Content;

public sealed class IdleSampleTests : WorldTest
{
    public IdleSampleTests() => new IdleSample().Launch();

    /// <summary>
    /// Found again at every use and null-forgiving, so it must not be used before the level exists.
    /// </summary>
    private static BaseLevelPlayer Yard => Scenes.Find<BaseLevelPlayer>()!;

    /// <summary>
    /// The key picks a root component of the yard, and the cast throws if that component is not a
    /// unit. The tests depend on the sample's keys, so renumbering its components breaks them.
    /// </summary>
    private static UnitSpawnerComponent.Data Unit(int key) => (UnitSpawnerComponent.Data)Yard.RootComponents[key];

    private static WalletComponent Wallet => Scenes.Find<WalletComponent>()!;

    [Fact]
    public void WorkerDeliversTheBoxesAndBuysTheStandingUnitsOnItsFirstRound()
    {
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        AutoItemCollector counter = Scenes.Find<AutoItemCollector>()!;
        RunUntil(() => counter.stack.ItemCount == 3, seconds: 8);
        RunFrames();
        Assert.Equal("3 / 12", counter.stack.SceneObject.Get<ItemCollectorUI>()!.depotUIText!.Text);

        // Two units are bought by the worker alone; no money is added in this test, so the round
        // has to earn their price.
        RunUntil(() => Unit(1).Rank == 1 && Unit(2).Rank == 1, seconds: 25);
        RunUntil(() => Scenes.Find<UnitUpgradePopup>() is { CurrentState: Dravo.UI.BaseMenu.State.Open }, seconds: 5);

        Assert.Equal(0, Unit(3).Rank);
        // The label must show the wallet's amount for item 0, taken at the same moment, rather
        // than a fixed sum.
        Assert.Equal($"{Wallet.GetAmount(0)}", Scenes.Find<UIMoneyExtension>()!.costCollection[0].texts[0].Text);
    }

    [Fact]
    public void TheShelfStartsWithSixBoxesAndRefillsOneEveryTwoSecondsOnceTheWorkerHasTakenSome()
    {
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        RunSteps();
        BaseItemStack shelf = Scenes.Find<ItemSpawner>()!.stack;
        Assert.Equal(6, shelf.ItemCount);

        RunUntil(() => shelf.ItemCount == 3, seconds: 8);
        // The count is 3 here. At one box every two seconds, 4.1 seconds bring two more and make
        // 5; the extra tenth keeps the second refill clear of the boundary.
        int taken = shelf.ItemCount;
        RunSeconds(4.1);
        Assert.Equal(taken + 2, shelf.ItemCount);
    }

    [Fact]
    public void TheTopRankOfThePopupUnitFinishesTheYardWhichOpensAgainWithoutItsFenceAndWithAUnitBoughtByWalkingIn()
    {
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        RunSteps();
        // Kept so that the replacement yard can be told from this one, since both report a started
        // level.
        BaseLevelPlayer first = Yard;
        Assert.Equal((false, true), (Unit(8).IsVisible, Fence.IsActive));
        // The 1000 added covers the popup unit's ranks without waiting for the worker to earn
        // them.
        Wallet.Add(new ItemCluster(Wallet.moneyUnits) { items = [new(0, 1000)] }, out _);

        // The worker comes to the popup unit on its round; two presses buy its two ranks.
        var finger = new Finger(() => RunFrames());
        UnitUpgradePopup popup = null!;
        // The condition also stores the popup, so the taps below use the one that was found open.
        RunUntil(() => (popup = Scenes.Find<UnitUpgradePopup>()!) is { CurrentState: BaseMenu.State.Open }, seconds: 30);
        finger.Tap(popup.upgradeButton!);
        finger.Tap(popup.upgradeButton!);
        Assert.Equal(2, Unit(3).Rank);

        // A started level alone would be true at once for the old yard; the comparison with it
        // makes the wait last until the new one runs.
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true } player && player != first, seconds: 5);
        RunSteps();
        // The result is read from the old yard's context, under the yard's identifier.
        Assert.True(first.Context.GameProgressValue.TryGetLevelResult(IdleYard.Id, out LevelResult? result) && result.completed);
        Assert.Equal((true, false), (Unit(8).IsVisible, Fence.IsActive));
        Assert.Equal(["120", "240"], Scenes.Find<AutoCurrencyUI>()!._currencyTexts.Select(label => label.Text));

        // The walk-in unit takes its whole price from the wallet at once, when the worker steps into its zone.
        int before = Wallet.GetAmount(0), paid = 0;
        RunUntil(() =>
        {
            paid = before - Wallet.GetAmount(0);
            before = Wallet.GetAmount(0);
            return Unit(8).Rank == 1;
        }, seconds: 40);
        Assert.Equal(120, paid);

        // Progress must survive a new run: the opened unit, the missing fence and the bought rank
        // are all read from the relaunched yard.
        Restart();
        new IdleSample().Launch();
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        RunSteps();
        Assert.Equal((true, false, 1), (Unit(8).IsVisible, Fence.IsActive, Unit(8).Rank));
    }

    [Fact]
    public void TheMowerGoesRoundItsPathCornerByCornerOverTheNavigationMesh()
    {
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        MovableItem mower = Scenes.Find<MovableItem>()!;
        // The agent has to be on the navigation mesh before its rests are recorded.
        RunUntil(() => mower.navMeshAgent!.IsOnMesh, seconds: 1);
        // The corners are offsets from the mower's start position, so they are moved to world
        // space here.
        Vector3[] corners = [.. Scenes.Find<Mowing>()!.corners.Select(corner => mower.StartPosition + corner)];
        List<Vector3> rests = [];
        MovableItem.AIState last = mower.CurrentState;
        RunUntil(() =>
        {
            // Only the change into Waiting is recorded; without the comparison with the last
            // state, one rest would be added at every poll while it lasts.
            if (mower.CurrentState != last && mower.CurrentState == MovableItem.AIState.Waiting)
            {
                rests.Add(mower.Transform.Position);
            }

            last = mower.CurrentState;
            return rests.Count == corners.Length + 1;
        }, seconds: 40);

        // One rest more than there are corners is collected to see the loop close: four corners
        // would give five rests, the last at the first corner again.
        Assert.All(rests.Zip([.. corners, corners[0]]), pair => Near.Equal(pair.Second, pair.First, 0.3f));
    }

    [Fact]
    public void TheZoneOfAUnitBoughtToItsTopRankGivesWayToAFlowerBedThatTheWorkerWalksUpToAndThatOutlastsTheRun()
    {
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        RunSteps();
        NavigationBlocker zone = Unit(1).Instance!.SceneObject.GetInChildren<NavigationBlocker>()!;
        SceneObject bed = zone.blockerObject!.SceneObject;
        // Kept as a point, so the same spot can be tested on the mesh before and after the zone
        // gives way.
        Vector3 spot = zone.Transform.Position;
        Assert.Equal((true, false), (zone.SceneObject.IsActive, bed.IsActive));
        Assert.True(Navigation.TryFindNearest(spot, 0.1f, NavMesh.AllAreas, out _));
        Wallet.Add(new ItemCluster(Wallet.moneyUnits) { items = [new(0, 1000)] }, out _);

        RunUntil(() => Unit(1).Rank == 2, seconds: 120);
        RunFrames(2);
        Assert.Equal((false, true), (zone.SceneObject.IsActive, bed.IsActive));
        // The tolerance of 0.1 is the same as before, so the failure means the mesh no longer
        // covers the spot, not that the search was narrower.
        Assert.False(Navigation.TryFindNearest(spot, 0.1f, NavMesh.AllAreas, out _));

        // The worker stops at the bed's edge on its next round, and goes on to the next unit.
        Transform worker = Scenes.Find<Errand>()!.Transform;
        Vector3 next = Unit(2).Instance!.SceneObject.GetInChildren<OnStandUnitUpgrader>()!.Transform.Position;
        // The worker can no longer stand on the spot itself, so coming within 1.6 counts as
        // reaching the bed. The shorter wait after it shows that the worker does not get stuck
        // there.
        RunUntil(() => Vector3.Distance(worker.Position, spot) < 1.6f, seconds: 60);
        RunUntil(() => Vector3.Distance(worker.Position, next) < 0.3f, seconds: 10);

        Restart();
        new IdleSample().Launch();
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        RunSteps(2);
        // The zone is expected to be inactive after the restart, so the search has to include
        // inactive objects.
        zone = Unit(1).Instance!.SceneObject.GetInChildren<NavigationBlocker>(includeInactive: true)!;
        Assert.Equal((false, true), (zone.SceneObject.IsActive, zone.blockerObject!.SceneObject.IsActive));
    }

    /// <summary>
    /// Relies on key 10 being the fence's spawn point and on its instance having been created.
    /// </summary>
    private static SceneObject Fence => ((OutSpawnPointComponent.Data)Yard.RootComponents[10]).Instance!.SceneObject;

    [Fact]
    public void PurchasesAndMoneyOutlastTheRun()
    {
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        RunUntil(() => Unit(1).Rank == 1 && Unit(2).Rank == 1, seconds: 25);
        RunFrames();
        // Read just before the restart, so nothing earned later can separate it from the saved
        // amount.
        int money = Wallet.GetAmount(0);

        Restart();
        new IdleSample().Launch();
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        RunSteps();

        Assert.Equal((1, 1, 0), (Unit(1).Rank, Unit(2).Rank, Unit(3).Rank));
        Assert.Equal(money, Wallet.GetAmount(0));
    }

    [Fact]
    public void TapOnTheBackUnitBuysItsRankFromTheWorkersWalletWhichTossesStarsOnceItCanPay()
    {
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        RunSteps();
        var finger = new Finger(() => RunFrames());
        // Projects a point 1.4 above the unit's origin to the screen, so that the tap lands on the
        // building and not at its foot.
        Vector2 building = Camera.Main!.WorldToScreen(Unit(5).Instance!.Position + new Vector3(0, 1.4f, 0)).XY;

        finger.Tap(building);
        // The wallet cannot pay yet, so the first tap must leave the rank alone.
        Assert.Equal(0, Unit(5).Rank);

        ParticleEffect stars = Unit(5).Instance!.SceneObject.Get<ParticleEffect>()!;
        Assert.False(stars.IsActive);
        Wallet.Add(new ItemCluster(Wallet.moneyUnits) { items = [new(0, 500)] }, out _);
        // No frame runs between adding the money and this check, so the stars have to react to the
        // wallet's change at once.
        Assert.True(stars.IsActive);
        int money = Wallet.GetAmount(0);
        finger.Tap(building);

        // Money was read after the 500 were added, so the difference is the price of 120 alone.
        Assert.Equal((1, money - 120), (Unit(5).Rank, Wallet.GetAmount(0)));
    }

    [Fact]
    public void TapsSelectOneStandingUnitAtATimeAndATapOnTheSelectedOneLetsItGo()
    {
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        RunSteps();
        var finger = new Finger(() => RunFrames());
        // The array is indexed from 0 while the units have keys 1 and 2, so TapOn(0) taps unit 1.
        BaseSelectable[] units = [.. new[] { 1, 2 }.Select(key => Unit(key).Instance!.SceneObject.Get<BaseSelectable>()!)];
        SceneObject Border(int unit) => units[unit].Transform.Find("selection")!.SceneObject;
        void TapOn(int unit) =>
            finger.Tap(Camera.Main!.WorldToScreen(units[unit].Transform.Position + new Vector3(0, 1.4f, 0)).XY);

        TapOn(0);
        Assert.Equal((true, false, true), (units[0].Selected, units[1].Selected, Border(0).IsActive));

        // Tapping the other unit must also deselect the first and hide its border, which is why
        // all four values are compared together.
        TapOn(1);
        Assert.Equal((false, true, false, true), (units[0].Selected, units[1].Selected, Border(0).IsActive, Border(1).IsActive));

        TapOn(1);
        Assert.Equal((false, false), (units[1].Selected, Border(1).IsActive));
    }
}
