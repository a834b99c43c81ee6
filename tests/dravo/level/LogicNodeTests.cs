/*
 * Drives the logic records of a level one at a time: comparator, operator, timer, router, start
 * triggers, logger and pointer input. Most tests use PlayProbed, which wires each listed output to
 * the same-numbered input of a probe, so the probe's inputs show which outputs fired and its
 * values what they carried. Play returns before a physics step has run since the start, so step
 * counts in the timer tests are exact. A step lasts 0.02 s.
 */
using Dravo.Content.Kit;
using Dravo.Core.Components;
using Comparison = Dravo.Core.Components.ComparatorComponent.Data.ComparisonMode;
using Operation = Dravo.Core.Components.OperatorComponent.Data.Mode;

namespace Dravo.Tests.Levels;

public sealed class LogicNodeTests : LevelTest
{
    /// <summary>
    /// Each letter is the result for 1, 2, 3 and NaN against the reference 2. NaN fails each
    /// comparison except NotEqual, as floating-point rules demand.
    /// </summary>
    [Theory]
    [InlineData(Comparison.GraterThan, "FFTF")]
    [InlineData(Comparison.GraterEqual, "FTTF")]
    [InlineData(Comparison.Equal, "FTFF")]
    [InlineData(Comparison.NotEqual, "TFTT")]
    [InlineData(Comparison.LessEqual, "TTFF")]
    [InlineData(Comparison.LessThan, "TFFF")]
    public void AComparatorJudgesLessEqualGreaterAndNotANumber(Comparison mode, string results)
    {
        PlayProbed(new ComparatorComponent.Data { value = 2, comparisonMode = mode }, 0, 1);

        Array.ForEach([1f, 2f, 3f, float.NaN], number => Send(ComparatorComponent.In.Compare, number));

        // Output 0 stands for true and 1 for false, so the output number picks the letter.
        Assert.Equal(results, string.Concat(Inputs.Select(output => "TF"[output])));
    }

    /// <summary>
    /// The held result starts as true. Against 5, 6 keeps it true and is silent, 4 turns it false
    /// and fires output 1, and 3 changes nothing. Fire then sends the current result whatever the
    /// mode, which is all that Manual sends.
    /// </summary>
    [Theory]
    [InlineData(ComparatorComponent.Data.TriggerMode.OnComparisonResultChanged, new[] { 1, 1 })]
    [InlineData(ComparatorComponent.Data.TriggerMode.Manual, new[] { 1 })]
    public void AComparatorCanHoldItsResultBack(ComparatorComponent.Data.TriggerMode mode, int[] outputs)
    {
        PlayProbed(new ComparatorComponent.Data { triggerMode = mode, startValue = true }, 0, 1);

        Send(ComparatorComponent.In.SetReference, 5f);
        Array.ForEach([6f, 4f, 3f], number => Send(ComparatorComponent.In.Compare, number));
        Send(ComparatorComponent.In.Fire);

        Assert.Equal(outputs, Inputs);
    }

    /// <summary>
    /// An operand not yet set counts as 0: after SetLeft alone, Add gives 6 + 0 and Divide gives 6
    /// / 0, infinity. ForEveryPair yields a single 4 over all three sends, and OnlyManually yields
    /// 12 once.
    /// </summary>
    [Theory]
    [InlineData(Operation.Add, OperatorComponent.Data.TriggerMode.ForEveryInput, new[] { 6f, 8f, 8f })]
    [InlineData(Operation.Divide, OperatorComponent.Data.TriggerMode.ForEveryInput, new[] { float.PositiveInfinity, 3f, 3f })]
    [InlineData(Operation.Subtract, OperatorComponent.Data.TriggerMode.ForEveryPair, new[] { 4f })]
    [InlineData(Operation.Multiply, OperatorComponent.Data.TriggerMode.OnlyManually, new[] { 12f })]
    public void AnOperatorFiresAsItsRuleSays(Operation operation, OperatorComponent.Data.TriggerMode rule, float[] results)
    {
        PlayProbed(new OperatorComponent.Data { Operation = operation, TriggerRule = rule }, 0);

        Send(OperatorComponent.In.SetLeft, 6f);
        Send(OperatorComponent.In.SetRight, 2f);
        Send(OperatorComponent.In.Fire);

        Assert.Equal(results.Cast<object>(), Values);
    }

    [Fact]
    public void ATimerFiresItsTimesInListOrderOneAStep()
    {
        // The second time is shorter but waits its turn: nothing has fired after 0.18 s, although
        // 0.1 s has passed. Step 10 passes 0.19 and fires output 0, and step 11 fires output 1.
        PlayProbed(new TimerComponent.Data { Times = [0.19f, 0.1f], startOnAwake = true }, 0, 1);

        foreach ((int steps, int fired) in new[] { (9, 0), (1, 1), (1, 2), (30, 2) })
        {
            RunSteps(steps);
            Assert.Equal(Enumerable.Range(0, fired), Inputs);
        }
    }

