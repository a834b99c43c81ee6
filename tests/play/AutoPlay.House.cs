using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.UI;
using Game.Code.Environment;

namespace Dravo.Tests.Play;

public abstract partial class AutoPlay
{
    // A button of the room upgrade menu that the wallet can pay.
    private const int PayableState = 0;

    private CargoStackComponent.Data Hub => CargoStackComponent.Get(Player)!;

    private ALevelSet.ID House => CargoTracker.LevelOf(Player);

    private IEnumerable<RoomSpawnerComponent.Data> Rooms => RoomManager.Get(Player).Rooms.Select(content => content.room.value);

    /// <summary>Does the most useful thing in a house.</summary>
    private void PlayHouse(IReadOnlyList<ALevelSet.ID> houses)
    {
        CloseStrayMenus();
        CharacterController.CarryManager hands = Worker.carryManager;
        if (hands.CurrentItem is { } piece)
        {
            Record.Busy(Now);
            Place(piece);
            return;
        }

        if (hands.Box is not null)
        {
            Record.Busy(Now);
            OpenAtDoor();
            return;
        }

        Record.PaidUpgradesLeft(House, PaidUpgradesLeft());
        if (IsDone(House))
        {
            ALevelSet.ID? next = NextHouse(houses);
            if (next is null)
            {
                return;
            }

            if (Money >= PriceOf(next.Value))
            {
                Record.Busy(Now);
                Leave();
                return;
            }

            CollectFrom(Scenes.FindAll<MoneyItemStack>());
            return;
        }

        if (RoomToBuy() is { } room)
        {
            Record.Busy(Now);
            BuyRoom(room);
        }
        else if (BoxToCarry() is { } area)
        {
            Record.Busy(Now);
            PickUp(area);
        }
        else if (SlotToUpgrade() is { } slot)
        {
            Record.Busy(Now);
            UpgradeFurniture(slot);
        }
        else if (RoomToUpgrade() is { } upgraded)
        {
            Record.Busy(Now);
            UpgradeRoom(upgraded);
        }
        else
        {
            CollectFrom(Scenes.FindAll<MoneyItemStack>());
        }
    }

    /// <summary>
    /// What a house costs, as its for-sale sign showed when the worker last passed it; nothing once it is bought.
    /// </summary>
    private int PriceOf(ALevelSet.ID house) => _prices.TryGetValue(house.Value, out int price) ? price : 0;

    /// <summary>An open room's gate whose price the wallet covers.</summary>
    private RoomScript? RoomToBuy()
    {
        foreach (RoomSpawnerComponent.Data room in Rooms)
        {
            if (room.Rank == 0 && room.IsVisible && room.Room is { } script && UnlockZone(script) is { } zone
                && Owed(zone) > 0 && Money >= Owed(zone))
            {
                return script;
            }
        }

        return null;
    }

    private static OnStandContinuousUnitUpgrader? UnlockZone(RoomScript room) =>
        Scenes.FindAll<OnStandContinuousUnitUpgrader>().FirstOrDefault(zone => zone.contextOwner == room);

    /// <summary>A cargo area with a box that some open room still needs; the prime area only for a player who watches.</summary>
    private BoxDropZone? BoxToCarry()
    {
        BoxDropZone? found = null;
        foreach (BoxDropZone area in Scenes.FindAll<BoxDropZone>())
        {
            if ((area.cargoType == CargoType.Prime && !WatchesAdvertisements) || !Hub.HasAvailableSpace(area.cargoType)
                || StandingPoint(area) is null)
            {
                continue;
            }

            if (found is null || area.cargoType == CargoType.Normal)
            {
                found = area;
            }
        }

        return found;
    }

    /// <summary>
    /// A placed piece with an upgrade that the wallet pays, or that an advertisement pays for a player who watches.
    /// </summary>
    private ItemDropZone? SlotToUpgrade()
    {
        foreach (ItemDropZone slot in Scenes.FindAll<ItemDropZone>())
        {
            if (UpgradeToBuy(slot) >= 0)
            {
                return slot;
            }
        }

        return null;
    }

