/*
 * Lets the shop sample run by itself, with no input, and checks the rules its customers and worker
 * have to keep. The first test samples the street at each check of its waits, until something has
 * been sold and a customer has gone, and counts any breach on the way. The second checks when the
 * flag for an existing save is set, and that it outlasts a restart.
 */
using Dravo.Content.Samples;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.WenkIdle;

namespace Dravo.Tests.Content;

public sealed class ShopSampleTests : WorldTest
{
    private static BaseLevelPlayer Street => Scenes.Find<BaseLevelPlayer>()!;

    [Fact]
    public void CustomersKeepOffTheLawnTakeWhatTheWorkerStocksPayWhileItMindsTheTillAndLeave()
    {
        new ShopSample().Launch();
        RunUntil(() => Scenes.Find<BaseAI>() is not null, seconds: 10);
        // Depends on the customer spawner being the third root component of the level.
        var controller = (CustomerSpawnControllerComponent.Data)Street.RootComponents[2];
        WorldText sign = Scenes.FindAll<WorldText>().Single(text => text.Text.StartsWith("Sold", StringComparison.Ordinal));
        BuyZoneController cashierSpot = Scenes.Find<BuyZoneController>()!;
        Transform worker = Scenes.FindAll<Errand>().Single().Transform;
        BoxCollider3D lawn = Scenes.Find<NavMeshBehaviour>()!.SceneObject.Get<BoxCollider3D>()!;
        // Compares distances from the lawn's centre with half its size along X and Z; height is
        // ignored, and the edge itself doesn't count as lawn.
        bool OnTheLawn(Vector3 point) => MathF.Abs(point.X - lawn.Transform.Position.X) < lawn.Size.X / 2f
            && MathF.Abs(point.Z - lawn.Transform.Position.Z) < lawn.Size.Z / 2f;
        bool WorkerAtTheTill() => Vector3.Distance(worker.Position, cashierSpot.Transform.Position) < 1f;
        int onTheLawn = 0, soldWithoutTheWorker = 0, tillOpenWithoutTheWorker = 0;
        string sold = sign.Text;
        // Runs inside the wait conditions, so brief breaches are caught too. A sale is noticed as
        // a change of the sign's text since the last check, which is why the text is stored again
        // at the end.
        void Watch()
        {
            onTheLawn += Scenes.FindAll<BaseAI>().Count(ai => OnTheLawn(ai.Transform.Position));
            soldWithoutTheWorker += sign.Text != sold && !WorkerAtTheTill() ? 1 : 0;
            tillOpenWithoutTheWorker += cashierSpot.zoneTrigger!.Enabled && !WorkerAtTheTill() ? 1 : 0;
            sold = sign.Text;
        }

        RunUntil(() => { Watch(); return sign.Text != "Sold 0"; }, seconds: 60);
        // A customer who has left is found as an inactive one, hence the search that includes
        // inactive objects.
        RunUntil(() => { Watch(); return Scenes.FindAll<BaseAI>(includeInactive: true).Any(ai => !ai.SceneObject.IsActive); },
            seconds: 40);
        Assert.Equal((0, 0, 0), (onTheLawn, soldWithoutTheWorker, tillOpenWithoutTheWorker));
        Assert.InRange(controller.CurrentCustomers, 0, 5);
        Assert.All(controller.Shops, shop => Assert.InRange(shop.currentCustomers, 0, shop.currentCustomerLimit));

        // The straight way from the entrance to a shelf crosses the lawn, so that keeping off it takes a detour.
        Vector3 entrance = Scenes.Find<CustomerSpawner>()!.Transform.Position;
        // Tests 40 points along the straight line, from the entrance up to 39/40 of the way.
        // Without such a crossing, a lawn count of zero would prove nothing.
        Assert.Contains(Scenes.FindAll<ShopShelf>(), shelf => Enumerable.Range(0, 40)
            .Any(step => OnTheLawn(Vector3.Lerp(entrance, shelf.shelf.Transform.Position, step / 40f))));
    }

    [Fact]
    public void TheStreetMarksTheGameAsSavedHalfASecondAfterItStarts()
    {
        new ShopSample().Launch();
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        AGameProgress progress = Street.Context.GameProgressValue;
        // The two checks, at about 0.4 and 0.6 seconds, enclose the half second.
        RunSeconds(0.4);
        Assert.Equal(0, progress.GetInt(GameDataScript.has_save));
        RunSeconds(0.2);
        Assert.Equal(1, progress.GetInt(GameDataScript.has_save));

        Restart();
        new ShopSample().Launch();
        RunUntil(() => Scenes.Find<BaseLevelPlayer>() is { IsLevelStarted: true }, seconds: 2);
        // Read as soon as the level has started, before another half second passes, so the 1 comes
        // from the save.
        Assert.Equal(1, Street.Context.GameProgressValue.GetInt(GameDataScript.has_save));
    }
}