    [Fact]
    public void ANewTimeKeepsWhatHasElapsed()
    {
        PlayProbed(new TimerComponent.Data { startOnAwake = true }, 0);
        RunSteps(5);

        // Five steps are 0.10 s, so one more reaches 0.12 and passes the new time. Had the clock
        // been set back, it would stand at 0.02.
        Send(TimerComponent.In.SetTime, 0.11f);
        RunSteps();

        Assert.Single(Received);
    }

    [Theory]
    [InlineData(new float[0], 0)]
    [InlineData(new[] { 0f, 9f }, 1)]
    public void ATimerThatHasRunOutOfTimesStopsUntilItIsRestarted(float[] times, int fired)
    {
        PlayProbed(new TimerComponent.Data { Times = times, startOnAwake = true }, 0, 1);
        RunSteps();

        // Setting a time does not revive a timer that has used up its list. In the second row the
        // 0 has fired, and the new time replaces the pending 9, so its routine ends as well.
        Send(TimerComponent.In.SetTime, 0.05f);
        RunSteps(10);
        Assert.Equal((fired, 0), (Received.Count, Player.FixedRoutineManager.RoutineCount));

        Send(TimerComponent.In.Start);
        RunSteps(10);
        Assert.Equal(fired + 1, Received.Count);
    }

    [Fact]
    public void ARouterPassesValuesToWhatIsSelected()
    {
        PlayProbed(new ConnectionControl.Data { defaultIndex = 3 }, 7, 3);

        Send(ConnectionControl.In.Route, "default");
        (int, object?, string)[] script =
            [(7, null, "by slot"), (101, null, "all"), (102, null, "none"), (103, 3.9f, "by value")];
        foreach ((int input, object? selector, string value) in script)
        {
            Send(input, selector);
            Send(ConnectionControl.In.Route, value);
        }

        Assert.Equal([(3, "default"), (7, "by slot"), (7, "all"), (3, "all"), (3, "by value")], Received);
    }

    [Fact]
    public void StartTimeWorkRunsNumbersFirstThenPullsThenTheMapEvent()
    {
        LevelEntry probe = Builder.Add(0, new Probe.Data());
        // Keys 1, 2, 3 are the reverse of the expected order, so the order must come from the kind
        // of work, not from the keys. The event comes a step after the other two.
        Builder.Add(1, new MapEventComponent.Data()).Wire(0, probe, 1);
        // Output 0 pulls the number from record 3, and output 1 passes it on to the probe.
        Builder.Add(2, new GetAndFireComponent.Data { triggerAtStart = true })
            .Wire(0, 3, NumberComponent.In.Get).Wire(1, probe, 2);
        Builder.Add(3, new NumberComponent.Data { Value = 8, triggerOnAwake = NumberComponent.Data.Mode.TriggerOnAwake })
            .Wire(0, probe, 3);
        Play();

        RunSteps();
        Assert.Equal([(3, 8f), (2, 8f)], Received);
        RunSteps();
        Assert.Equal([3, 2, 1], Inputs);
    }

    [Theory]
    [InlineData("speed", false, "speed: 1.5")]
    [InlineData("at {0:F2} m/s", true, "at 1.50 m/s")]
    public void ALoggerLabelsOrFormatsItsInput(string label, bool asFormat, string line)
    {
        PlayProbed(new DebugComponent.Data { label = label, useLabelAsFormat = asFormat });

        // A plain label goes before the value; as a format string it receives the value as
        // argument 0.
        Send(4, 1.5f);

        Assert.Equal(line, Assert.Single(Logged).Message);
    }

    [Fact]
    public void ThePointerIsReportedOnItsPlaneWhileItIsPressed()
    {
        Camera camera = new SceneObject("camera").Add<Camera>();
        var point = new Vector3(1, 2, 10);
        PlayProbed(new MouseInputComponent.Data { center = new Vector3(0, 0, 10) }, 0, 1, 2);
        RunSteps();

        // The world point is projected to the screen, so reading it back on the plane at z = 10
        // must give the same point.
        Input.Feed.PointerDown(camera.WorldToScreen(point).XY);
        RunSteps(2);
        Input.Feed.PointerUp();
        RunSteps(2);

        // The first pressed step sends the position and then the press, the second only the
        // position. The release sends output 2 once, and the step after it is silent.
        Assert.Equal([0, 1, 0, 2], Inputs);
        Near.Equal(point, Assert.IsType<Vector3>(Values[0]));
    }
}
