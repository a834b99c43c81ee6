/*
 * Drives one long playthrough in which each stage needs the money, rooms and position left by the
 * one before: furnish the living room, buy and furnish the bedroom and then the garden, upgrade,
 * and leave for the second house. Routes are lists of waypoints walked in order, and the pieces
 * are fetched from outside, so each delivery ends with the way back to the porch. Two restarts
 * check that money, rooms, pieces and progress come back from what was saved.
 */
using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Play;

/// <summary>
/// Plays the first house to the end and moves on to the second, quitting and starting again on the way, with nothing but
/// the joystick and the buttons.
/// </summary>
public sealed class HouseOnePlaythroughTests : HousePlay
{
    private static readonly Vector3 LivingPile = new(7f, 0f, 2.3f);
    private static readonly Vector3 LivingUpgrades = new(7.5f, 0f, 5f);
    private static readonly Vector3 BedroomUnlock = new(3f, 0f, 7f);
    /// <summary>
    /// The passage to the bedroom, crossed between points 1.5 before and after it, z 7.5 and z
    /// 10.5, so that the worker goes through it straight along z. GardenGap is used the same way,
    /// at 16.5 and 19.5.
    /// </summary>
    private static readonly Vector3 Gap = new(0f, 0f, 9f);
    private static readonly Vector3 GardenUnlock = new(3f, 0f, 16f);
    private static readonly Vector3 GardenGap = new(0f, 0f, 18f);
    private static readonly Vector3 Inside = new(0f, 0f, 2f);
    private static readonly Vector3 Porch = HouseYard.Door + new Vector3(0f, 0f, -2.5f);

    [Fact]
    public void FirstHouseIsFinishedAndTheSecondIsBoughtAndEntered()
    {
        StartGame();
        EnterFirstHouse();

        // The living room's three normal pieces.
        for (int i = 0; i < 3; i++)
        {
            Deliver();
        }

        // Adds the fourth piece, on which the count after the restart relies.
        RefusedThenClaimedPrimeBox();
        CollectUntil(CottagePlan.BedroomPrice, LivingPile, Inside);
        StandInside(BedroomUnlock, 4);
        Assert.True(Room("Bedroom").IsUnlocked);
        // Read after the bedroom is paid for, so the restart must bring back the balance with the
        // price already taken off.
        int money = Money;

        RestartGame();
        EnterFirstHouse();
        Assert.Equal(money, Money);
        Assert.True(Room("Bedroom").IsUnlocked);
        // Three normal pieces and the prime one.
        Assert.Equal(4, Scenes.FindAll<ItemDropZone>().Count(zone => zone.Spawner.PlacedItem is not null));

        for (int i = 0; i < 3; i++)
        {
            PickUp(CargoType.Normal);
            CargoItem piece = CarryInside();
            Place(piece, Inside, Gap + new Vector3(0f, 0f, 1.5f));
            // The route in, reversed: far side of the passage, near side, the living room, then
            // out to the porch for the next box.
            WalkTo(Gap + new Vector3(0f, 0f, 1.5f), Gap - new Vector3(0f, 0f, 1.5f), Inside, Porch);
        }

        // The garden, bought from the bedroom, and its three pieces.
        CollectUntil(CottagePlan.GardenPrice, LivingPile, Inside);
        // The worker is still in the living room after collecting, so the route starts at the near
        // side of the passage.
        WalkTo(Gap - new Vector3(0f, 0f, 1.5f), Gap + new Vector3(0f, 0f, 1.5f));
        // Off the zone as soon as the garden is bought, before the garden's upgrade menu opens there.
        WalkTo(GardenUnlock);
        WaitUntil(() => Room("Garden").IsUnlocked, 6, "the garden bought");
        WalkTo(Gap + new Vector3(0f, 0f, 1.5f), Gap - new Vector3(0f, 0f, 1.5f), Inside, Porch);
        for (int i = 0; i < 3; i++)
        {
            PickUp(CargoType.Normal);
            CargoItem piece = CarryInside();
            Place(piece, Inside, Gap + new Vector3(0f, 0f, 1.5f), GardenGap + new Vector3(0f, 0f, 1.5f));
            WalkTo(GardenGap + new Vector3(0f, 0f, 1.5f), GardenGap - new Vector3(0f, 0f, 1.5f), Gap + new Vector3(0f, 0f, 1.5f),
                Gap - new Vector3(0f, 0f, 1.5f), Inside, Porch);
        }

        // Ten pieces stand by now, 3 + 1 + 3 + 3, and the guide to the next home must be active
        // before a single upgrade is bought.
        Assert.True(Worker.nextHomeTutorialManager.Active);
        BuyRoomUpgrades();
        BuyFurnitureUpgrades();
        Assert.Equal(1f, CargoStackComponent.Get(Player)!.Progress, 3);

        RestartGame();
        EnterFirstHouse();
        // Asked of the saved progress by house this time, where the check before the restart asked
        // the player's own component.
        Assert.Equal(1f, HouseProgress.GetProgress(Context, GameCatalogue.FirstHouse), 3);

        // The whole price is gathered here, before the worker leaves the house whose pile pays it.
        CollectUntil(NeighbourhoodLevel.Houses[1].Price, LivingPile, Inside);
        WalkTo(Inside, Porch, HouseYard.Exit);
        AwaitLevel("neighbourhood");
        Vector3 second = NeighbourhoodLevel.Houses[1].At;
        // The offset is given in the house's own axes, so it is turned with the house before its
        // position is added.
        StandIn(second + Vector3.Transform(new Vector3(3.4f, 0f, 4.4f), NeighbourhoodLevel.HouseTurn), 3);
        // Comes up to the house along z, from 4.5 to 2.6 units in front of it, which enters it.
        WalkTo(NeighbourhoodLevel.Houses[1].At - new Vector3(0f, 0f, 4.5f),
            NeighbourhoodLevel.Houses[1].At - new Vector3(0f, 0f, 2.6f));
        AwaitLevel("house 2");
        Assert.Equal(GameCatalogue.SecondHouse, Context.MenuManager!.LastOpenedId);
    }

