/*
 * Checks the parts of the liquid simulation that work without compute support: the buffer
 * capacity, the time step, and the fallback in which a level plays on without its liquid.
 */
using Dravo.Content.Samples;
using Dravo.Core;
using Dravo.Fx;

namespace Dravo.Tests.Effects;

public sealed class LiquidTests : WorldTest
{
    [Theory]
    [InlineData(0, 64)]
    [InlineData(64, 64)]
    [InlineData(65, 128)]
    [InlineData(2048, 2048)]
    [InlineData(2049, 4096)]
    public void CapacityIsTheNextPowerOfTwoFromSixtyFour(int count, int capacity) =>
        Assert.Equal(capacity, LiquidSimulationComponent.GetMinCapacityForCount(count));

    [Fact]
    public void WithoutComputeTheLiquidWarnsOnceAndTheLevelGoesOn()
    {
        LevelPlayer player = LiquidSample.Level.PlayLevel();
        RunSteps(10);

        Assert.True(player.IsLevelStarted);
        // The index follows the order of root components in the sample level, so reordering them
        // there breaks this cast.
        var liquid = (LiquidSimulationComponent.Data)player.RootComponents[1];
        Assert.False(liquid.IsRunning);
        Assert.Null(liquid.Transform);
        Assert.Single(Logged, entry => entry.Type == LogType.Warning && entry.Message.Contains("liquid"));
    }

    [Fact]
    public void StepFollowsTheRefreshRateAndTakesSixtyWhenTheScreenReportsNone()
    {
        var liquid = new LiquidSimulationComponent.Data { timeScale = 2 };
        Platform.RefreshRate = 0;
        // DeltaTime is timeScale over the refresh rate, here 2 / 60, and follows a later change of
        // rate.
        Assert.Equal(2f / 60, liquid.DeltaTime, 6);

        Platform.RefreshRate = 120;
        Assert.Equal(2f / 120, liquid.DeltaTime, 6);
    }
}
