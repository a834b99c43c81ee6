using Dravo.Brackton;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Tests.Play;

/// <summary>
/// A player who keeps moving, for any house: from what the level shows it always does the most useful thing there is to
/// do. It carries boxes in and places their pieces, buys rooms as their gates open, buys furniture and room upgrades as
/// the money allows, collects the cash piles while it waits, leaves a finished house, buys the next one and walks in.
/// Like every play test it steers only with the stick and works menus only by their buttons; it reads where things are,
/// what they cost and what they hold, as the screen shows them.
/// </summary>
public abstract partial class AutoPlay : HousePlay
{
    private readonly Dictionary<int, int> _prices = [];
    private MoneyItemStack? _emptying;

    // The game runs at any frame rate; at a low one, an hour of play takes well under a minute.
    protected AutoPlay() => FramesPerSecond = 30;

    /// <summary>
    /// Whether the player watches rewarded advertisements for prime boxes and free upgrades, or refuses them all.
    /// </summary>
    protected bool WatchesAdvertisements { get; set; } = true;

    /// <summary>What happened when, in game time.</summary>
    protected PlayRecord Record { get; } = new();

    /// <summary>
    /// Plays from the start of the game until every house of the list is done, as far as a player of this kind takes a
    /// house: every piece and upgrade with advertisements, every normal piece and every paid upgrade without.
    /// </summary>
    protected void PlayThrough(IReadOnlyList<ALevelSet.ID> houses, double minutes)
    {
        StartGame();
        Record.Started(Now);
        double end = Now + (minutes * 60);
        while (!houses.All(IsDone))
        {
            if (Now > end)
            {
                Assert.Fail($"After {minutes} minutes of play not every house is done.\n{Record}\n{UpgradesLeft()}");
            }

            AssertNoErrors();
            if (Context.MenuManager?.CurrentPlayer is not { IsLevelStarted: true })
            {
                Tick();
            }
            else if (GameComponentIdleShopping.Get(Player) is not null)
            {
                PlayHouse(houses);
            }
            else
            {
                PlayNeighbourhood(houses);
            }
        }

        LiftStick();
        Watch(atOnce: true);
    }

    /// <summary>Runs one frame, and answers what came up in it.</summary>
    protected void Tick()
    {
        RunFrames();
        Watch();
    }

    /// <summary>
    /// Looks at what a frame brought: closes an interstitial as soon as it shows, notes where a house stands, and what got in
    /// the way of a load.
    /// </summary>
    private void Watch(bool atOnce = false)
    {
        WatchTheWay();

        // Looking costs a walk over the whole scene, and a sixth of a second is soon enough for a player.
        if (!atOnce && Clock.FrameCount % 5 != 0)
        {
            return;
        }

        if (Interstitial() is { } advertisement)
        {
            Record.Interstitial(Now);
            if (_stickDown)
            {
                Finger.Release();
                _stickDown = false;
            }

            Finger.Tap(advertisement.closeButton!);
        }

        if (Context.MenuManager?.CurrentPlayer is { IsLevelStarted: true } level && CargoStackComponent.Get(level) is not null)
        {
            ALevelSet.ID house = CargoTracker.LevelOf(level);
            Record.HouseSeen(house, Now);
            if (HouseProgress.GetProgress(Context, house, CargoType.Normal) >= 0.999f)
            {
                Record.Furnished(house, Now);
            }

            if (HouseProgress.GetProgress(Context, house) >= 0.999f)
            {
                Record.Completed(house, Now);
            }
        }
    }

    private bool IsDone(ALevelSet.ID house) =>
        WatchesAdvertisements
            ? HouseProgress.GetProgress(Context, house) >= 0.999f
            : HouseProgress.GetProgress(Context, house, CargoType.Normal) >= 0.999f && Record.HasNoPaidUpgradeLeft(house);

    /// <summary>The next house of the list that is not done yet.</summary>
    private ALevelSet.ID? NextHouse(IReadOnlyList<ALevelSet.ID> houses)
    {
        foreach (ALevelSet.ID house in houses)
        {
            if (!IsDone(house))
            {
                return house;
            }
        }

        return null;
    }

