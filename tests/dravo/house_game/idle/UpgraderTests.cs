/*
 * Checks the ways in which a wallet standing in a room's trigger zone can buy the room's next
 * rank: paying bit by bit, paying after a wait, or buying through a popup. StartWith builds the
 * level with one of the three upgraders, Wallet makes a payer far away, and Walk moves it into or
 * out of the zone. The tests then let time pass and compare the room's rank, the money left and
 * what the zone shows. Rank r costs 100 r, so the first purchase costs 100 and the second 200.
 */
using Dravo.Content.Kit;
using Dravo.IdleGame;
using Dravo.UI;
using Spawner = Dravo.IdleGame.UnitSpawnerComponent;

namespace Dravo.Tests.Idle;

public sealed class UpgraderTests : IdleGame
{
    /// <summary>
    /// Runs frames as the finger acts, so the game can react to a tap before the test goes on.
    /// </summary>
    private Finger Finger => field ??= new Finger(() => RunFrames());

    private Spawner.Data Room => (Spawner.Data)Player.RootComponents[0];

    [Fact]
    public void StandingWalletPaysInTicksAndNeverMoreThanThePrice()
    {
        StartWith<OnStandContinuousUnitUpgrader>();
        WalletComponent wallet = Wallet("worker", persistent: false, (0, 1000));
        var amounts = new List<int>();
        // Notes the balance at each change, which shows the size and number of the payments as
        // well as their sum.
        wallet.onChange += _ => amounts.Add(wallet.GetAmount(0));

        Walk(wallet, Vector3.Zero);
        // Payment does not start on entry: after almost half a second in the zone nothing has been
        // taken.
        RunSeconds(0.45);
        Assert.Empty(amounts);
        RunSeconds(1);

        // Six ticks of 16 make 96, and the seventh is cut to the 4 still owed, so the wallet stops
        // at 900 exactly.
        Assert.Equal([984, 968, 952, 936, 920, 904, 900], amounts);
        Assert.Equal(1, Room.Rank);
        // The part payment is emptied once the rank is bought, and the panel turns to the 200 of
        // rank 2.
        Assert.Empty(Upgrader<OnStandContinuousUnitUpgrader>().Paid!.items);
        Assert.Equal(["200"], Panel(Upgrader<OnStandContinuousUnitUpgrader>().panel));
    }

    [Fact]
    public void PartPaymentIsKeptAndFinishedOnALaterVisit()
    {
        StartWith<OnStandContinuousUnitUpgrader>();
        WalletComponent poor = Wallet("worker", persistent: false, (0, 50));
        var amounts = new List<int>();
        poor.onChange += _ => amounts.Add(poor.GetAmount(0));
        Walk(poor, Vector3.Zero);
        RunSeconds(1.5);

        OnStandContinuousUnitUpgrader upgrader = Upgrader<OnStandContinuousUnitUpgrader>();
        // Three ticks of 16 leave 2, and the last tick takes what is there. Paid are 50 of 100,
        // hence half a fill and 50 on the panel.
        Assert.Equal([34, 18, 2, 0], amounts);
        Assert.Equal((0, 0.5f), (Room.Rank, upgrader.fillImage!.FillAmount));
        Assert.Equal(["50"], Panel(upgrader.panel));

        // The restart makes a new player and room, so the half-filled image can come just from
        // saved progress, and both the upgrader and the wallet must be fetched or made again.
        RestartGame();
        RunSteps();
        Assert.Equal(0.5f, Upgrader<OnStandContinuousUnitUpgrader>().fillImage!.FillAmount);
        WalletComponent rich = Wallet("worker", persistent: false, (0, 100));
        Walk(rich, Vector3.Zero);
        RunSeconds(1.5);

        // The second wallet owes the missing 50 and not the full price, so it keeps 50 of its 100.
        Assert.Equal((1, 50), (Room.Rank, rich.GetAmount(0)));
        // After the purchase no part payment may stay saved, or the next rank would start partly
        // paid.
        Assert.False(Progress.GetCustomQuantityData(UnitKey(0) + "_oscuu").GetQuantityEnumerator().MoveNext());
    }

    /// <summary>
    /// A null price means that the rank is not for sale, not that it is free. The panel still shows
    /// 0.
    /// </summary>
    [Fact]
    public void RankWithoutAPriceCannotBePaidFor()
    {
        StartWith<OnStandContinuousUnitUpgrader>(unpriced: true);
        WalletComponent wallet = Wallet("worker", persistent: false, (0, 1000));

        Walk(wallet, Vector3.Zero);
        RunSeconds(1.5);

        Assert.Equal((0, 1000), (Room.Rank, wallet.GetAmount(0)));
        Assert.Equal(["0"], Panel(Upgrader<OnStandContinuousUnitUpgrader>().panel));
    }

