/*
 * Plays three short clips through an adapter on a real animator graph and checks which one runs,
 * how far it has moved the object and whether pooled entries are returned. The constructor builds
 * one graph state per clip, plus a rest state that each clip fades into when it ends. Slide clips
 * move the object along X, so its position shows the animation's progress. The splitter and
 * sequence tests drive their helpers through Start and then Update, with the running state kept in
 * an updater passed by reference.
 */
using static Dravo.Tests.TestClips;

namespace Dravo.Tests.Foundation;

public sealed class AnimatorAdapterTests : WorldTest
{
    /// <summary>
    /// These three values index the adapter's animations array, not the graph's states, where rest
    /// comes first. They must keep the order of the clips array.
    /// </summary>
    private const int Wave = 0;
    private const int Bow = 1;
    private const int Swing = 2;
    /// <summary>
    /// Assigned to the shared generator before each sequence update, so that weighted picks after
    /// the first don't vary between runs.
    /// </summary>
    private const ulong StateThatDrawsZero = 0x61C8864680B583EB;

    private static readonly int s_pace = Animator.Hash("pace");

    private readonly AnimatorAdapter _adapter;

    public AnimatorAdapterTests()
    {
        // Swing covers 4 units in 4 s, so at normal speed its X equals its time in seconds. Wave
        // and bow last only 0.5 s.
        AnimationClip[] clips = [Slide("wave", 0f, 1f, 0.5f), Slide("bow", 0f, 1f, 0.5f), Slide("swing", 0f, 4f, 4f)];
        Animator animator = NewAnimator(new GraphLayer(
            "base",
            [new("rest"), new("wave", clips[0]), new("bow", clips[1]), new("swing", clips[2]) { SpeedParameter = s_pace }],
            [.. clips.Select(clip => new GraphTransition(clip.Name, "rest") { ExitTime = 1f, FadeSeconds = 0.1f })]));
        _adapter = animator.SceneObject.Add(new AnimatorAdapter
        {
            animator = animator,
            animations = [new() { clip = clips[0] }, new() { clip = clips[1] }, new() { clip = clips[2], speedKey = s_pace }],
        });
    }

    private float X => _adapter.Transform.LocalPosition.X;

    /// <summary>
    /// Counts the entries handed out by the current world's pool, including those still waiting in
    /// a queue.
    /// </summary>
    private static int EntriesInUse => World.Local<AnimationStatePool<AnimatorAdapter.Entry>>().ActiveList.Count;

    [Fact]
    public void AQueuedAnimationStartsWhenTheGraphLeavesTheFirstAndOldHandlesGoStale()
    {
        Assert.Null(_adapter.PlayOrdered(-1, -1, true));
        AnimationState first = _adapter.PlayOrdered(Wave, Bow, false)!;
        AnimationStateSafe safe = first.ToSafeReference();
        RunSeconds(0.3);
        // At 0.3 s the 0.5 s wave is still running, so the same state comes back and its time
        // isn't reset.
        Assert.Same(first, _adapter.PlayIfNotPlaying(Wave, false));
        Near.Equal(0.3f, first.Time, 0.02f);
        Assert.True(safe.IsPlaying(_adapter));

        RunSeconds(0.3);
        Assert.True(_adapter.IsPlaying(0, Bow));

        // The state object is reused for the new play, so comparing references can't tell the two
        // plays apart. The safe reference can, and it reports the earlier play as over.
        Assert.Same(first, _adapter.PlayAnimation(Wave, false));
        Assert.False(safe.IsPlaying(_adapter));
    }

    [Fact]
    public void ACrossFadedAnimationOutlivesItsFirstFrameAndCanBeSoughtAndPaced()
    {
        AnimationState state = _adapter.PlayAnimation(Swing, false, crossFadeTime: 0.1f);
        RunFrames(3);
        Assert.True(_adapter.IsPlaying(state));

        state.Time = 1f;
        Near.Equal(1f, X);
        // A 4 s clip asked to last 2 s runs at double speed, so half a second moves X from 1 to 2.
        state.PlayDuration = 2f;
        RunSeconds(0.5);
        Near.Equal(2f, X);
    }