    /// <summary>
    /// The boxes that the carrier threw for an area and that lie still, wherever they came to rest: a short throw can land
    /// outside the area, and the worker takes the box there all the same.
    /// </summary>
    private static List<BoxControlScript> LyingIn(BoxDropZone area) =>
        [.. Scenes.FindAll<BoxControlScript>().Where(box => box.Type == area.cargoType && box.SceneObject.IsActiveInHierarchy
            && box.SceneObject.Get<Body3D>() is { IsKinematic: false } body && body.Velocity.LengthSquared() < 0.01f)];

    /// <summary>
    /// Where to stand for the nearest box that can be taken: in the area, since the worker takes boxes only there, and within
    /// reach of the box. Null when every box lies too far outside the area to be reached from it.
    /// </summary>
    private Vector3? StandingPoint(BoxDropZone area)
    {
        // The worker takes a box within this of where it stands, and while its own trigger overlaps the area's: the deeper
        // the overlap the surer, so the deepest that still reaches the box is taken. The trigger is a square that turns with
        // the worker, so only the circle inside it is sure to reach as far whichever way the worker faces: beyond a corner
        // of the area, a point that the square would reach only when facing straight on is not taken.
        const float Reach = 1.42f;
        ReadOnlySpan<float> overlaps = [0.4f, 0.25f, 0.15f, 0.08f];
        BoxCollider3D footprint = area.SceneObject.Get<BoxCollider3D>()!;
        float worker = Worker.SceneObject.Get<BoxCollider3D>()!.Size.X / 2f;
        Vector3 half = footprint.Size / 2f;
        Vector3? best = null;
        foreach (BoxControlScript box in LyingIn(area))
        {
            Vector3 local = area.Transform.InverseTransformPoint(box.Transform.Position) - footprint.Center;
            Vector3 edge = Vector3.Clamp(local, -half, half);
            Vector3 beyond = Flat(local - edge);
            foreach (float overlap in overlaps)
            {
                float past = MathF.Min(beyond.Length(), worker - overlap);
                Vector3 from = beyond.Length() > 1e-4f ? edge + (beyond * (past / beyond.Length())) : edge;
                Vector3 inside = area.Transform.TransformPoint(footprint.Center + from);
                if (Flat(inside - box.Transform.Position).Length() > Reach)
                {
                    continue;
                }

                if (best is null
                    || Flat(inside - Worker.Transform.Position).Length() < Flat(best.Value - Worker.Transform.Position).Length())
                {
                    best = inside;
                }

                break;
            }
        }

        return best;
    }

    private Vector3 StandingPointFor(BoxDropZone area) => StandingPoint(area) ?? area.Transform.Position;

    private int UpgradeToBuy(ItemDropZone slot)
    {
        DropZoneComponent.Data record = slot.Spawner;
        if (record.PlacedItem is null || slot.upgradeManager.root is not { SceneObject.IsActiveInHierarchy: true })
        {
            return -1;
        }

        for (int k = 0; k < record.UpgradeCount; k++)
        {
            record.GetUpgradeMoney(k, out int cost, out _);
            if (!record.IsUpgradeUnlocked(k) && (cost == 0 ? WatchesAdvertisements : cost <= Money))
            {
                return k;
            }
        }

        return -1;
    }

    private int PaidUpgradesLeft()
    {
        int left = 0;
        foreach (DropZoneComponent.Data record in Scenes.FindAll<ItemDropZone>().Select(slot => slot.Spawner))
        {
            for (int k = 0; k < record.UpgradeCount; k++)
            {
                record.GetUpgradeMoney(k, out int cost, out _);
                left += !record.IsUpgradeUnlocked(k) && cost > 0 ? 1 : 0;
            }
        }

        return left;
    }