    /// <summary>Walks in through the door first when the worker is outside.</summary>
    private void StandInside(Vector3 zone, double seconds)
    {
        // The house lies at z of 0 and above; from below that, a straight line to the zone could
        // miss the door.
        if (Worker.Transform.Position.Z < 0f)
        {
            WalkTo(Porch, Inside);
        }

        StandIn(zone, seconds);
    }

    /// <summary>
    /// Fails on a missing or doubled name. It searches the rooms' data, so a room can be asked
    /// whether it is unlocked before it has been bought.
    /// </summary>
    private RoomSpawnerComponent.Data Room(string name) =>
        RoomManager.Get(Player).Rooms.Select(content => content.room.value).Single(room => room.name == name);

    private void RefusedThenClaimedPrimeBox()
    {
        CharacterController.PrimePopupManager popup = Worker.primePopupManager;
        // The popup comes up while the worker is picking, so it has to be answered inside the
        // callback, before PickUp returns.
        PickUp(CargoType.Prime, whilePicking: () =>
        {
            WaitUntil(() => popup.primePopupUI!.SceneObject.IsActive, 6, "the prime popup");
            TapButton(popup.closeAd!);
        });
        // Gives a box that was wrongly handed over time to show up in the hands.
        Wait(1);
        Assert.Null(Worker.carryManager.Box);

        WalkTo(Porch);
        // The refusal must not use up the offer: a second try brings the same popup, and this time
        // the box arrives only after the rewarded advertisement is watched.
        PickUp(CargoType.Prime, whilePicking: () =>
        {
            WaitUntil(() => popup.primePopupUI!.SceneObject.IsActive, 6, "the prime popup");
            TapButton(popup.showAd!);
            WatchRewarded();
            WaitUntil(() => Worker.carryManager.Box is not null, 6, "the prime box in the hands");
            Wait(1);
        });
        CargoItem plant = CarryInside();
        Assert.True(plant.isPrime);
        Place(plant);
        WalkTo(Inside, Porch);
    }

    private void BuyRoomUpgrades()
    {
        CollectUntil(100, LivingPile, Inside);
        StandInside(LivingUpgrades, 2);
        IncrementalMenu menu = Scenes.FindAll<IncrementalMenu>().Single();
        // One tap on the first button of each of the two rows, which must raise both the income
        // and its speed to level 1.
        for (int i = 0; i < 2; i++)
        {
            TapButton(menu.buttons[i].buttons[0].button);
        }

        Assert.Equal([1, 1], [.. RoomLevels("Living room")]);
        TapButton(menu.closeButton!);
    }

    private IEnumerable<int> RoomLevels(string name)
    {
        RoomScript room = Room(name).Room!;
        // The order is multiplier, then speed. The room must already be spawned, as its script is
        // read without a null check.
        return [room.upgradeModule.incomeMultiplayer.CurrentLevel, room.upgradeModule.incomeSpeed.CurrentLevel];
    }

    private void BuyFurnitureUpgrades()
    {
        // Collected up front, since the purchases below follow one another with no trip back to
        // the pile.
        CollectUntil(270, LivingPile, Inside);
        StandInside(new Vector3(-3.4f, 0f, 6.5f), 2);
        UpgradeMarketMenu menu = Scenes.FindAll<UpgradeMarketMenu>().Single();
        TapButton(menu.options[0].buttons[0].button);
        TapButton(menu.options[1].buttons[0].button);
        // The third option is paid for by watching an advertisement, so the reward has to be
        // played out before its unlock is checked.
        TapButton(menu.options[2].buttons[0].button);
        WatchRewarded();
        Wait(0.5);

        // With every upgrade bought, the slot closes its menu for good.
        Assert.False(menu.SceneObject.IsActive);
        Assert.All(Enumerable.Range(0, 3), k => Assert.True(menu.Zone!.IsUpgradeUnlocked(k)));
        // A second slot, at which only the first option is bought.
        StandInside(new Vector3(-3.4f, 0f, 2.2f), 2);
        TapButton(Scenes.FindAll<UpgradeMarketMenu>().Single().options[0].buttons[0].button);
        Wait(0.5);
    }
}