    /// <summary>
    /// In turn: the wallet stays and pays; it spends 950 while waiting and has 50 left for a price
    /// of 100; it leaves with its money. In the last case the animator stays in its loading state.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 900, "loading")]
    [InlineData(true, false, 0, 50, "short")]
    [InlineData(false, true, 0, 1000, "loading")]
    public void WaitingWalletPaysOnlyIfItStaysAndStillCan(bool spends, bool leaves, int rank, int left, string state)
    {
        StartWith<OnStandUnitUpgrader>();
        WalletComponent wallet = Wallet("worker", persistent: false, (0, 1000));

        Walk(wallet, Vector3.Zero);
        // Less than the full wait, so nothing is bought yet and the wallet can still spend or
        // leave. The further second below takes it past the end.
        RunSeconds(1.5);
        Assert.Equal(0, Room.Rank);
        if (spends)
        {
            wallet.TryRemove(Cash(0, 950), out _);
        }

        if (leaves)
        {
            Walk(wallet, new Vector3(0, 0, 50));
        }

        RunSeconds(1);

        OnStandUnitUpgrader upgrader = Upgrader<OnStandUnitUpgrader>();
        // The wait must be over in all three cases, whether it ended in a purchase, a refusal or a
        // departure.
        Assert.Equal((rank, left, false), (Room.Rank, wallet.GetAmount(0), upgrader.WaitingToPay));
        Assert.Equal(Animator.Hash(state), upgrader.animator!.CurrentState().NameHash);
    }

    [Fact]
    public void WalletThatCannotPayIsToldAtOnce()
    {
        StartWith<OnStandUnitUpgrader>();
        // One coin short of the price of 100: the refusal comes with the first step in the zone
        // and no wait begins.
        WalletComponent wallet = Wallet("worker", persistent: false, (0, 99));

        Walk(wallet, Vector3.Zero);

        OnStandUnitUpgrader upgrader = Upgrader<OnStandUnitUpgrader>();
        Assert.Equal((false, Animator.Hash("short")), (upgrader.WaitingToPay, upgrader.animator!.CurrentState().NameHash));
    }

    [Fact]
    public void PopupOpensForTheFirstWalletAndBuysWithIt()
    {
        StartWith<UpgradePopupOpener>(ranks: 2);
        WalletComponent first = Wallet("worker", persistent: false, (0, 150));
        WalletComponent second = Wallet("visitor", persistent: false, (0, 1000));
        UpgradePopupOpener opener = Upgrader<UpgradePopupOpener>();
        // Fetched before anyone enters, so the test holds the same popup that the opener will
        // show.
        var popup = (UnitUpgradePopup)opener.reference.GetInstance(Context.MenuManager!)!;

        Walk(first, Vector3.Zero);
        // The second wallet is richer, but the popup stays with the one that came first, and that
        // one pays.
        Walk(second, Vector3.Zero);
        RunFrames();
        Assert.Equal((BaseMenu.State.Open, first), (popup.CurrentState, popup.EnteringWallet));
        Assert.Equal(["100"], Panel(popup.costCollection));

        Finger.Tap(popup.upgradeButton!);

        Assert.Equal((1, 50, 1000), (Room.Rank, first.GetAmount(0), second.GetAmount(0)));
        // With two ranks, rank 1 is the last, so the popup shows its maxed label.
        Assert.True(popup.maxedLabel!.SceneObject.IsActive);
        // The first wallet is not moved, so the popup is expected to be closed while that one
        // still stands in the zone.
        Walk(second, new Vector3(0, 0, 50));
        RunFrames();
        Assert.Equal(BaseMenu.State.Closed, popup.CurrentState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PopupHangsBetweenTheCameraAndTheUnit(bool orthographic)
    {
        StartWith<UpgradePopupOpener>(worldPopup: true);
        // Off to the side at x = 3, so that the two projections give different places: about
        // (1.85, 0, -6.17) along the line to the zone, and (0, 0, -6) for the orthographic camera.
        var eye = new Vector3(3, 0, -10);
        new SceneObject("camera", null) { Transform = { Position = eye } }.Add(new Camera { IsOrthographic = orthographic });
        var popup = (UnitUpgradePopup)Upgrader<UpgradePopupOpener>().reference.GetInstance(Context.MenuManager!)!;
        popup.cameraOffset = 4;

        // This wallet is empty, and the popup opens for it all the same.
        Walk(Wallet("worker", persistent: false), Vector3.Zero);
        RunFrames();

        // Looking along z from the eye: in front of it on the way to the zone, or on the zone's line of sight.
        Near.Equal(orthographic ? new Vector3(0, 0, -6) : eye + (Vector3.Zero - eye).Normalized * 4, popup.Transform.Position);
        // The popup faces the way the camera looks, also where it hangs on a slanted line towards
        // the zone.
        Near.Equal(Vector3.UnitZ, popup.Transform.Forward);
    }

    [Fact]
    public void OpenerWithoutAPopupIgnoresWallets()
    {
        StartWith<UpgradePopupOpener>(withPopup: false);
        WalletComponent wallet = Wallet("worker", persistent: false, (0, 150));

        Walk(wallet, Vector3.Zero);
        Walk(wallet, new Vector3(0, 0, 50));

        UpgradePopupOpener opener = Upgrader<UpgradePopupOpener>();
        Assert.Equal((PopupReference.Type.Null, false, 0), (opener.reference.State, opener.IsOpen, opener.ColliderCount));
    }

    private static string[] Panel(MultipleCostPanel panel) =>
        [.. Enumerable.Range(0, panel.Count).Select(i => panel[i].texts[0].Text)];

    /// <summary>
    /// Also finds an upgrader whose object is inactive. The null-forgiving mark means that asking
    /// for a type other than the one given to StartWith fails later, on first use.
    /// </summary>
    private T Upgrader<T>()
        where T : TriggerUnitExtension => Room.Instance!.SceneObject.GetInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// Starts a level with one room at the origin whose ranks cost 100 times their number, and whose zone there holds the
    /// upgrader.
    /// </summary>
    /// <param name="worldPopup">Whether the popup stands in the world, where a finger cannot reach it, or on the screen.</param>
    private void StartWith<T>(bool unpriced = false, int ranks = 3, bool withPopup = true, bool worldPopup = false)
        where T : TriggerUnitExtension, new()
    {
        // Runs again at each start, so RestartGame gets a fresh room with the same settings.
        Author = level =>
        {
            SceneObject template = Template.Create("room");
            AnimationBasedUnit unit = template.Add(new AnimationBasedUnit
            {
                ranks = [.. Enumerable.Range(0, ranks).Select(rank => new AnimationBasedUnit.RankInfo
                {
                    cost = unpriced && rank == 1 ? null : Cash(0, rank * 100),
                })],
            });
            SceneObject zone = template.AddChild("zone");
            zone.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(2, 2, 2) });
            // Ties the zone to the unit on its parent, which is the one it upgrades.
            T upgrader = zone.Add(new T { contextOwner = unit });
            (upgrader as OnStandContinuousUnitUpgrader)?.fillImage = zone.Add<Image>();
            // At most one of the casts gives an object, and for the popup opener neither does, so
            // Equip then changes nothing.
            Equip(upgrader as OnStandContinuousUnitUpgrader, upgrader as OnStandUnitUpgrader);
            (upgrader as UpgradePopupOpener)?.reference.menuRes = withPopup ? Popup(worldPopup) : null;
            level.Add(0, new Spawner.Data { res = template.Transform });
        };
        StartGame();
        RunSteps();
    }