    /// <summary>
    /// The furniture upgrades still to buy in the house the worker is in, with the wallet and the slot that the player is
    /// after, so that a run that never completes a house says what stopped it.
    /// </summary>
    private string UpgradesLeft()
    {
        if (Context.MenuManager?.CurrentPlayer is not { IsLevelStarted: true } level
            || GameComponentIdleShopping.Get(level) is null)
        {
            return "";
        }

        List<string> left = [];
        foreach (ItemDropZone slot in Scenes.FindAll<ItemDropZone>())
        {
            DropZoneComponent.Data record = slot.Spawner;
            for (int k = 0; k < record.UpgradeCount; k++)
            {
                record.GetUpgradeInfo(k, out string name, out _);
                record.GetUpgradeMoney(k, out int cost, out _);
                if (!record.IsUpgradeUnlocked(k))
                {
                    left.Add($"{record.requiredItem.SceneObject.Name} {name} at {slot.Transform.Position} "
                        + (cost == 0 ? "(advertisement)" : $"({cost})"));
                }
            }
        }

        string after = SlotToUpgrade() is { } next
            ? $"; the player is after the {next.Spawner.requiredItem.SceneObject.Name}"
            : "";
        return $"In {LevelName}, with {Money} in the wallet, the furniture upgrades left: "
            + (left.Count == 0 ? "none" : string.Join(", ", left)) + after;
    }

    /// <summary>An open room with an upgrade that the wallet pays.</summary>
    private RoomScript? RoomToUpgrade()
    {
        int[] maxLevels = GameAssets.RoomUpgradeMenu.maxLevels;
        foreach (RoomSpawnerComponent.Data room in Rooms)
        {
            if (!room.IsUnlocked || room.Room is not { upgradeModule.ReelItemSet: { } set } script)
            {
                continue;
            }

            int[] levels = [script.upgradeModule.incomeMultiplayer.CurrentLevel, script.upgradeModule.incomeSpeed.CurrentLevel];
            for (int i = 0; i < levels.Length; i++)
            {
                if (levels[i] < maxLevels[i] && new ItemSet.ItemPath(set, i).Item.GetCost(levels[i]) <= Money)
                {
                    return script;
                }
            }
        }

        return null;
    }

    private void PickUp(BoxDropZone area)
    {
        if (!WalkTo(StandingPointFor(area), 0.1f))
        {
            return;
        }

        CharacterController.PrimePopupManager popup = Worker.primePopupManager;
        for (double end = Now + 6; Worker.carryManager.Box is null || !CanSteer(); Idle())
        {
            if (popup.IsOpen && !popup.IsAdRequested && !WatchesAdvertisements)
            {
                Tap(popup.closeAd!);
            }
            else if (popup.IsOpen && !popup.IsAdRequested)
            {
                Tap(popup.showAd!);
                WatchRewarded();
                Record.Rewarded(Now);
            }

            if (Now > end)
            {
                // The box may have been taken from under the worker's feet, or lie just out of reach: look again.
                return;
            }
        }
    }

    private void OpenAtDoor()
    {
        Vector3 door = Scenes.FindAll<BoxCollider3D>()
            .First(trigger => trigger.SceneObject.Tag == CharacterController.HomeAreaTag).Transform.Position;
        WalkTo(door, 0.3f, until: () => Worker.carryManager.IsOpened);
        for (double end = Now + 5; Worker.carryManager.CurrentItem is null; Idle())
        {
            if (Now > end)
            {
                Assert.Fail("The box in the worker's hands did not open at the door.");
            }
        }
    }

    private void Place(CargoItem piece)
    {
        ItemDropZone slot = SlotOf(piece);
        // The worker stops by itself once the slot takes the piece; outside a showcase, nothing else stops it.
        WalkTo(slot.Transform.Position, 0.2f, until: () => Worker.carryManager.CurrentItem is null
            || (!InShowcase && Worker.navMeshMoveModule.speed == 0f));
        for (double end = Now + 15; Worker.carryManager.CurrentItem is not null || !CanSteer(); Idle())
        {
            if (Now > end)
            {
                Assert.Fail($"In {LevelName} {piece.SceneObject.Name} was not placed on its slot at {slot.Transform.Position}; "
                    + $"the worker stands at {Worker.Transform.Position}.");
            }
        }

        Record.Placed(House, Now);
    }

    private void BuyRoom(RoomScript room)
    {
        OnStandContinuousUnitUpgrader zone = UnlockZone(room)!;
        WalkTo(zone.Transform.Position, 0.4f);
        StandUntil(() => room.Spawner.Rank > 0, 10, $"{room.Title} bought");
        Record.RoomOpened(House, Now);

        // The camera shows the room before the stick steers again.
        for (double end = Now + 15; !CanSteer() && Now < end;)
        {
            Idle();
        }
    }

