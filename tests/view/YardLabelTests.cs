using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Tests.View;

/// <summary>
/// Walks the worker along the ways of every house's yard in a real window, at each size that the game is made for, while
/// the camera follows it: at every frame the world's labels read, none lies under the heads-up display, and none but the
/// worker's own lies over the worker. With CARGO_HOUSE_PICTURES naming a folder, a picture at each cargo area is saved
/// there too.
/// </summary>
public sealed class YardLabelTests(VirtualScreen screen) : GameWindowTest(screen)
{
    private const string PictureFolder = "CARGO_HOUSE_PICTURES";

    // How far the worker goes a frame, three times its pace so that the walks take a few minutes at most, and how many
    // frames apart the checks on the way are: the camera trails the worker a little further, the labels fade as they do.
    private const float Stride = 3f * 8f / 60f;
    private const int CheckEvery = 2;

    // From the middle of a lot to the back of its zone, by the house's front, and to the front of the zone, where the worker
    // still stands in it: the zones reach further on the camera's side.
    private static readonly Vector3 StandBack = new(0f, 0f, 0.6f);
    private static readonly Vector3 StandFront = new(0f, 0f, -1.4f);

    // The plan of the house whose yard is walked.
    private HousePlan _plan = null!;

    private BaseLevelPlayer Level => Context.MenuManager!.CurrentPlayer!;

    private CharacterController Worker => GameComponentIdleShopping.Get(Level)!.Worker!;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void AsTheCameraFollowsTheWorkerThroughEachYardTheWorldsLabelsStayClearAndRead(int width, int height)
    {
        StartTheGameAt(width, height);
        List<string> faults = [];
        for (int index = 0; index < GameCatalogue.Houses.Count; index++)
        {
            ALevelSet.ID house = GameCatalogue.Houses[index];
            OpenHouse(house);
            _plan = HouseLevels.PlanOf(house);
            Walk(Tour(_plan), $"house {index + 1}", faults);
            Assert.True(Context.MenuManager!.TryOpenLevel(GameCatalogue.Neighbourhood));
            AwaitLevel(GameCatalogue.Neighbourhood);
            if (index + 1 < GameCatalogue.Houses.Count)
            {
                StandOnTheStreetsBuyMat(index + 1, faults);
            }
        }

        Assert.True(faults.Count == 0, $"At {width}x{height}:\n{string.Join("\n", faults.Distinct())}");
    }

    /// <summary>
    /// The places that the worker walks between in front of the house, in turn: from each cargo area to the door, then from
    /// the door along the lots of the rooms. The camera lies furthest back at the cargo areas, furthest to a side at the
    /// last lots.
    /// </summary>
    private static List<(Vector3 At, string Name)> Tour(HousePlan plan)
    {
        List<(Vector3, string)> tour =
        [
            (HouseYard.NormalArea, "the normal cargo area"), (HouseYard.Door, "the door"),
            (HouseYard.PrimeArea, "the prime cargo area"), (HouseYard.Door, "the door"),
        ];
        // The rooms that are up for sale or open; the others are not there yet.
        foreach (RoomPlan room in plan.Rooms.Where(room => Scenes.FindAll<RoomScript>().Any(shown => shown.Title == room.Name)))
        {
            tour.Add((room.PanelAt, $"the lot of the {room.Name.ToLowerInvariant()}"));
            tour.Add((room.PanelAt + StandBack, $"the back of the lot of the {room.Name.ToLowerInvariant()}"));
            tour.Add((room.PanelAt + StandFront, $"the front of the lot of the {room.Name.ToLowerInvariant()}"));
        }

        return tour;
    }

    /// <summary>
    /// Walks the worker along a tour at about its own pace, and notes what is wrong every few frames on the way and once the
    /// camera has come to rest at each stop.
    /// </summary>
    private void Walk(List<(Vector3 At, string Name)> tour, string house, List<string> faults)
    {
        Worker.Transform.Position = tour[0].At;
        for (int stop = 0; stop < tour.Count; stop++)
        {
            (Vector3 at, string name) = tour[stop];
            if (stop > 0)
            {
                Vector3 from = tour[stop - 1].At;
                int strides = (int)MathF.Ceiling(Vector3.Distance(from, at) / Stride);
                for (int i = 1; i <= strides; i++)
                {
                    Worker.Transform.Position = Vector3.Lerp(from, at, i / (float)strides);
                    RunFrames();
                    if (i % CheckEvery == 0)
                    {
                        Check($"{house}, on the way to {name}", faults, atStop: false);
                    }
                }
            }

            RunSeconds(0.4);
            Check($"{house}, at {name}", faults, atStop: true);
            if (name.Contains("lot"))
            {
                ShowsWhole(Panels(at), $"{house}, at {name}", faults);
            }

            if (name == "the door")
            {
                NamesTheLockedRooms($"{house}, at {name}", faults);
            }

            if (!name.StartsWith("the back", StringComparison.Ordinal) && !name.StartsWith("the front", StringComparison.Ordinal)
                && Environment.GetEnvironmentVariable(PictureFolder) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
                string file = $"{house}-{name}-{Screen.Width}x{Screen.Height}.png".Replace(' ', '-');
                NextPicture().Save(Path.Combine(folder, file));
            }
        }
    }

