/*
 * Follows the tutorial arrow through the first house: to the cargo area, to a slot, to the cash
 * pile, and away. Nobody walks; the tests put box, piece and money straight into the worker's
 * hands or wallet. The tutorial handler reacts to these changes as frames run, so a few frames
 * must pass between a change and the check of its state or of the arrow's target.
 */
using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Game.Code.Environment;
using FirstArrow = Dravo.Brackton.GameComponentIdleShopping.Data.FirstArrowTutorialHandler;

namespace Dravo.Tests.Game;

public sealed class FirstArrowTests : HouseTest
{
    [Fact]
    public void OnceThePieceIsInHandTheArrowLeadsToASlotThatTakesIt()
    {
        OpenHouse(0);
        GameComponentIdleShopping.Data house = GameComponentIdleShopping.Get(House)!;
        // The handler does not exist at once after the house opens, and the tests cannot read its
        // state before it does.
        RunUntil(() => house.CameraAndControls.FirstArrow is not null, seconds: 2);
        CharacterController worker = house.Worker!;
        BoxControlScript box = ItemPool.Get(House).SpawnItem(HouseCast.NormalBox.item!, House.Transform, Vector3.Zero)
            .SceneObject.Get<BoxControlScript>()!;
        worker.carryManager.TakeCargoBox(box);
        RunFrames(2);
        // Asks the hub which slot comes next while the box is still closed; the arrow has to point
        // at that one.
        Assert.True(Hub.TrySelectNextItem(CargoType.Normal, out _, out CargoTracker.Item named));
        Near.Equal(named.item.DropZoneInstance!.Transform.Position, worker.nextHomeTutorialManager.TargetPos);

        // Meanwhile that slot is filled, so the box opens into the next piece, which belongs elsewhere.
        named.item.TakeCargo(Hub.InstantiateCargo(named.item, -1), dontSave: false, placeItem: true);
        CargoItem piece = Hub.InstantiateNextItem(CargoType.Normal, House.Transform, out _)!;
        worker.carryManager.ReplaceBoxWithItem(worker, piece, Vector3.One, Pose.Identity);
        RunFrames(2);

        Assert.Equal(FirstArrow.State.GoingToDrop, house.CameraAndControls.FirstArrow!.Current);
        // Single fails when no slot, or more than one, lies within 0.01 of the target, so the
        // arrow must stand on one definite slot.
        ItemDropZone target = Scenes.FindAll<ItemDropZone>()
            .Single(zone => Vector3.Distance(zone.Transform.Position, worker.nextHomeTutorialManager.TargetPos) < 0.01f);
        // Asks the slot itself whether it takes the piece, so any fitting slot will do, not a
        // particular one.
        Assert.True(target.Spawner.CanTakeCargo(piece));
    }

    [Fact]
    public void TheArrowIsDrawnOnlyWhileItLeads()
    {
        OpenHouse(0);
        GameComponentIdleShopping.Data house = GameComponentIdleShopping.Get(House)!;
        RunUntil(() => house.CameraAndControls.FirstArrow is not null, seconds: 2);
        CharacterController worker = house.Worker!;
        RunFrames(2);
        Assert.True(Drawn(worker), "the arrow leads to the cargo area");

        BoxControlScript box = ItemPool.Get(House).SpawnItem(HouseCast.NormalBox.item!, House.Transform, Vector3.Zero)
            .SceneObject.Get<BoxControlScript>()!;
        worker.carryManager.TakeCargoBox(box);
        RunFrames(2);
        CargoItem piece = Hub.InstantiateNextItem(CargoType.Normal, House.Transform, out _)!;
        worker.carryManager.ReplaceBoxWithItem(worker, piece, Vector3.One, Pose.Identity);
        RunFrames(2);
        // Letting go of the piece, without a walk to its slot, is enough to bring the handler to
        // the money step.
        worker.carryManager.ReleaseItem();
        RunFrames(2);
        Assert.Equal(FirstArrow.State.WaitingForMoney, house.CameraAndControls.FirstArrow!.Current);
        Assert.True(Drawn(worker), "the arrow leads to the cash pile");

        // Six of item 0, put straight into the wallet, take the place of a visit to the pile.
        worker.wallet!.Change(new ItemCluster.ItemContent(0, 6), "cash pile");
        RunFrames(2);
        // The flag and the drawn parts are checked separately, since a mesh could stay visible
        // after the arrow is switched off.
        Assert.False(worker.nextHomeTutorialManager.Active);
        Assert.False(Drawn(worker), "once money is collected the arrow is gone, not left pointing at the pile");
    }

    /// <summary>
    /// One visible part is enough. A renderer that is enabled below an inactive parent does not
    /// count.
    /// </summary>
    private static bool Drawn(CharacterController worker) =>
        worker.nextHomeTutorialManager.arrow!.SceneObject.GetAllInChildren<MeshRenderer>()
            .Any(part => part.Enabled && part.SceneObject.IsActiveInHierarchy);
}
