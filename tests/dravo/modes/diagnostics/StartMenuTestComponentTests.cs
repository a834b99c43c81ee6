/*
 * Checks that a level without a start menu sends LevelStarted exactly once, at once for no delay
 * or after 25 steps for half a second.
 */
using Dravo.Test;
using Dravo.Tests.Levels;

namespace Dravo.Tests.Diagnostics;

public sealed class StartMenuTestComponentTests : LevelTest
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 25)]
    public void WithoutAStartMenuTheLevelStartsOnceTheDelayIsOver(float delay, int steps)
    {
        PlayProbed(new StartMenuTestComponent.Data { subscribeDelay = delay }, StartMenuTestComponent.Out.LevelStarted);
        // Stops one step short, where a delayed start must not have fired yet.
        RunSteps(steps - 1);
        Assert.Equal(delay == 0f ? [StartMenuTestComponent.Out.LevelStarted] : [], Inputs);

        RunSteps(2);
        Assert.Equal([StartMenuTestComponent.Out.LevelStarted], Inputs);
    }
}