    [Fact]
    public void EntriesThatNeverPlayGoBackToThePool()
    {
        _adapter.QueueAnimation(Wave, false);
        _adapter.QueueAnimation(Bow, false);
        _adapter.QueueAnimation(Swing, false);
        // Three requests leave two entries in use, so one that was queued but never played has
        // already gone back.
        Assert.Equal(2, EntriesInUse);
        _adapter.StopAnimation();
        Assert.Equal(0, EntriesInUse);

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            _adapter.PlayOrdered(Wave, Bow, false);
            _adapter.PlayOrdered(Bow, Wave, false);
            // Longer than the two 0.5 s clips together, so the ordered plays can run out within
            // the measured body.
            RunSeconds(1.2);
        }));

        _adapter.PlayOrdered(Wave, Bow, false);
        _adapter.SceneObject.DestroyNow();
        Assert.Equal(0, EntriesInUse);
    }

    [Fact]
    public void ASplitterReachesEachMarkOnTime()
    {
        var splitter = new AnimationSpliter
        {
            animation = Swing,
            divisions = [new() { duration = 1f, aimationProgress = 0.5f }, new() { duration = 2f, aimationProgress = 1f }],
        };
        AnimationSpliter.Updater updater = default;

        splitter.Start(0, _adapter, ref updater);
        // The first mark is due after 1 s: 49 steps fall just short of it and 51 pass it, which is
        // when changed turns true.
        RunSteps(49);
        Assert.True(splitter.Update(_adapter, ref updater, out bool changed));
        Assert.False(changed);
        RunSteps(2);
        Assert.True(splitter.Update(_adapter, ref updater, out changed) && changed);
        Near.Equal(2f, X, 0.05f);
        // The first half of the 4 s clip was squeezed into 1 s at speed 2. The second half has 2
        // s, hence speed 1, and the durations add up to 3.
        Assert.Equal((1f, 3f), (updater.state.Speed, splitter.TotalTime));

        updater.FinishCurrentState();
        Assert.False(splitter.Update(_adapter, ref updater, out _));
    }

    [Theory]
    [InlineData(true, 2f, 1f)]
    [InlineData(false, 0f, 0f)]
    public void AnAnimatorSplitterSetsTheSpeedOnlyWhenItHasAState(bool hasState, float firstSpeed, float secondSpeed)
    {
        var splitter = new AnimatorSplitter
        {
            animation = hasState ? Animator.Hash("swing") : 0,
            animationSpeed = s_pace,
            divisions = [new() { duration = 1f, animationProgress = 0.5f }, new() { duration = 2f, animationProgress = 1f }],
        };
        Animator animator = _adapter.animator;
        AnimatorSplitter.Updater updater = default;

        splitter.Start(animator, ref updater);
        Assert.Equal(firstSpeed, animator.GetFloat(s_pace));
        RunSteps(51);
        Assert.True(splitter.Update(animator, ref updater, out _));
        Assert.Equal(secondSpeed, animator.GetFloat(s_pace));
        RunSteps(101);
        Assert.False(splitter.Update(animator, ref updater, out _));
    }

    [Theory]
    [InlineData(AnimationSequence.OperationMode.PlayStraight, "^01$")]
    [InlineData(AnimationSequence.OperationMode.LoopLast, "^01111$")]
    [InlineData(AnimationSequence.OperationMode.WeightedOnce, "^[01]$")]
    [InlineData(AnimationSequence.OperationMode.WeightedLoop, "^[01]1111$")]
    public void ASequencePlaysInTheOrderOfItsMode(AnimationSequence.OperationMode mode, string pattern)
    {
        var sequence = new AnimationSequence
        {
            operationMode = mode,
            animations = [new() { animation = Wave, weight = 0f }, new() { animation = Bow, weight = 1f }],
        };
        AnimationSequence.Updater updater = default;
        string played = "";

        sequence.Start(0, _adapter, ref updater);
        do
        {
            played += _adapter.GetCurrent()!.AnimationId;
            // Waits for the current animation to end before Update may start the next. Update
            // returns true when the sequence is over, and five plays are enough to prove a loop.
            RunUntil(() => _adapter.GetCurrent() is null);
            Rng.Shared.State = StateThatDrawsZero;
        }
        while (played.Length < 5 && !sequence.Update(ref updater));

        Assert.Matches(pattern, played);
    }
}
