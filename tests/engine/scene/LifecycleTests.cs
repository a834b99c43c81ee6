/*
 * Checks the order in which a world calls its objects' hooks, and what destruction, deactivation,
 * scene loads, pauses and exceptions do to it. Probes write the hooks they get into one shared
 * journal, the world runs for some steps or frames, and AssertJournal compares the text and
 * empties the journal for the next phase. Timed sequences, instance ids and allocations are
 * checked from the values the engine reports. The order within a phase is part of what is
 * expected, so it matters in which order a test adds its objects.
 */
namespace Dravo.Tests.Engine;

public sealed class LifecycleTests : WorldTest
{
    private readonly List<string> _journal = [];

    /// <summary>
    /// The request to destroy comes in a's first frame hook, yet b still gets its frame and both
    /// get their late hook before the teardown. The second step adds nothing to the journal.
    /// </summary>
    [Fact]
    public void HooksRunInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        Probe parent = AddProbe("a", "frame", probe => probe.SceneObject.Destroy());
        Probe child = parent.SceneObject.AddChild("b").Add(new Probe(_journal));
        AssertJournal("a create, a enable, b create, b enable");

        RunSteps(2);

        AssertJournal(
            "a start, b start, a step, b step, a frame, b frame, a late, b late, a disable, b disable, a destroy, b destroy");
        Assert.False(child.Exists() || ((object)child.SceneObject).Exists() || child.Transform.Exists());
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void CreationWaitsForActivationButNotForEnabling()
    {
        // Both switches start off: the inactive parent holds back even create, while the probe's
        // own Enabled holds back enable and what follows it.
        var parent = new SceneObject("parent") { IsActive = false };
        Probe probe = parent.AddChild("a").Add(new Probe(_journal) { Enabled = false });
        RunSteps();
        AssertJournal("");

        parent.IsActive = true;
        RunSteps();
        AssertJournal("a create");

        probe.Enabled = true;
        RunSteps();
        // Switched off and on between two frames, the probe gets disable and enable again but no
        // second start.
        probe.Enabled = false;
        probe.Enabled = true;
        RunSteps();
        AssertJournal("a enable, a start, a step, a frame, a late, a disable, a enable, a step, a frame, a late");
    }

    /// <summary>
    /// The probe deactivates its own object from inside a hook, and its remaining hooks stop there.
    /// In create it was not enabled yet, so no disable follows; from enable on, a disable closes
    /// the list.
    /// </summary>
    [Theory]
    [InlineData("create", "a create")]
    [InlineData("enable", "a create, a enable, a disable")]
    [InlineData("start", "a create, a enable, a start, a disable")]
    [InlineData("frame", "a create, a enable, a start, a step, a frame, a disable")]
    public void DispatchSurvivesDeactivationInsideAHook(string hook, string expected)
    {
        AddProbe("a", hook, probe => probe.SceneObject.IsActive = false);
        AddProbe("b");
        RunSteps(2);

        // Two frames of b show that a's disappearance made the dispatch neither skip nor repeat
        // its neighbour.
        Assert.Equal(2, _journal.Count(entry => entry == "b frame"));
        _journal.RemoveAll(entry => entry.StartsWith('b'));
        AssertJournal(expected);
    }

    [Fact]
    public void ExceptionInAHookIsLoggedWithItsObjectAndTheFrameGoesOn()
    {
        AddProbe("culprit", "frame", _ => throw new InvalidOperationException("boom"));
        // Added after the culprit, so its frame hook is reached only if the exception did not
        // break off the loop.
        AddProbe("b");
        RunSteps();

        ExpectError("boom [culprit");
        Assert.Contains("b frame", _journal);
    }

    [Fact]
    public void LongFrameCountsAsAThirdOfASecondAndPauseStopsOnlyTheSteps()
    {
        AddProbe("a", "step", _ => Assert.Equal(Clock.FixedDeltaTime, Clock.DeltaTime));
        // The steps catch up with a third of a second, which makes 16, where five seconds would
        // need about fifteen times as many. RealTime still counts the full five.
        World.RunFrame(5.0);
        Assert.Equal(16, _journal.Count(entry => entry == "a step"));
        Assert.Equal(5f, Clock.RealTime);

        _journal.Clear();
        Clock.TimeScale = 0f;
        // A frame given 0.0 must still report a positive unscaled delta, while the zero time scale
        // makes the scaled one 0 and leaves out the step.
        World.RunFrame(0.0);
        AssertJournal("a frame, a late");
        Assert.True(Clock.DeltaTime == 0f && Clock.UnscaledDeltaTime > 0f);
    }

