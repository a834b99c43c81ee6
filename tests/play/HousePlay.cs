using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.PelvarGames.Advertisements;
using Game.Code.Environment;

namespace Dravo.Tests.Play;

/// <summary>
/// The base of tests that play the game as a player does: the real game scene from an empty data directory, the worker
/// steered only by a finger on the joystick, and menus worked only by their buttons. What the tests read of the game is
/// where things are; they never move the worker, give money or call the game's logic.
/// </summary>
public abstract class HousePlay : WorldTest
{
    // How near a point the worker has to come before the finger lets go, and how far the finger goes from where it pressed.
    private const float Near = 0.35f;
    private const float StickPixels = 90f;

    private Finger? _stick;

    protected GameContextWithAnalytics Context { get; private set; } = null!;

    protected Finger Finger { get; private set; } = null!;

    protected BaseLevelPlayer Player => Context.MenuManager!.CurrentPlayer!;

    protected CharacterController Worker =>
        (GameComponentIdleShopping.Get(Player)?.Worker ?? GameComponentNeighbour.Get(Player)?.Worker)
        ?? throw new InvalidOperationException("The level has no worker yet.");

    protected int Money => UIMoneyExtension.TryGetMainWallet(Player, out var wallet) ? wallet.GetAmount(0) : 0;

    protected string LevelName => Player.SceneObject.Name;

    /// <summary>Starts the game scene, and runs until its first level has started and the worker can be steered.</summary>
    protected void StartGame()
    {
        Finger = new Finger(() => RunFrames());
        GameScene.Build();
        Context = Scenes.FindAll<GameContextWithAnalytics>().Single();
        AwaitLevel();
    }

    /// <summary>Quits as closing the window does, and starts again.</summary>
    protected void RestartGame()
    {
        Restart();
        StartGame();
    }

    /// <summary>Runs until a level has started and its worker stands ready.</summary>
    protected void AwaitLevel(string? name = null)
    {
        RunUntil(
            () => Context.MenuManager?.CurrentPlayer is { IsLevelStarted: true } player
                && (name is null || player.SceneObject.Name.EndsWith(name, StringComparison.Ordinal))
                && (GameComponentIdleShopping.Get(player)?.Worker ?? GameComponentNeighbour.Get(player)?.Worker) is not null,
            seconds: 20);
        RunSeconds(0.5);
    }

    /// <summary>
    /// Walks from the neighbourhood's start through the first house's door, and waits until the stick steers again.
    /// </summary>
    protected void EnterFirstHouse()
    {
        WalkTo(NeighbourhoodLevel.Houses[0].At - new Vector3(0f, 0f, 4.5f),
            NeighbourhoodLevel.Houses[0].At - new Vector3(0f, 0f, 2.6f));
        AwaitLevel("house 1");
        RunUntil(() => GameComponentIdleShopping.Get(Player)!.CameraAndControls.IsStandardRunning, seconds: 40,
            description: "the joystick steering after the carrier's showcase");
    }

    /// <summary>Walks the worker through points in turn, each by holding the stick toward it.</summary>
    protected void WalkTo(params Vector3[] points)
    {
        foreach (Vector3 point in points)
        {
            Steer(point, Near);
        }

        LetGo();
    }

    /// <summary>Holds the stick toward a point until the worker is within a distance of it.</summary>
    protected void Steer(Vector3 target, float within, double seconds = 20, Func<bool>? until = null)
    {
        Vector2 center = Screen.Size / 2f;
        if (_stick is null)
        {
            _stick = Finger;
            _stick.Press(center);
        }

        if (Context.MenuManager?.CurrentPlayer is not { IsLevelStarted: true } level)
        {
            return;
        }

        for (int frame = 0; ; frame++)
        {
            // A door that opens another level ends the walk.
            if (Context.MenuManager?.CurrentPlayer != level || !level.IsLevelStarted)
            {
                return;
            }

            Vector3 offset = target - Worker.Transform.Position;
            offset.Y = 0f;
            float distance = offset.Length();
            if (distance <= within || until?.Invoke() == true)
            {
                return;
            }

            if (Interstitial() is { } advertisement)
            {
                _stick.Release();
                Finger.Tap(advertisement.closeButton!);
                _stick.Press(center);
            }

            if (frame > seconds * FramesPerSecond)
            {
                Assert.Fail($"The worker did not reach {target} within {seconds} s; it stands at {Worker.Transform.Position}.");
            }

            // The house camera looks along the world's z, so the stick's up is the world's z. Slow down near the point.
            Vector3 direction = offset / distance * MathF.Min(1f, 0.2f + distance);
            _stick.MoveTo(center + new Vector2(direction.X, direction.Z) * StickPixels);
        }
    }

