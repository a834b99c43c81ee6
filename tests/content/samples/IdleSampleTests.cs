using Dravo.Content.Samples;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.WenkIdle;

namespace Dravo.Tests.Content;

public sealed class IdleSampleTests : WorldTest
{
    public IdleSampleTests() => new IdleSample().Launch();

    private static BaseLevelPlayer Yard => Scenes.Find<BaseLevelPlayer>()!;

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

        RunUntil(() => Unit(1).Rank == 1 && Unit(2).Rank == 1, seconds: 25);
        RunUntil(() => Scenes.Find<UnitUpgradePopup>() is { CurrentState: Dravo.UI.BaseMenu.State.Open }, seconds: 5);

        Assert.Equal(0, Unit(3).Rank);
        Assert.Equal($"{Wallet.GetAmount(0)}", Scenes.Find<UIMoneyExtension>()!.costCollection[0].texts[0].Text);
    }

    [Fact]
    public void PurchasesAndMoneyOutlastTheRun()
    {
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        RunUntil(() => Unit(1).Rank == 1 && Unit(2).Rank == 1, seconds: 25);
        RunFrames();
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
        Vector2 building = Camera.Main!.WorldToScreen(Unit(5).Instance!.Position + new Vector3(0, 1.4f, 0)).XY;

        finger.Tap(building);
        Assert.Equal(0, Unit(5).Rank);

        ParticleEffect stars = Unit(5).Instance!.SceneObject.Get<ParticleEffect>()!;
        Assert.False(stars.IsActive);
        Wallet.Add(new ItemCluster(Wallet.moneyUnits) { items = [new(0, 500)] }, out _);
        Assert.True(stars.IsActive);
        int money = Wallet.GetAmount(0);
        finger.Tap(building);

        Assert.Equal((1, money - 120), (Unit(5).Rank, Wallet.GetAmount(0)));
    }

    [Fact]
    public void TapsSelectOneStandingUnitAtATimeAndATapOnTheSelectedOneLetsItGo()
    {
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        RunSteps();
        var finger = new Finger(() => RunFrames());
        BaseSelectable[] units = [.. new[] { 1, 2 }.Select(key => Unit(key).Instance!.SceneObject.Get<BaseSelectable>()!)];
        SceneObject Border(int unit) => units[unit].Transform.Find("selection")!.SceneObject;
        void TapOn(int unit) => finger.Tap(Camera.Main!.WorldToScreen(units[unit].Transform.Position + new Vector3(0, 1.4f, 0)).XY);

        TapOn(0);
        Assert.Equal((true, false, true), (units[0].Selected, units[1].Selected, Border(0).IsActive));

        TapOn(1);
        Assert.Equal((false, true, false, true), (units[0].Selected, units[1].Selected, Border(0).IsActive, Border(1).IsActive));

        TapOn(1);
        Assert.Equal((false, false), (units[1].Selected, Border(1).IsActive));
    }
}
