using Dravo.Content.Kit;
using Dravo.Core;

namespace Dravo.Tests.Levels;

/// <summary>The base of tests that author a small level and play it.</summary>
public abstract class LevelTest : WorldTest
{
    protected LevelBuilder Builder { get; set; } = new("test level");

    protected LevelPlayer Player { get; set; } = null!;

    /// <summary>What every <see cref="Probe"/> has been sent, in order.</summary>
    protected static List<(int Input, object? Value)> Received => World.Local<Probe.Journal>().Inputs;

    protected static List<int> Inputs => [.. Received.Select(call => call.Input)];

    protected static List<object?> Values => [.. Received.Select(call => call.Value)];

    /// <summary>Starts the level. No physics step has run since when this returns.</summary>
    protected void Play()
    {
        Player = Builder.Build().PlayLevel();
        for (int frame = 0; frame < 5 && !Player.IsLevelStarted; frame++)
        {
            RunSteps();
        }

        Assert.True(Player.IsLevelStarted);
    }

    /// <summary>
    /// Plays a record at key 1, each of whose given outputs leads to the same-numbered input of a probe at key 0.
    /// </summary>
    protected void PlayProbed(BaseComponent record, params int[] outputs)
    {
        LevelEntry probe = Builder.Add(0, new Probe.Data());
        LevelEntry entry = Builder.Add(1, record);
        foreach (int output in outputs)
        {
            entry.Wire(output, probe, output);
        }

        Play();
    }

    protected T Record<T>(int key)
        where T : BaseComponent => (T)Player.RootComponents[key];

    /// <summary>Sends a value to an input of a record, by default the one that <see cref="PlayProbed"/> plays.</summary>
    protected object? Send(int input, object? value = null, int key = 1) =>
        Player.RootComponents[key].HandleInput(null, input, value);
}