    private static void Equip(OnStandContinuousUnitUpgrader? continuous, OnStandUnitUpgrader? delayed)
    {
        // The right side is evaluated just when the receiver is not null, so no panel is built for
        // the other upgraders.
        continuous?.panel = CostPanel(continuous.Transform);
        if (delayed is not null)
        {
            delayed.costPanel = CostPanel(delayed.Transform);
            // The clips serve as two states that can be told apart by name; the hashes set below
            // must match these names, and the tests compare against them too.
            AnimationClip[] clips = [TestClips.Slide("loading", 0, 1), TestClips.Slide("short", 5, 6)];
            delayed.animator = delayed.SceneObject.Add(new Animator
            {
                Graph = new AnimatorGraph("zone", TestClips.Layer(clips)),
            });
            (delayed.loadingAnimation, delayed.notEnoughMoneyAnimation) = (Animator.Hash("loading"), Animator.Hash("short"));
        }
    }

    private static MultipleCostPanel CostPanel(Transform parent)
    {
        UIRect canvas = Canvases.InWorld("cost", 200, 80, parent: parent);
        UIRect currency = canvas.AddLayer("currency");
        UIItem element = currency.SceneObject.Add<UIItem>();
        element.texts = [currency.AddLayer("amount").SceneObject.Add<Label>()];
        return new MultipleCostPanel { itemRes = element };
    }

    /// <summary>
    /// An overlay popup can be tapped by the finger, while the world one has a place in space that
    /// the camera test can measure.
    /// </summary>
    private static UnitUpgradePopup Popup(bool inWorld)
    {
        UIRect root = inWorld ? Canvases.InWorld("upgrade popup", 300, 200) : Canvases.Overlay("upgrade popup");
        UIRect dialog = root.AddDialog("Upgrade");
        Button button = dialog.AddButton("Buy");
        UnitUpgradePopup popup = root.SceneObject.Add(new UnitUpgradePopup
        {
            canvas = root.SceneObject.Get<Canvas>()!,
            costCollection = CostPanel(dialog),
            upgradeButton = button,
            maxedLabel = dialog.AddLabel("Maxed").Transform,
        });
        return popup;
    }

    /// <summary>
    /// Closes the generic opener over this popup type, so that it can be added as a component and
    /// passed to StartWith.
    /// </summary>
    private sealed class UpgradePopupOpener : PopupOpener<UnitUpgradePopup>;
}