    [Fact]
    public void SequenceRunsAtOnceThenHonoursEachKindOfWait()
    {
        List<int> frames = [];
        AddProbe("a").StartSequence(Steps());
        Clock.TimeScale = 0.5f;
        RunSeconds(2);

        // The leading 0 comes from the part that runs inside StartSequence. At half speed 0.255
        // scaled seconds last 0.51 real ones, or 30.6 frames of a sixtieth, so 31: 3 + 31 = 34.
        // The same wait in real seconds is 15.3 frames, so 16: 34 + 16 = 50.
        Assert.Equal([0, 1, 2, 3, 34, 50, 70], frames);

        IEnumerator<Wait> Steps()
        {
            // Functions, so that a wait is made when the sequence reaches it and not when the
            // sequence starts.
            Func<Wait>[] waits =
            [
                () => Wait.NextFrame, () => Wait.NextFrame, () => Wait.PhysicsStep, () => Wait.Seconds(0.255f),
                () => Wait.RealSeconds(0.255f), () => Wait.Until(() => Clock.FrameCount >= 70),
            ];
            frames.Add(Clock.FrameCount);
            foreach (Func<Wait> wait in waits)
            {
                yield return wait();
                frames.Add(Clock.FrameCount);
            }
        }
    }

    [Fact]
    public void TwoEndOfFrameWaitsTakeTwoFrames()
    {
        Sequence sequence = AddProbe("a").StartSequence(Enumerable.Repeat(Wait.EndOfFrame, 2).GetEnumerator());
        // The second wait begins at the end of this frame and must not be met by that same end.
        RunFrames();
        Assert.False(sequence.IsDone);
        RunFrames();
        Assert.True(sequence.IsDone);
    }

    [Fact]
    public void SequenceOutlivesDisablingButNotDeactivation()
    {
        Probe disabled = AddProbe("disabled");
        Probe deactivated = AddProbe("deactivated");
        List<string> called = [];
        disabled.CallAfter(0.1f, () => called.Add("disabled"));
        deactivated.CallAfter(0.1f, () => called.Add("deactivated"));

        disabled.Enabled = false;
        deactivated.SceneObject.IsActive = false;
        // Active again before a frame has run, yet the delayed call is lost: the deactivation
        // itself ends it, not the state found at the next frame.
        deactivated.SceneObject.IsActive = true;
        RunSeconds(1);

        Assert.Equal(["disabled"], called);
    }

    [Fact]
    public void LoadedSceneIsHeldBackAndSparesSurvivors()
    {
        Scenes.Start(
            () =>
            {
                // Switched off before the builder returns, the probe is created but gets no
                // enable, so its destruction brings no disable either.
                AddProbe("old").Enabled = false;
                _ = new SceneObject("survivor") { SurvivesSceneLoad = true };
            },
            () => AddProbe("new").Enabled = false);
        SceneLoad load = Scenes.Load(1);
        load.AllowActivation = false;
        RunFrames(3);
        AssertJournal("old create");

        load.AllowActivation = true;
        RunFrames();
        World.NotifyQuitting();

        // The quit reaches new although it is disabled; old is gone by then.
        AssertJournal("old destroy, new create, new quit");
        Assert.Equal(["survivor", "new"], Scenes.Roots.Select(root => root.Name));
    }

    // Game code seeds the shared generator with instance ids, so a world must number its objects the same whatever ran
    // before it in the process.
    [Fact]
    public void EachWorldNumbersItsObjectsAfresh()
    {
        int[] first = MakeSome();
        // Uses up further ids, so that numbering which ran on into the next world would give other
        // values there.
        for (int i = 0; i < 10; i++)
        {
            new SceneObject("more").Destroy();
        }

        RunFrames();
        World.Dispose();
        // Made while no world exists to number it, so its id has to come from the negative side,
        // apart from the positive ones inside a world.
        var loose = new Material();
        Restart();

        int[] again = MakeSome();
        Assert.Equal(first, again);
        Assert.All(again, id => Assert.True(id > 0));
        Assert.True(loose.InstanceId < 0, $"An object made outside a world took id {loose.InstanceId}.");

        static int[] MakeSome()
        {
            var root = new SceneObject("root");
            Spinner spinner = root.Add<Spinner>();
            return [root.InstanceId, spinner.InstanceId, root.AddChild("child").InstanceId, new Material().InstanceId];
        }
    }

    [Fact]
    public void QuietFrameAllocatesNothing()
    {
        // Built before the measurement, so that just the switching and the frames count.
        var blinker = new SceneObject("blinker");
        blinker.AddChild("child").Add<Spinner>();

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                blinker.IsActive = !blinker.IsActive;
                RunFrames(3);
            }
        }));
    }

    /// <summary>
    /// A probe notes a hook before it reacts, so a hook whose reaction throws is still in the
    /// journal.
    /// </summary>
    private Probe AddProbe(string name, string? trigger = null, Action<Probe>? reaction = null) =>
        new SceneObject(name).Add(new Probe(_journal, trigger, reaction));

    private void AssertJournal(string expected)
    {
        Assert.Equal(expected, string.Join(", ", _journal));
        _journal.Clear();
    }

    private sealed class Spinner : Behaviour
    {
        protected override void OnFrame() => Transform.Rotation *= Rotations.About(Vector3.UnitY, 1f);
    }
}
