/*
 * Checks the components that hold or pick a value: numbers, vectors, points, lists, random picks
 * and scores. Most tests wire a probe to the record's output with PlayProbed, send inputs, and
 * compare the values that arrived in order with the answers the record gives when asked directly.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Tests.Levels;

public sealed class ValueNodeTests : LevelTest
{
    [Theory]
    [InlineData(NumberComponent.Data.Mode.None, new[] { 5f, 7f, 4f, 5f, 4f, 4f })]
    [InlineData(NumberComponent.Data.Mode.TriggerOnAwake, new[] { 9f, 5f, 7f, 4f, 5f, 4f, 4f })]
    [InlineData(NumberComponent.Data.Mode.TriggerManually, new[] { 4f })]
    public void ANumberAnnouncesChangesAsItsModeSays(NumberComponent.Data.Mode mode, float[] fired)
    {
        PlayProbed(new NumberComponent.Data { Value = 9, triggerOnAwake = mode }, 0);
        RunSteps();

        // From 9, the calls set 5, add 2, subtract 3, step up by one, step down by one, and last
        // fire the value unchanged. That gives 5, 7, 4, 5, 4, 4, and in manual mode just the final
        // 4.
        Array.ForEach([(10, 5f), (11, 2f), (12, 3f), (14, 0f), (15, 0f), (13, 0f)], call => Send(call.Item1, call.Item2));

        Assert.Equal(fired.Cast<object>(), Values);
        // Only a boxed float is accepted; an int is refused as well. The 4 read below shows that
        // the failed calls left the value alone.
        Assert.All(new object?[] { null, 1, "1" }, wrong => Assert.Throws<InvalidCastException>(() => Send(10, wrong)));
        Assert.Equal(4f, Send(20));
    }

    [Fact]
    public void AVectorFiresInsideItsStartAndOnChanges()
    {
        PlayProbed(new Vector3Component.Data { Value = Vector3.One, triggerOnAwake = true, autoTrigger = true }, 0);

        Send(Vector3Component.In.Subtract, Vector3.UnitY);

        // The first value arrives without a step being run, so it was fired during the start.
        Assert.Equal([Vector3.One, new Vector3(1, 0, 1)], Values);
        Assert.Equal(new Vector3(1, 0, 1), Send(20));
    }

    [Fact]
    public void APointTurnsWithItsParentButAPositionIsOnlyShifted()
    {
        LevelEntry parent = Builder.Spawn(3, Template.Create("parent")).At(5, 0).Turned(90).Scaled(2);
        Builder.Add(1, new PositionComponent.Data()).At(0, 0, 1).Under(parent).Wire(0, Builder.Add(0, new Probe.Data()), 0);
        Builder.Add(2, new PointComponent.Data()).At(0, 0, 1).Under(parent);

        Play();

        // The position takes only the parent's shift: (5, 0, 0) + (0, 0, 1).
        Assert.Equal([new Vector3(5, 0, 1)], Values);
        Assert.Equal(Vector3.UnitZ, Send(PositionComponent.In.GetLocal));
        // The point takes the whole pose: (0, 0, 1) is scaled to 2, turned onto X and shifted by
        // 5, which makes 7.
        Near.Equal(new Vector3(7, 0, 0), Assert.IsType<Vector3>(Send(PointComponent.In.GetWorld, key: 2)));
    }

    [Theory]
    [InlineData(BaseListComponent.OutputMode.Single, -10, -10)]
    [InlineData(BaseListComponent.OutputMode.Multiple, 2, 1)]
    public void AListFiresTheElementAskedFor(BaseListComponent.OutputMode mode, int firstOutput, int secondOutput)
    {
        PlayProbed(new StringListComponent.Data { keyArray = ["a", "b", "c"], outputMode = mode }, -10, 1, 2);

        Send(2);
        // The pick is cut down to element 1. In Multiple mode the element's index is the output it
        // fires, while Single sends them all through -10.
        Send(BaseListComponent.In.Pick, 1.9f);

        Assert.Throws<IndexOutOfRangeException>(() => Send(3));
        Assert.Equal([(firstOutput, "c"), (secondOutput, "b")], Received);
        Assert.Equal(3f, Send(BaseListComponent.In.GetCount));
    }

    [Fact]
    public void ASeededRandomIsAFixedPickThatLeavesTheSharedGeneratorAlone()
    {
        Builder.Add(2, new RandomComponent.Data());
        // The state is noted before the level plays, because the seeded record already picks at
        // the start.
        ulong state = Rng.Shared.State;
        PlayProbed(new RandomComponent.Data { seed = 5, minValue = 2, maxValue = 3, triggerAtStart = true }, 0);
        RunSteps();

        Assert.InRange(Assert.IsType<float>(Assert.Single(Values)), 2f, 3f);
        Assert.Equal(Values[0], Send(RandomComponent.In.Get));
        // This must come before record 2 is asked, so that the comparison covers the seeded record
        // alone.
        Assert.Equal(state, Rng.Shared.State);
        Assert.NotEqual(Send(RandomComponent.In.Get, key: 2), Send(RandomComponent.In.Get, key: 2));
    }

    [Fact]
    public void ScoresOfOneKeyShareAnEntry()
    {
        Builder.Add(1, new ScoreComponent.Data());
        Builder.Add(2, new ScoreComponent.Data { maxPotentialValue = 3 });
        Builder.Add(3, new ScoreComponent.Data { key = "Stars" });
        Play();

        Send(ScoreComponent.In.Increment);

        // Records 1 and 2 name no key and so share "Score": the increment gives 1, and adding 2.5
        // through the other record gives 3.5.
        Assert.Equal(3.5f, Send(ScoreComponent.In.Add, 2.5f, key: 2));
        ScoreComponent.ScoreData table = ScoreComponent.GetOrCreateScoreData(Player);
        Assert.Equal((4f, 0f), (table["Score"].totalValue, table["Stars"].value));
    }
}
