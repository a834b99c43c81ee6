/*
 * Plays a small level in which a stall is upgraded by tapping it, and checks what the main wallet
 * pays and what the stall then shows. Both tests call StartStall first, because the properties
 * reach into the running level; they then tap where the camera projects the stall and read its
 * rank, money, price colour and visuals. MainWalletGiver supplies the wallet that pays, and Glow
 * records whether the effect is on.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.UI;
using Spawner = Dravo.IdleGame.UnitSpawnerComponent;

namespace Dravo.Tests.Idle;

public sealed class ClickUpgraderTests : IdleGame
{
    /// <summary>
    /// Made on first use and kept, so that StartStall and Tap work with the same camera, ten units
    /// in front of the stall at the origin.
    /// </summary>
    private Camera Camera =>
        field ??= new SceneObject("camera", null, new Transform { Position = new Vector3(0, 0, -10) }).Add<Camera>();

    private Finger Finger => field ??= new Finger(() => RunFrames());

    /// <summary>
    /// 2 is the key under which StartStall adds the stall, so the two must change together.
    /// </summary>
    private Spawner.Data Stall => (Spawner.Data)Player.RootComponents[2];

    private OnClickUpgrader Upgrader => Stall.Instance!.SceneObject.Get<OnClickUpgrader>()!;

    /// <summary>
    /// Gives null, in spite of its non-null type, when the level has no main wallet; a test then
    /// fails where it first uses the result.
    /// </summary>
    private WalletComponent MainWallet => UIMoneyExtension.TryGetMainWallet(Player, out WalletComponent? wallet) ? wallet : null!;

    [Fact]
    public void TapPaysFromTheMainWalletOnlyWhatItCanAndTheEffectMarksWhenItCan()
    {
        StartStall();
        // Rank 1 costs 100 and the wallet holds 50, so the tap changes neither the rank nor the
        // money.
        Tap();
        Assert.Equal((0, 50), (Stall.Rank, MainWallet.GetAmount(0)));
        Assert.Equal(Color.Red, PriceColor());
        Assert.False(Effect.IsActive);

        // 50 + 60 = 110 now covers the price of 100. Colour and effect must follow the wallet's
        // change itself, as no tap or frame is run before they are checked.
        MainWallet.Add(Cash(0, 60), out _);
        Assert.Equal(Color.White, PriceColor());
        Assert.True(Effect.IsActive);

        // Paying 100 of 110 leaves 10, and the panel moves on to rank 2 at 200, so the price is
        // red again.
        Tap();
        Assert.Equal((1, 10), (Stall.Rank, MainWallet.GetAmount(0)));
        Assert.Equal(Color.Red, PriceColor());
    }

    [Fact]
    public void MaxedUnitShowsItsMarkAndCannotBeTapped()
    {
        // With two ranks, rank 1 is the last one, and a single tap reaches it for 100 of the 500
        // coins.
        StartStall(ranks: 2, money: 500);
        Tap();
        Assert.Equal(1, Stall.Rank);
        Assert.Equal((true, false, false), (Visual("maxed").IsActive, Visual("upgrade").IsActive, Upgrader.Enabled));

        // The 400 coins left would pay for more, so what stops this tap is the lack of a further
        // rank and not of money.
        Tap();
        Assert.Equal((1, 400), (Stall.Rank, MainWallet.GetAmount(0)));
    }

    private Glow Effect => Stall.Instance!.SceneObject.GetInChildren<Glow>()!;

    private SceneObject Visual(string name) => Stall.Instance!.Find(name)!.SceneObject;

    private Color PriceColor() => Upgrader.costCollection[0].texts[0].Color;

    private void Tap() => Finger.Tap(Camera.WorldToScreen(Stall.Instance!.Position).XY);

    /// <summary>
    /// A level with tap controls, a main wallet and a stall at the origin whose ranks cost 100 times their number.
    /// </summary>
    private void StartStall(int ranks = 3, int money = 50)
    {
        _ = Camera;
        // StartGame sets Money before it calls this, which is why Money and Cash can be used
        // inside the lambda but not before it.
        Author = level =>
        {
            UIRect taps = Canvases.InCamera("taps");
            taps.SceneObject.Add<HitArea>();
            taps.SceneObject.Add(new ClickControls { canvas = taps.SceneObject.Require<Canvas>(), mouseRadius = 60f });
            level.Spawn(0, taps);

            SceneObject worker = Template.Create("worker");
            worker.Add(new MainWalletGiver { money = Money, amount = money });
            level.Spawn(1, worker);

            SceneObject stall = Template.Create("stall");
            AnimationBasedUnit unit = stall.Add(new AnimationBasedUnit
            {
                ranks = [.. Enumerable.Range(0, ranks)
                    .Select(rank => new AnimationBasedUnit.RankInfo { cost = Cash(0, rank * 100) })],
            });
            stall.Add(new BoxCollider3D { IsTrigger = true });
            stall.Add(new OnClickUpgrader
            {
                unitComponent = unit,
                costCollection = CostPanel(stall.Transform),
                maxedVisual = stall.AddChild("maxed").Transform,
                upgradeVisual = stall.AddChild("upgrade").Transform,
                costStateChangedEffect = stall.AddChild("glow").Add<Glow>(),
            });
            level.Add(2, new Spawner.Data { res = stall.Transform });
        };
        StartGame();
        RunSteps();
    }

    /// <summary>
    /// The entry template carries one label, which is the texts[0] that PriceColor reads from the
    /// panel's first entry.
    /// </summary>
    private static MultipleCostPanel CostPanel(Transform parent)
    {
        UIRect canvas = Canvases.InWorld("cost", 200, 80, parent: parent);
        UIRect currency = canvas.AddLayer("currency");
        UIItem element = currency.SceneObject.Add<UIItem>();
        element.texts = [currency.AddLayer("amount").SceneObject.Add<Label>()];
        return new MultipleCostPanel { itemRes = element };
    }

    /// <summary>Gives the level its main wallet as the worker's spawner starts it.</summary>
    private sealed class MainWalletGiver : Behaviour, IComponentExtension
    {
        public ItemSet money = null!;
        public int amount;

        /// <summary>
        /// The player must be a BaseLevelPlayer, or the cast throws. The coins are added before the
        /// wallet becomes the main one, so it is already filled when others can look it up.
        /// </summary>
        public void Start(BaseComponent.InitArgs initArgs)
        {
            var player = (BaseLevelPlayer)initArgs.player;
            WalletComponent wallet = WalletComponent.Create(player, SceneObject, money, persistent: false).EnsureInitialization();
            wallet.Add(new ItemCluster(money) { items = [new ItemCluster.ItemContent(0, amount)] }, out _);
            UIMoneyExtension.SetMainWallet(player, wallet);
        }
    }

    private sealed class Glow : AReusableItem
    {
        /// <summary>
        /// Set by playing and cleared by either way of stopping, so the effect counts as active
        /// until something stops it.
        /// </summary>
        private bool _isOn;

        public override bool IsActive => _isOn;

        public override void Stop() => _isOn = false;

        public override void StopImmediately() => _isOn = false;

        protected override void OnPlay() => _isOn = true;
    }
}