    /// <summary>Lets go of the stick, and lets the worker come to a stop.</summary>
    protected void LetGo()
    {
        if (_stick is not null)
        {
            _stick.Release();
            _stick = null;
        }

        RunFrames(2);
    }

    protected void StandStill(double seconds)
    {
        LetGo();
        RunSeconds(seconds);
    }

    /// <summary>The slot marker that takes a piece, from the template the piece was handed out for.</summary>
    protected static ItemDropZone SlotOf(CargoItem piece) =>
        Scenes.FindAll<ItemDropZone>().First(zone => zone.Spawner.CanTakeCargo(piece));

    /// <summary>
    /// Opens every house in turn and puts each of its pieces in the worker's hands, as the worker holds a piece out of its
    /// box, standing inside the door with its back to the camera; the piece is gone once the next is asked for. Without
    /// <paramref name="parts"/>, only the main pieces, which are walked onto their slots; the parts that follow them are
    /// carried the same way, but go wherever their main piece stands.
    /// </summary>
    protected IEnumerable<(ItemDropZone Slot, CargoItem Piece)> HoldEveryPiece(bool parts = false)
    {
        foreach (ALevelSet.ID house in GameCatalogue.Houses)
        {
            Assert.True(Context.MenuManager!.TryOpenLevel(house));
            AwaitLevel();
            foreach (ItemDropZone slot in Scenes.FindAll<ItemDropZone>().ToList())
            {
                for (int part = -1; part < (parts ? slot.Spawner.ChildItemCount : 0); part++)
                {
                    CargoItem piece = CargoStackComponent.Get(Player)!.InstantiateCargo(slot.Spawner, part);
                    Worker.carryManager.HoldItem(piece.Transform, Worker.HeldScale(piece, root: part < 0), Pose.Identity);
                    Worker.Transform.Position = HouseYard.Door + new Vector3(0f, 0f, 2.5f);
                    Worker.Transform.Rotation = Quaternion.Identity;
                    RunFrames(2);
                    yield return (slot, piece);
                    piece.SceneObject.Destroy();
                }
            }
        }
    }

    /// <summary>The rectangle on the screen round everything drawn of a tree.</summary>
    protected static Rect Drawn(SceneObject root) => Drawn(root.GetAllInChildren<Renderer>());