    private void UpgradeFurniture(ItemDropZone slot)
    {
        WalkTo(slot.Transform.Position, 0.2f, until: () => MenuOf<UpgradeMarketMenu>() is { } open && open.Zone == slot.Spawner);
        if (!AwaitMenu(out UpgradeMarketMenu? menu) || menu.Zone != slot.Spawner)
        {
            // A zone opens its menu once each time the worker walks in.
            StepAside(slot.Transform.Position);
            return;
        }

        for (int k; menu.SceneObject.IsActiveInHierarchy && (k = UpgradeToBuy(slot)) >= 0;)
        {
            slot.Spawner.GetUpgradeMoney(k, out int cost, out _);
            Tap(menu.options[k].buttons[0].button);
            if (cost == 0)
            {
                WatchRewarded();
                Record.Rewarded(Now);
            }

            Tick();
            Record.FurnitureUpgraded(House);
        }

        CloseStrayMenus();
    }

    private void UpgradeRoom(RoomScript room)
    {
        Vector3 zone = room.upgradeModule.upgradeMenuTrigger!.Transform.Position;
        WalkTo(zone, 0.3f);
        if (!AwaitMenu(out IncrementalMenu? menu))
        {
            StepAside(zone);
            return;
        }

        // Each level costs more than the one before, so the wallet runs out after a few.
        for (int taps = 0; taps < 40 && menu.SceneObject.IsActiveInHierarchy; taps++)
        {
            int payable = -1;
            for (int i = 0; i < menu.buttons.Count && payable < 0; i++)
            {
                payable = menu.buttons[i].CurrentState == PayableState ? i : -1;
            }

            if (payable < 0)
            {
                break;
            }

            Tap(menu.buttons[payable].buttons[0].button);
            Record.RoomUpgraded(House);
        }

        CloseStrayMenus();
    }

    /// <summary>Stands still until a menu of a kind opens, as standing in its zone does.</summary>
    private bool AwaitMenu<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? menu)
        where T : BaseMenu
    {
        for (double end = Now + 4; (menu = MenuOf<T>()) is null; Idle())
        {
            if (Now > end)
            {
                return false;
            }
        }

        // A menu grows onto the screen before its buttons take a press.
        IdleFor(0.6);
        return menu.SceneObject.IsActiveInHierarchy;
    }

    /// <summary>The menu of a kind that is on the screen, which is when its close button takes a press.</summary>
    private static T? MenuOf<T>()
        where T : BaseMenu =>
            Scenes.FindAll<T>().FirstOrDefault(menu => menu.SceneObject.IsActiveInHierarchy && CloseOf(menu) is { } close
            && close.SceneObject.IsActiveInHierarchy && Finger.CanReach(close));

    private static Engine.Button? CloseOf(BaseMenu menu) => menu switch
    {
        IncrementalMenu rooms => rooms.closeButton,
        UpgradeMarketMenu furniture => furniture.closeButton,
        _ => null,
    };

    /// <summary>Closes a menu that opened as the worker stood in its zone on the way to something else.</summary>
    private void CloseStrayMenus()
    {
        if (MenuOf<IncrementalMenu>() is { closeButton: { } closeRooms })
        {
            Tap(closeRooms);
        }

        if (MenuOf<UpgradeMarketMenu>() is { closeButton: { } closeFurniture })
        {
            Tap(closeFurniture);
        }
    }

    /// <summary>Lets go of the stick and taps a button.</summary>
    private void Tap(Behaviour button)
    {
        LiftStick();
        TapButton(button);
        Watch();
    }

    private void Leave()
    {
        Vector3 exit = Scenes.FindAll<HomeExitZone>().Single().Transform.Position;
        Record.Left(House, Now);
        WalkTo(exit, 0.2f);
        LiftStick();
        for (double end = Now
            + 30; !(Context.MenuManager?.CurrentPlayer is { IsLevelStarted: true } level
                && GameComponentNeighbour.Get(level) is { Worker: not null }); Tick())
        {
            if (Now > end)
            {
                Assert.Fail("The exit did not lead to the neighbourhood within 30 s.");
            }
        }
    }
}
