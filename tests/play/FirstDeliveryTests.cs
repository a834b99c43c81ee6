using Dravo.Brackton;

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
}
