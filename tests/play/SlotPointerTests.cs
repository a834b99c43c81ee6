using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Play;

/// <summary>
/// A slot at the back of a house lies off the top of the screen, or under the HUD's bar and stars, while the worker is still
/// at the door: an arrow by the worker then points the way to it, and goes once the slot is plainly in view.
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

            // The first house's first run has its guide arrow out, which leads alone.
            if (Worker.nextHomeTutorialManager.Active)
            {
                Assert.False(Pointer.Shows, $"{name}: a second arrow shows beside the guide arrow.");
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
            else if (AngleOff(Pointer.Direction, nearest - Worker.Transform.Position) is var off and > Leeway)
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
    public void TheArrowToTheExitLeadsAloneAndAClosedBoxGetsNoArrow()
    {
        StartGame();
        Assert.True(Context.MenuManager!.TryOpenLevel(GameCatalogue.Houses[1]));
        AwaitLevel();
        OpenEveryRoom();
        CargoItem piece = HoldFarthestPiece();
        Assert.True(Pointer.Shows, $"No arrow for the {piece.SceneObject.Name}.");

        // As once the last normal piece stands: the guide arrow points the way out.
        Worker.nextHomeTutorialManager.SetTarget(HouseYard.Exit, 0f, showHouseText: true);
        RunFrames(2);
        Assert.False(Pointer.Shows, "A second arrow shows beside the one to the exit.");
        Worker.nextHomeTutorialManager.Stop();
        Worker.carryManager.ReleaseItem();
        piece.SceneObject.Destroy();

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

    // Degrees between two ways on the floor.
    private static float AngleOff(Vector3 a, Vector3 b)
    {
        float turn = MathF.Atan2(a.X, a.Z) - MathF.Atan2(b.X, b.Z);
        return MathF.Abs(MathF.IEEERemainder(turn, MathF.Tau)) * 180f / MathF.PI;
    }
}
