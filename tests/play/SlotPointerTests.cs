using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Play;

/// <summary>
/// A slot at the back of a house lies off the top of the screen, or under the HUD's bar and stars, while the worker is still
/// at the door: an arrow by the worker then points the way to it, along the walkable way, and goes once the slot is plainly in
/// view.
/// </summary>
public sealed class SlotPointerTests : HousePlay
{
    // How far off the way to the slot the arrow may point.
    private const float Leeway = 15f;

    private SlotPointer Pointer => Worker.SceneObject.Get<SlotPointer>()!;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void APieceForAFarSlotGetsAnArrowThatPointsToItUntilTheSlotIsInView(int width, int height)
    {
        Screen.Resize(width, height);
        StartGame();
        var faults = new List<string>();
        int underHud = 0;
        foreach (ALevelSet.ID house in GameCatalogue.Houses)
        {
            Assert.True(Context.MenuManager!.TryOpenLevel(house));
            AwaitLevel();
            RunUntil(() => GameComponentIdleShopping.Get(Player)!.CameraAndControls.IsStandardRunning, seconds: 40,
                description: "the camera following the worker");
            OpenEveryRoom();
            CargoItem piece = HoldFarthestPiece();
            string name = $"{LevelName} at {width}x{height}, the {piece.SceneObject.Name}";

            // The first house's first run has its guide arrow out, to the slot of the piece that its first box was to bring.
            if (Worker.nextHomeTutorialManager.Active)
            {
                Assert.False(Pointer.Shows && Worker.nextHomeTutorialManager.arrow!.SceneObject.IsActiveInHierarchy,
                    $"{name}: a second arrow shows beside the guide arrow.");
                Worker.nextHomeTutorialManager.Stop();
                RunFrames(2);
            }

            Vector3 nearest = Scenes.FindAll<ItemDropZone>().Where(zone => zone.Spawner.CanTakeCargo(piece))
                .Select(zone => zone.Transform.Position)
                .MinBy(at => Vector3.Distance(at, Worker.Transform.Position));
            if (!Pointer.Shows)
            {
                faults.Add($"{name}: no arrow with the slot at {Camera.Main!.WorldToScreen(nearest)} on the screen");
            }
            else if (AngleOff(Pointer.Direction, FirstLeg(nearest)) is var off and > Leeway)
            {
                faults.Add($"{name}: the arrow points {off:0} degrees off the way to the slot");
            }

            // On toward the slot, which comes up the screen under the HUD's bar and stars, and then clear of them.
            Vector3 start = Worker.Transform.Position, end = nearest - new Vector3(0f, 0f, 4.5f);
            for (float t = 0f; t <= 1f; t += 0.05f)
            {
                Worker.Transform.Position = Vector3.Lerp(start, end, t);
                RunFrames(6);
                if (Hud.Any(part => part.Covers(Camera.Main!.WorldToScreen(nearest).XY)))
                {
                    underHud++;
                    if (!Pointer.Shows)
                    {
                        faults.Add($"{name}: no arrow with the slot under the HUD");
                        break;
                    }
                }
            }

            // In front of the slot and short of the worker's reach for it, and the camera given time to follow.
            Worker.Transform.Position = end;
            RunSeconds(2);
            Assert.Same(piece, Worker.carryManager.CurrentItem);
            if (Pointer.Shows)
            {
                faults.Add($"{name}: the arrow stays with the slot at {Camera.Main!.WorldToScreen(nearest)} on the screen");
            }

            Worker.carryManager.ReleaseItem();
            piece.SceneObject.Destroy();
            RunFrames(2);
            if (Pointer.Shows)
            {
                faults.Add($"{name}: the arrow stays once the piece is gone");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(underHud > 0, "No slot came under the HUD on the way to it.");
    }

    [Fact]
    public void APieceInHandHidesTheArrowToTheExitAndAClosedBoxGetsNoArrow()
    {
        StartGame();
        Assert.True(Context.MenuManager!.TryOpenLevel(GameCatalogue.Houses[1]));
        AwaitLevel();
        OpenEveryRoom();

        // As once the last normal piece stands: the guide arrow points the way out, and the prime piece is still to place.
        Aim(HouseYard.Exit);
        SceneObject guide = Worker.nextHomeTutorialManager.arrow!.SceneObject;
        CargoItem piece = HoldFarthestPiece();
        Assert.True(Pointer.Shows, $"No arrow for the {piece.SceneObject.Name} while the guide arrow points the way out.");
        Assert.False(guide.IsActiveInHierarchy, "The arrow to the exit shows beside the one to the slot.");

        // As in the first delivery's tutorial: the guide arrow points at the piece's own slot, and leads alone.
        Aim(LitPoints().First());
        RunFrames(2);
        Assert.False(Pointer.Shows, "A second arrow shows beside the guide arrow to the piece's slot.");
        Assert.True(guide.IsActiveInHierarchy, "The guide arrow to the piece's slot is hidden.");

        Aim(HouseYard.Exit);
        Worker.carryManager.ReleaseItem();
        piece.SceneObject.Destroy();
        RunFrames(2);
        Assert.True(guide.IsActiveInHierarchy, "The arrow to the exit stays away once the piece is gone.");
        Worker.nextHomeTutorialManager.Stop();

        WalkTo(HouseYard.Door + new Vector3(0f, 0f, 1f), HouseYard.Door + new Vector3(0f, 0f, -2.5f));
        PickUp(CargoType.Normal);
        WalkTo(HouseYard.Door + new Vector3(0f, 0f, -3f));
        for (int frame = 0; frame < 30; frame++)
        {
            RunFrames();
            Assert.NotNull(Worker.carryManager.Box);
            Assert.False(Pointer.Shows, "An arrow shows for a closed box.");
        }
    }

    // The parts of the HUD that lie over the top of the view: the money, and the house's bar and stars.
    private static IEnumerable<UIRect> Hud => Scenes.FindAll<UIRect>()
        .Where(part => part.SceneObject.Name is "house info" or "currency" && part.SceneObject.IsActiveInHierarchy);

    // Puts the piece of the slot farthest from the door in the worker's hands, as it comes out of its box inside the door.
    private CargoItem HoldFarthestPiece()
    {
        ItemDropZone slot = Scenes.FindAll<ItemDropZone>()
            .MaxBy(zone => Vector3.Distance(zone.Transform.Position, HouseYard.Door))!;
        CargoItem piece = CargoStackComponent.Get(Player)!.InstantiateCargo(slot.Spawner, -1);
        Worker.carryManager.ReplaceBoxWithItem(Worker, piece, Worker.HeldScale(piece, root: true), Pose.Identity);
        Worker.Transform.Position = HouseYard.Door + new Vector3(0f, 0f, 2.5f);
        Worker.Transform.Rotation = Quaternion.Identity;
        RunSeconds(1);
        return piece;
    }

    // Buys the rooms in the order that they go up for sale, as the player does with money enough.
    private void OpenEveryRoom()
    {
        while (Scenes.FindAll<RoomScript>().Select(room => room.Spawner).OfType<RoomSpawnerComponent.Data>()
            .FirstOrDefault(room => room.Rank == 0) is { } forSale)
        {
            forSale.Upgrade();
            RunFrames(2);
        }
    }

    private void Aim(Vector3 target) => Worker.nextHomeTutorialManager.SetTarget(target, 0f, showHouseText: false);

    private static IEnumerable<Vector3> LitPoints()
    {
        foreach (SlotPreview slot in SlotPreview.All)
        {
            if (slot.TryGetLitPoint(out Vector3 point))
            {
                yield return point;
            }
        }
    }

    // From the worker to the first turn of the shortest walkable way to a point.
    private Vector3 FirstLeg(Vector3 to)
    {
        Vector3 from = Worker.Transform.Position;
        var corners = new List<Vector3>();
        Assert.Contains(Navigation.Meshes, mesh => mesh.TryFindPath(from, to, NavMesh.AllAreas, corners));
        return corners.Skip(1).Select(corner => corner - from)
            .FirstOrDefault(leg => new Vector2(leg.X, leg.Z).Length() > 0.6f, to - from);
    }

    // Degrees between two ways on the floor.
    private static float AngleOff(Vector3 a, Vector3 b)
    {
        float turn = MathF.Atan2(a.X, a.Z) - MathF.Atan2(b.X, b.Z);
        return MathF.Abs(MathF.IEEERemainder(turn, MathF.Tau)) * 180f / MathF.PI;
    }
}
