using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Game.Code.Environment;

namespace Dravo.Tests.Play;

public sealed class FirstDeliveryTests : HousePlay
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void FirstBoxIsCarriedInOpenedAndPlaced(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        StartGame();
        Assert.EndsWith("neighbourhood", LevelName);

        EnterFirstHouse();

        Assert.Equal((8f, 540f), (Worker.navMeshMoveModule.speed, Worker.navMeshMoveModule.turnSpeed));
        PickUp(CargoType.Normal);
        Assert.Equal((3.2f, 216f), (Worker.navMeshMoveModule.speed, Worker.navMeshMoveModule.turnSpeed));
        CargoItem piece = CarryInside();
        Assert.Equal(0.6f, piece.Transform.LocalScale.X, 3);
        ItemDropZone slot = Place(piece);

        Assert.Same(piece, slot.Spawner.PlacedItem);
        Assert.Equal(8f, Worker.navMeshMoveModule.speed);
        Assert.True(CargoStackComponent.Get(Player)!.Progress > 0f);
    }

    /// <summary>
    /// As the first box of a visit opens, the camera turns to the room that takes its piece, and back to the worker; the
    /// worker stays in view all the while, clear of the banner at the bottom, in every house, in a wide window and a tall one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void WhileTheCameraShowsTheRoomOfTheFirstPieceTheWorkerStaysInView(int width, int height)
    {
        Screen.Resize(width, height);
        StartGame();
        var hidden = new List<string>();
        foreach (ALevelSet.ID house in GameCatalogue.Houses)
        {
            Assert.True(Context.MenuManager!.TryOpenLevel(house));
            AwaitLevel();
            var camera = GameComponentIdleShopping.Get(Player)!.CameraAndControls;
            RunUntil(() => camera.IsStandardRunning, seconds: 40, description: "the camera following the worker");

            // A box in the hands, brought to where a worker walking in first meets the doormat with its trigger.
            Worker.Transform.Position = HouseYard.Door - new Vector3(0f, 0f, 3f);
            Worker.Transform.Rotation = Quaternion.Identity;
            RunFrames(2);
            Item box = ItemPool.Get(Player).SpawnItem(HouseCast.NormalBox.item!, Player.Transform, Vector3.Zero);
            Worker.carryManager.TakeCargoBox(box.SceneObject.Get<BoxControlScript>()!);
            Bounds mat = Player.SceneObject.GetAllInChildren<Collider3D>()
                .Single(collider => collider.SceneObject.Tag == CharacterController.HomeAreaTag).Bounds;
            float reach = Worker.SceneObject.Get<BoxCollider3D>()!.Size.Z / 2f;
            Worker.Transform.Position = HouseYard.Door with { Z = mat.Min.Z - reach + 0.05f };
            RunUntil(() => Worker.carryManager.CurrentItem is not null, seconds: 4, description: "the piece out of its box");
            Assert.False(camera.IsStandardRunning, $"{LevelName}: the camera does not turn to the room");
            for (int frame = 0; !camera.IsStandardRunning; frame++)
            {
                Assert.True(frame < 8 * FramesPerSecond, $"{LevelName}: the camera stays on the room");

                // The screen's y runs up from its bottom.
                Rect body = Drawn(Worker.animationModule.animator!.SceneObject);
                foreach (Vector2 foot in (ReadOnlySpan<Vector2>)[body.Min, new(body.Max.X, body.Min.Y)])
                {
                    if (foot.Y < 0f || ScreenReserve.IsUnderOverlay(foot))
                    {
                        hidden.Add($"{LevelName} at {foot}");
                    }
                }

                RunFrames(1);
            }
        }

        Assert.True(hidden.Count == 0, $"The worker was hidden: {string.Join(", ", hidden.Distinct().Take(6))}.");
    }
}