    /// <summary>The worker stands on the mat that buys a house, with the camera at rest: its price panel shows whole.</summary>
    private void StandOnTheStreetsBuyMat(int house, List<string> faults)
    {
        Transform buyZone = Scenes.FindAll<OnStandContinuousUnitUpgrader>().Select(zone => zone.Transform).Single(zone =>
            zone.Name == "buy zone" && Vector3.Distance(zone.Parent!.Position, NeighbourhoodLevel.Houses[house].At) < 0.1f);
        Transform worker = GameComponentNeighbour.Get(Level)!.Worker!.Transform;
        worker.Position = buyZone.Position;
        RunSeconds(1.5);
        string where = $"on the buy mat of house {house + 1}";
        ShowsWhole([.. buyZone.SceneObject.GetAllInChildren<Canvas>().Where(canvas => canvas.SceneObject.IsActiveInHierarchy)],
            where, faults);
        IEnumerable<(string Name, Rect Area)> hud = Hud();
        faults.AddRange(WorldLabels.Faults(hud, worker).Select(fault => $"{where}: {fault}"));
    }


    // The panels of the lot at a place along the front of the house.
    private static Canvas[] Panels(Vector3 lot) => [.. Scenes.FindAll<Canvas>().Where(canvas => canvas.Mode == CanvasMode.World
        && canvas.SceneObject.IsActiveInHierarchy && canvas.Name.EndsWith(" panel", StringComparison.Ordinal)
        && MathF.Abs(canvas.Transform.Position.X - lot.X) < 1f)];

    // What the worker stands under shows whole: it does not give way to the worker. In a tall window the upgrade menu of the
    // room whose mat the worker stood on stands low, over the lots, and what lies under it fades rather than show cut.
    private static void ShowsWhole(Canvas[] panels, string where, List<string> faults)
    {
        Assert.NotEmpty(panels);
        bool menuOpen = Scenes.FindAll<IncrementalMenu>().Any(menu => menu.SceneObject.IsActiveInHierarchy);
        foreach (Canvas panel in panels.Where(panel => panel.ShownAlpha < 1f
                     && !(menuOpen && ScreenReserve.IsUnderOverlay(Camera.Main!.WorldToScreen(panel.Transform.Position).XY))))
        {
            faults.Add($"{where}: {panel.Name} shows at {panel.ShownAlpha:P0}");
        }
    }

    // Where a panel lies against the floors changes little as the camera follows the worker: it is looked at at the stops.
    private void Check(string way, List<string> faults, bool atStop)
    {
        IEnumerable<(string Name, Rect Area)> hud = Hud();
        foreach (string fault in WorldLabels.Faults(hud, Worker.Transform))
        {
            faults.Add($"{way}: {fault}");
        }

        if (!atStop)
        {
            return;
        }

        // A room's price or income panel is read over the yard: over a floor, it would hide slots and pieces, and seem to
        // name the room that it lies over.
        List<(string Name, Rect Area)> floors = Floors();
        foreach (WorldLabels.Shown text in WorldLabels.Texts())
        {
            if (text.Name.StartsWith("unlock panel/", StringComparison.Ordinal)
                || text.Name.StartsWith("upgrade panel/", StringComparison.Ordinal))
            {
                faults.AddRange(floors.Where(floor => text.Area.Overlaps(floor.Area))
                    .Select(floor => $"{way}: {text.Name} lies over the floor of the {floor.Name}"));
            }
        }
    }

    /// <summary>Where the floors of the house's rooms lie on the screen, each round its four corners.</summary>
    private List<(string Name, Rect Area)> Floors()
    {
        List<(string, Rect)> floors = [];
        if (Camera.Main is not { } camera)
        {
            return floors;
        }

        foreach (RoomPlan room in _plan.Rooms)
        {
            Area area = room.Area;
            Vector2 a = camera.WorldToScreen(new Vector3(area.Left, 0f, area.Front)).XY;
            Vector2 b = camera.WorldToScreen(new Vector3(area.Right, 0f, area.Front)).XY;
            Vector2 c = camera.WorldToScreen(new Vector3(area.Left, 0f, area.Back)).XY;
            Vector2 d = camera.WorldToScreen(new Vector3(area.Right, 0f, area.Back)).XY;
            floors.Add((room.Name, Rect.FromMinMax(
                Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)))));
        }

        return floors;
    }

    /// <summary>
    /// Every locked room whose middle the camera shows clear of the screen's edges and of the heads-up display above shows
    /// its name on its floor, so that the name on a mat in the yard finds its room.
    /// </summary>
    private void NamesTheLockedRooms(string where, List<string> faults)
    {
        Camera camera = Camera.Main!;
        Rect middle = new(Screen.Size * new Vector2(0.1f, 0.15f), Screen.Size * new Vector2(0.8f, 0.7f));
        List<(string Name, Rect Area)> floors = Floors();
        List<WorldLabels.Shown> texts = WorldLabels.Texts();
        foreach (RoomScript room in Scenes.FindAll<RoomScript>())
        {
            bool isLocked = room.Spawner is RoomSpawnerComponent.Data { IsUnlocked: false };
            if (!isLocked || !middle.Contains(camera.WorldToScreen(room.Transform.Position).XY))
            {
                continue;
            }

            Rect floor = floors.Single(shown => shown.Name == room.Title).Area;
            if (!texts.Any(text => text.Name == $"room name/{room.Title}" && floor.Contains(text.Area.Center)))
            {
                faults.Add($"{where}: the locked {room.Title} shows no name on its floor");
            }
        }
    }
}
