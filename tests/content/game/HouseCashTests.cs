using Dravo.Brackton;
using Dravo.IdleGame;

namespace Dravo.Tests.Game;

public sealed class HouseCashTests : HouseTest
{
    /// <summary>
    /// The rooms of a late house fill their piles with hundreds of thousands between two visits, and a worker who stands at
    /// one is handed all of it within seconds, not a minute of standing while there is nothing else to do.
    /// </summary>
    [Fact]
    public void WorkerAtACashPileIsHandedALateHousesTakingsWithinSeconds()
    {
        OpenHouse(0);
        MoneyItemStack pile = Scenes.FindAll<MoneyItemStack>().First(stack => stack.SceneObject.IsActiveInHierarchy);
        CharacterController worker = GameComponentIdleShopping.Get(House)!.Worker!;
        WalletComponent wallet = worker.SceneObject.GetInChildren<WalletComponent>()!;
        int before = wallet.GetAmount(0);
        pile.AddMoney(200_000);

        worker.Transform.Position = pile.Transform.Position;
        RunSeconds(6);

        Assert.Equal((0, before + 200_000), (pile.GetTotalMoney(), wallet.GetAmount(0)));
    }
}
