/*
 * Runs the customer cycle of a shop level: spawning, walking to the shelf and the door, returning
 * to the pool, and the limits on how many come. Tests that need a level assign Author before
 * StartGame, which builds the level from it. They then advance the simulation and compare the
 * customers in the scene with the counters of Controller and Shop. Two small tests cover the
 * saved-game mark and a shop that was never started.
 */
using Dravo.IdleGame;

namespace Dravo.Tests.Shop;

public sealed class CustomerShopTests : Idle.IdleGame
{
    /// <summary>
    /// The indexes 2 and 3 match the keys under which ShopLevel adds the controller and the shop,
    /// so changing those keys breaks both casts.
    /// </summary>
    private CustomerSpawnControllerComponent.Data Controller => (CustomerSpawnControllerComponent.Data)Player.RootComponents[2];

    private ShopSpawnerComponent.Data Shop => (ShopSpawnerComponent.Data)Player.RootComponents[3];

    [Fact]
    public void ACustomerWalksToTheShelfThenToTheDoorAndGoesBackToThePool()
    {
        var level = new ShopLevel();
        Author = level.Author;
        StartGame();
        BaseAI customer = null!;
        RunUntil(() => (customer = Scenes.Find<BaseAI>()!) is not null);
        Assert.Equal((1, 1), (Controller.CurrentCustomers, Shop.currentCustomers));
        Assert.Equal(Shop.Instance!.SceneObject.GetInChildren<BaseItemStack>()!.Transform, customer.Target);
        // Checked as soon as the customer is found, before it has walked further than the
        // tolerance of 0.1.
        Near.Equal(ShopLevel.SpawnPoint, customer.Transform.Position, 0.1f);

        RunUntil(() => customer.currentTargetIndex == 1, seconds: 15);
        Assert.True(Vector3.Distance(customer.Transform.Position, ShopLevel.ShopPlace) < 1.5f);
        Assert.Equal(level.Exit, customer.currentTargetQueue[1]);

        RunUntil(() => !customer.SceneObject.IsActive, seconds: 15);
        Assert.True(Vector3.Distance(customer.Transform.Position, ShopLevel.Door) < 1.5f);
        // Both counters must fall when the customer is put away. With a limit of 1, no further
        // customer could come otherwise.
        Assert.Equal((0, 0), (Controller.CurrentCustomers, Shop.currentCustomers));

        // The pool hands the same customer out again, at the start of its queue, and it makes a whole visit again.
        RunUntil(() => customer.SceneObject.IsActive);
        Assert.Equal(0, customer.currentTargetIndex);
        RunUntil(() => !customer.SceneObject.IsActive, seconds: 30);
        Assert.True(Vector3.Distance(customer.Transform.Position, ShopLevel.Door) < 1.5f);
    }

    [Theory]
    [InlineData(0f, new[] { 3 }, 0)]
    [InlineData(5f, new[] { 3 }, 3)]
    [InlineData(5f, new[] { 0 }, 0)]
    public void CustomersSpawnByChanceUpToTheShopsLimit(float rate, int[] limits, int most)
    {
        Author = new ShopLevel { SpawnRate = rate, Limits = limits }.Author;
        StartGame();
        int highest = 0;
        for (int step = 0; step < 150; step++)
        {
            RunSteps();
            // Sampled after each step, because a look at the end alone would miss a count that
            // went over the limit for a moment.
            highest = Math.Max(highest, Controller.CurrentCustomers);
        }

        Assert.Equal(most, highest);
        Assert.Equal(most, Scenes.FindAll<BaseAI>().Count);
    }

    [Fact]
    public void TheLevelMarksOnceThatThereIsASavedGame()
    {
        Author = level => level.Spawn(0, Template.Create("saver").Add<WenkIdle.GameDataScript>());
        StartGame();
        RunSeconds(0.3);
        Assert.Equal(0, Progress.GetInt(WenkIdle.GameDataScript.has_save));
        // The mark is still 0 after 0.3 s and set by 0.6 s, so it is written after a delay.
        RunSeconds(0.3);
        Assert.Equal(1, Progress.GetInt(WenkIdle.GameDataScript.has_save));

        RestartGame();
        // At 0.1 s the first run had no mark yet, so the 1 read here was kept from the saved
        // progress.
        RunSeconds(0.1);
        Assert.Equal(1, Progress.GetInt(WenkIdle.GameDataScript.has_save));
    }

    [Fact]
    public void AShopWithoutARankTakesNoCustomers()
    {
        // Both arrays have an entry for rank 0, but a shop that was only constructed has rank -1
        // and must answer with zeros instead of reading them.
        var shop = new ShopSpawnerComponent.Data { customerLimit = [2], customerRate = [1f] };
        Assert.Equal((-1, 0, 0f, false),
            (shop.Rank, shop.currentCustomerLimit, shop.currentCustomerRate, shop.isAvaliableForCustomer));
    }
}
