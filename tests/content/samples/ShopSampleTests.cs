using Dravo.Content.Samples;
using Dravo.IdleGame;

namespace Dravo.Tests.Content;

public sealed class ShopSampleTests : WorldTest
{
    [Fact]
    public void CustomersTakeWhatTheWorkerStocksPayAndLeave()
    {
        new ShopSample().Launch();
        RunUntil(() => Scenes.Find<BaseAI>() is not null, seconds: 10);
        var controller = (CustomerSpawnControllerComponent.Data)Scenes.Find<Dravo.HyperCasualSetup.BaseLevelPlayer>()!.RootComponents[2];
        WorldText sign = Scenes.FindAll<WorldText>().Single(text => text.Text.StartsWith("Sold", StringComparison.Ordinal));

        RunUntil(() => sign.Text != "Sold 0", seconds: 40);
        RunUntil(() => Scenes.FindAll<BaseAI>(includeInactive: true).Any(ai => !ai.SceneObject.IsActive), seconds: 20);
        Assert.InRange(controller.CurrentCustomers, 0, 5);
        Assert.All(controller.Shops, shop => Assert.InRange(shop.currentCustomers, 0, shop.currentCustomerLimit));
    }
}
