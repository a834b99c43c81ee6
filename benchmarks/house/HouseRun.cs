using System.Collections.Concurrent;
using Dravo.Brackton;
using Dravo.Content;
using Dravo.Content.Game.House;
using Dravo.Core;
using Dravo.Desktop;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;

namespace Dravo.Benchmarks;

/// <summary>
/// The game, headless, in a data directory of its own: it starts in the neighbourhood, opens levels as the neighbourhood's
/// doors would, furnishes a house as the worker would, and walks the worker about with a finger on the joystick. Given a
/// window, it draws every frame there too.
/// </summary>
internal sealed class HouseRun : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private const int MostFramesToWait = 60 * 30;

    private readonly string _data = Path.Combine(Path.GetTempPath(), $"dravo-benchmarks-{Environment.ProcessId}");
    private readonly World _world;
    private readonly GameWindow? _window;
    private readonly ConcurrentQueue<string> _errors = new();
    private int _walkedFrames;

    public HouseRun(GameWindow? window = null)
    {
        Directory.CreateDirectory(_data);
        Log.Received += Record;
        _world = new World();
        _window = window;
        Platform.DataDirectory = _data;
        BuiltInResources.Register();
        Screen.Resize(DefaultSize.X, DefaultSize.Y);
        window?.Show(_world);
        Rng.Shared.Seed(1);
        GameScene.Build();
        RunUntil(() => Scenes.Find<AGameContext>()?.MenuManager is { CurrentPlayer: not null, IsBusy: false },
            "the game to start");
        Flow = Scenes.Find<AGameContext>()!.MenuManager!;
    }

    /// <summary>The game's default window size.</summary>
    public static Int2 DefaultSize => new(1280, 720);

    public MenuManager Flow { get; }

    /// <summary>Every level of the catalogue but the neighbourhood.</summary>
    public static List<ALevelSet.ID> Houses
    {
        get
        {
            var houses = new List<ALevelSet.ID>();
            List<LevelData.World> worlds = GameCatalogue.Levels.worlds;
            for (int world = 0; world < worlds.Count; world++)
            {
                for (int level = 0; level < worlds[world].levels.Count; level++)
                {
                    if (ALevelSet.ID.New(world, level) is var id && id != GameCatalogue.Neighbourhood)
                    {
                        houses.Add(id);
                    }
                }
            }

            return houses;
        }
    }

    public BaseLevelPlayer Player => Flow.CurrentPlayer!;

    public void RunFrame()
    {
        _window?.Present();
        _window?.PollEvents();
        _world.RunFrame(FrameSeconds);
        if (_errors.TryPeek(out string? error))
        {
            throw new InvalidOperationException($"The game logged an error: {error}");
        }
    }

    /// <summary>Opens a level and runs frames until it has started.</summary>
    public void Open(ALevelSet.ID level)
    {
        if (!Flow.TryOpenLevel(level))
        {
            throw new InvalidOperationException($"Level {level} did not open.");
        }

        RunUntil(() => Flow.LastOpenedId == level && Flow is { CurrentPlayer: not null, IsBusy: false },
            $"level {level} to open");
        if (Houses.Contains(level))
        {
            RunUntil(() => CargoStackComponent.Get(Player)?.CargoTracker.IsReady == true, $"the rooms of level {level}");
        }
    }

    /// <summary>Where the worker stands in the open level.</summary>
    public Vector3 WorkerPosition =>
        (Scenes.Find<CharacterController>() ?? throw new InvalidOperationException("The level has no worker."))
            .Transform.Position;

    /// <summary>Opens each house in turn, and goes back to the neighbourhood after each.</summary>
    /// <returns>The house with the most furniture slots.</returns>
    public ALevelSet.ID OpenEveryHouse()
    {
        (ALevelSet.ID Level, int Slots) largest = (default, -1);
        foreach (ALevelSet.ID house in Houses)
        {
            Open(house);
            int slots = CountSlots();
            largest = slots > largest.Slots ? (house, slots) : largest;
            Open(GameCatalogue.Neighbourhood);
        }

        return largest.Level;
    }

    public int CountSlots() => Player.RootComponents.Values.Count(record => record is DropZoneComponent.Data);

    /// <summary>Opens every room and places and upgrades every piece of the open house, each saved as in play.</summary>
    public void Furnish()
    {
        CargoStackComponent.Data hub = CargoStackComponent.Get(Player)!;
        foreach (BaseComponent record in Player.RootComponents.Values)
        {
            if (record is RoomSpawnerComponent.Data room)
            {
                for (int rank = room.Rank; rank + 1 < room.RankCount && room.CalculateNextRank(rank) > rank; rank = room.Rank)
                {
                    room.Upgrade();
                }
            }
        }

        foreach (BaseComponent record in Player.RootComponents.Values)
        {
            if (record is DropZoneComponent.Data slot)
            {
                for (int piece = -1; piece < slot.ChildItemCount; piece++)
                {
                    if (!slot.IsUnlocked(piece))
                    {
                        slot.TakeCargo(hub.InstantiateCargo(slot, piece), dontSave: false, placeItem: true);
                    }
                }

                for (int upgrade = 0; upgrade < slot.UpgradeCount; upgrade++)
                {
                    if (!slot.IsUpgradeUnlocked(upgrade))
                    {
                        slot.UnlockUpgrade(upgrade);
                    }
                }
            }
        }

        RunFrame();
    }

    /// <summary>Throws unless every piece of the open house is placed and every upgrade bought.</summary>
    public void RequireFurnished()
    {
        CargoTracker tracker = CargoStackComponent.Get(Player)!.CargoTracker;
        if (tracker.GetTotalLeftCargoCount() > 0 || tracker.CurrentUpgradeCount < tracker.TotalUpgradeCount)
        {
            throw new InvalidOperationException($"Level {Flow.LastOpenedId} opened with furniture missing.");
        }
    }

    /// <summary>
    /// Holds a finger on the joystick and, as <see cref="Walk"/> goes on, draws it round a circle from its start, so that
    /// the worker walks the same ring each time.
    /// </summary>
    public void PressJoystick()
    {
        _walkedFrames = 0;
        Input.Feed.PointerDown(Screen.Size / 2);
    }

    public void Walk()
    {
        float angle = _walkedFrames++ * 0.02f;
        Input.Feed.PointerMove(Screen.Size / 2 + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 120f);
        RunFrame();
    }

    public void ReleaseJoystick()
    {
        Input.Feed.PointerUp();
        RunFrame();
    }

    public void Dispose()
    {
        _world.Dispose();
        Log.Received -= Record;
        Directory.Delete(_data, recursive: true);
    }

    private void RunUntil(Func<bool> condition, string what)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= MostFramesToWait)
            {
                throw new InvalidOperationException($"Waited in vain for {what}.");
            }

            RunFrame();
        }
    }

    private void Record(LogEntry entry)
    {
        if (entry.IsError)
        {
            _errors.Enqueue(entry.Message);
        }
    }
}