    /// <summary>
    /// Does one thing in the neighbourhood: walks into the house to play, buys it first, or collects its price.
    /// </summary>
    private void PlayNeighbourhood(IReadOnlyList<ALevelSet.ID> houses)
    {
        foreach (OutCashPointComponent.Data sign in OutCashPointComponent.Manager.Get(Player).Points.Values)
        {
            _prices[sign.levelID.Value] = sign.Rank >= 1 || sign.Instance?.buyHomeUpgrader is not { } zone ? 0 : Owed(zone);
        }

        if (NextHouse(houses) is not { } next)
        {
            return;
        }

        OutCashPointComponent.Data point = OutCashPointComponent.Manager.Get(Player).Points[next.Value];
        OutCashPointScript house = point.Instance!;
        if (point.Rank >= 1)
        {
            Record.Busy(Now);
            WalkTo(house.homeEntry.Transform.Position, 0.3f);
            AwaitHouse();
            return;
        }

        OnStandContinuousUnitUpgrader buy = house.buyHomeUpgrader!;
        if (Money >= Owed(buy))
        {
            Record.Busy(Now);
            WalkTo(buy.Transform.Position, 0.4f);
            StandUntil(() => point.Rank >= 1, 10, $"{house.SceneObject.Name} bought");
            Record.Bought(next, Now);
            return;
        }

        CollectFrom(Scenes.FindAll<MoneyItemStack>());
    }

    /// <summary>Runs until the house's level has started and the stick steers its worker.</summary>
    private void AwaitHouse()
    {
        LiftStick();
        for (double end = Now + 30; ; Tick())
        {
            if (Context.MenuManager?.CurrentPlayer is { IsLevelStarted: true } level
                && GameComponentIdleShopping.Get(level) is { Worker: not null } house
                && house.CameraAndControls.IsStandardRunning)
            {
                return;
            }

            if (Now > end)
            {
                Assert.Fail("The house did not open within 30 s of walking in at its door.");
            }
        }
    }

    /// <summary>Stands still until a condition holds, as buying in a zone takes.</summary>
    private void StandUntil(Func<bool> condition, double seconds, string description)
    {
        for (double end = Now + seconds; !condition(); Idle())
        {
            if (Now > end)
            {
                Assert.Fail($"Still false after {seconds} s: {description}.");
            }
        }
    }

    /// <summary>What is still owed of a price that is paid by standing in a zone.</summary>
    private static int Owed(OnStandContinuousUnitUpgrader upgrader)
    {
        int owed = 0;
        foreach (ItemCluster.ItemContent price in upgrader.NextUpgradeCost.items)
        {
            owed += price.count;
        }

        foreach (ItemCluster.ItemContent paid in upgrader.Paid?.items ?? [])
        {
            owed -= paid.count;
        }

        return owed;
    }

    /// <summary>
    /// Walks over the richest of some cash piles and stands there until it is empty, or for a few seconds, and comes back to
    /// it while it holds money; stands a moment when all are empty.
    /// </summary>
    private void CollectFrom(IEnumerable<MoneyItemStack> piles)
    {
        // A player empties the pile it stands at before it walks to another, which may have grown richer meanwhile.
        List<MoneyItemStack> shown = [.. piles.Where(each => each.SceneObject.IsActiveInHierarchy)];
        MoneyItemStack? pile = _emptying is { } last && shown.Contains(last) && last.GetTotalMoney() > 0
            ? last
            : shown.MaxBy(each => each.GetTotalMoney());
        _emptying = pile;
        if (pile is null || pile.GetTotalMoney() == 0)
        {
            Record.Waiting(Now);
            IdleFor(0.5);
            return;
        }

        Record.Waiting(Now);
        BaseLevelPlayer level = Player;
        if (!WalkTo(pile.Transform.Position, 0.4f))
        {
            return;
        }

        int wallet = Money;
        for (double end = Now + 3; Now < end && pile.GetTotalMoney() > 0 && !HasLeft(level);)
        {
            Idle();

            // A pile that was empty when the worker came pays only once the worker walks in again.
            if (Now > end - 2.4 && Money == wallet)
            {
                StepAside(pile.Transform.Position);
                return;
            }
        }
    }

    /// <summary>Walks a couple of metres away from a point, to wherever the mesh lets the worker stand.</summary>
    protected void StepAside(Vector3 from)
    {
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            Vector3 point = from + (new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 2.6f);
            if (Navigation.TryFindNearest(point, 0.3f, NavMesh.AllAreas, out Vector3 free))
            {
                WalkTo(free, 0.4f, seconds: 10);
                return;
            }
        }
    }
}