    /// <summary>The rectangle on the screen round what renderers draw.</summary>
    protected static Rect Drawn(IEnumerable<Renderer> renderers)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Renderer renderer in renderers)
        {
            Bounds bounds = renderer.Bounds;
            for (int i = 0; i < 8; i++)
            {
                Vector3 corner = bounds.Corner(i);
                Vector2 point = Camera.Main!.WorldToScreen(corner).XY;
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        return Rect.FromMinMax(min, max);
    }

    protected static BoxDropZone Area(CargoType type) => Scenes.FindAll<BoxDropZone>().First(area => area.cargoType == type);

    /// <summary>The boxes lying in an area, by where they lie.</summary>
    protected static List<BoxControlScript> BoxesIn(BoxDropZone area)
    {
        Vector3 center = area.Transform.Position;
        return [.. Scenes.FindAll<BoxControlScript>().Where(box => box.SceneObject.Get<Body3D>() is { IsKinematic: false }
            && Math.Abs(box.Transform.Position.X - center.X) < HouseCast.AreaSide / 2f
                && Math.Abs(box.Transform.Position.Z - center.Z) < HouseCast.AreaSide / 2f)];
    }

    /// <summary>Stands still in a zone for a while, as buying or opening a menu there takes.</summary>
    protected void StandIn(Vector3 zone, double seconds)
    {
        WalkTo(zone);
        Wait(seconds);
    }

    /// <summary>
    /// Picks up a box of a type: walks next to one that lies in its area and stands still until it is in the hands.
    /// </summary>
    protected BoxControlScript PickUp(CargoType type, Action? whilePicking = null)
    {
        BoxDropZone area = Area(type);
        WaitUntil(() => BoxesIn(area).Count > 0, 90, $"a {type} box in its area");
        Wait(0.5);
        BoxControlScript box =
            BoxesIn(area).OrderBy(b => Vector3.Distance(b.Transform.Position, Worker.Transform.Position)).First();
        Vector3 at = box.Transform.Position;
        WalkTo(new Vector3(at.X, 0f, at.Z - 0.9f));
        if (whilePicking is not null)
        {
            whilePicking();
            return box;
        }

        // The worker takes the box nearest to it, which need not be the one walked to.
        WaitUntil(() => Worker.carryManager.Box is not null, 6, "a box in the worker's hands");
        Wait(1);
        return Worker.carryManager.Box!;
    }

    /// <summary>Carries the box in the hands through the door, and runs until it has opened into a piece.</summary>
    protected CargoItem CarryInside()
    {
        WalkTo(HouseYard.Door + new Vector3(0f, 0f, -2.5f), HouseYard.Door + new Vector3(0f, 0f, 1.8f));
        WaitUntil(() => Worker.carryManager.CurrentItem is not null, 4, "the piece out of its box");
        return Worker.carryManager.CurrentItem!;
    }

    /// <summary>Walks the carried piece onto its slot and runs until it stands there.</summary>
    protected ItemDropZone Place(CargoItem piece, params Vector3[] via)
    {
        ItemDropZone slot = SlotOf(piece);
        Vector3 at = slot.Transform.Position;
        via = [.. via, at + new Vector3(at.X < 0f ? 2.4f : -1.4f, 0f, 0f), at];

        // The worker stops by itself once the slot takes the piece, which it can reach before the last point.
        foreach (Vector3 point in via)
        {
            Steer(point, Near, until: () => Worker.navMeshMoveModule.speed == 0f);
        }

        LetGo();
        WaitUntil(() => Worker.carryManager.CurrentItem is null && Worker.navMeshMoveModule.speed > 0f, 5,
            $"{piece.SceneObject.Name} placed");
        return slot;
    }

    /// <summary>The whole road of one delivery: pick up, open at the door, place.</summary>
    protected ItemDropZone Deliver(CargoType type = CargoType.Normal)
    {
        PickUp(type);
        CargoItem piece = CarryInside();
        ItemDropZone slot = Place(piece);
        WalkTo(new Vector3(0f, 0f, 2f), HouseYard.Door + new Vector3(0f, 0f, -2.5f));
        return slot;
    }

    protected void TapButton(Behaviour button) => Finger.Tap(button);

    /// <summary>An interstitial advertisement on the screen, which takes every press until it is closed.</summary>
    protected static AdPanel? Interstitial() =>
        Scenes.FindAll<AdPanel>()
            .FirstOrDefault(panel => panel.countdownSeconds == 0f
                && panel.closeButton is { SceneObject.IsActiveInHierarchy: true });

    /// <summary>Runs for a while as a player who waits does, closing interstitials as they come.</summary>
    protected void Wait(double seconds)
    {
        for (int frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            if (Interstitial() is { } advertisement)
            {
                Finger.Tap(advertisement.closeButton!);
            }

            RunFrames();
        }
    }

    /// <summary>Waits until a condition holds, closing interstitials meanwhile.</summary>
    protected void WaitUntil(Func<bool> condition, double seconds, string description)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame > seconds * FramesPerSecond)
            {
                Assert.Fail($"Still false after {seconds} s: {description}");
            }

            Wait(1.0 / FramesPerSecond);
        }
    }

    /// <summary>Watches a rewarded advertisement to its end and collects the reward.</summary>
    protected void WatchRewarded()
    {
        AdPanel? rewarded = null;
        WaitUntil(() => (rewarded = Scenes.FindAll<AdPanel>().FirstOrDefault(panel => panel.countdownSeconds > 0f)) is not null,
            5, "a rewarded advertisement");
        WaitUntil(() => rewarded!.closeButton!.SceneObject.IsActiveInHierarchy, 10, "the end of the advertisement's countdown");
        Finger.Tap(rewarded!.closeButton!);
        RunFrames(2);
    }

    /// <summary>
    /// Walks over a cash pile until the wallet holds an amount, leaving and coming back while the pile is empty.
    /// </summary>
    protected void CollectUntil(int amount, Vector3 pile, Vector3 aside, double seconds = 240)
    {
        for (double waited = 0; Money < amount; waited += 4)
        {
            if (waited > seconds)
            {
                Assert.Fail($"The wallet holds {Money}, not {amount}, after {seconds} s of collecting.");
            }

            WalkTo(aside, pile);
            Wait(4);
        }
    }

}
