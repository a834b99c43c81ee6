/*
 * Drives walking characters through their action queue, move modules and animator, and checks
 * timing, order and reuse. Most of the tests take a walker from Walkers, queue actions with
 * AddAction followed by Init, and let frames run until a CallAction records the moment it was
 * reached. Walkers.Ground is called first where the walker has to find a path. Two tests put a
 * move module on a bare object instead, to look at its input and turning without a queue.
 */
using Dravo.IdleGame;
using static Dravo.IdleGame.BaseNavigationCharacter;

namespace Dravo.Tests.IdleGame;

public sealed class NavigationCharacterTests : WorldTest
{
    /// <summary>
    /// The second point is the first one moved 4 along z, which is what a goal of (0, 0, 4)
    /// relative to the corner comes to.
    /// </summary>
    private static readonly Vector3 s_first = new(4f, 0f, 0f), s_second = new(4f, 0f, 4f);

    [Fact]
    public void QueuedActionsRunOneAfterAnotherEachActivatedWhenItReachesTheHead()
    {
        Walkers.Ground();
        BaseNavigationCharacter walker = Walkers.Walker(Vector3.Zero);
        NavAgent agent = walker.SceneObject.Require<NavAgent>();
        int calledAt = 0;
        // Had this cleared callback still run, calledAt would become -1 and end the wait below
        // before the walker got to s_first.
        walker.AddAction<CallAction>().Init(_ => calledAt = -1);
        walker.ClearActions();

        walker.AddAction<MoveAction>().Init(s_first, null);
        walker.AddAction<CallAction>().Init(_ => calledAt = Clock.FrameCount);
        walker.AddAction<MoveAction>()
            .Init(Vector3.UnitZ * 4f, new SceneObject("corner", null, new Transform { Position = s_first }).Transform);
        RunFrames();
        // The move was at the head of the queue, so it has set the agent going, while the later
        // move has not yet touched the destination.
        Assert.True(agent.HasPath);
        Near.Equal(s_first, agent.Destination);

        RunUntil(() => calledAt != 0);
        Near.Equal(s_first, walker.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.True(Clock.FixedTime > 0.015f);

        // The second move gets its turn once the call is over, and its goal is turned from the
        // corner's space into world space: (0, 0, 4) + (4, 0, 0).
        RunFrames();
        Near.Equal(s_second, agent.Destination);
        RunUntil(() => !walker.moveModule.IsNavigating);
        Near.Equal(s_second, walker.Transform.Position);
    }

    [Fact]
    public void ACallWithoutCallbackEndsAtOnceAndTheNextOneRunsInTheSameFrame()
    {
        BaseNavigationCharacter walker = Walkers.Walker(Vector3.Zero);
        RunFrames();
        int calledAt = 0;
        walker.AddAction<CallAction>().Init(null);
        walker.AddAction<CallAction>().Init(_ => calledAt = Clock.FrameCount);

        RunFrames();

        // Both calls were over within the single frame that ran, so an action that ends does not
        // cost the next one a frame.
        Assert.Equal(Clock.FrameCount, calledAt);
    }

    [Fact]
    public void AnActionThatClearsTheQueueLeavesNoActionInThePoolTwice()
    {
        BaseNavigationCharacter walker = Walkers.Walker(Vector3.Zero);
        walker.AddAction<Clearing>();
        walker.AddAction<CallAction>().Init(_ => Assert.Fail("A cleared action ran."));

        RunFrames(2);

        // If clearing and ending had both handed the action back, the pool would hold it twice and
        // these two calls would return the same object.
        Assert.NotSame(walker.AddAction<Clearing>(), walker.AddAction<Clearing>());
        Assert.NotSame(walker.AddAction<CallAction>(), walker.AddAction<CallAction>());
    }

    [Fact]
    public void WithoutAnAnimatorATimedPlayEndsAtOnce()
    {
        BaseNavigationCharacter walker = Walkers.Walker(Vector3.Zero);
        walker.animationModule.animator = null;
        int calledAt = 0;
        walker.AddAction<PlayAnimation>().Init(Walkers.Wave, 0);
        walker.AddAction<CallAction>().Init(_ => calledAt = Clock.FrameCount);

        RunFrames(2);

        // Two frames ran and the call came in the first of them, so the play without an animator
        // took no frame of its own.
        Assert.Equal(Clock.FrameCount - 1, calledAt);
        Assert.Null(walker.GetAnimator());
    }

    /// <summary>
    /// The columns are the direction, then turn and drive of each module. For (0.1, 0, 1) the
    /// navigation module turns by 0.1 and the capsule module by a full 1, and both drive with the
    /// length 1.005. For (-0.5, 2, 0.5) the navigation drive counts the height, √4.5 = 2.121, while
    /// the capsule drive leaves it out, √0.5 = 0.707. Straight behind, where x is 0, both turn by a
    /// full -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 1f, 1f, 1f)]
    [InlineData(0.1f, 0f, 1f, 0.1f, 1.005f, 1f, 1.005f)]
    [InlineData(0f, 0f, -1f, -1f, 1f, -1f, 1f)]
    [InlineData(-0.5f, 2f, 0.5f, -0.5f, 2.121f, -1f, 0.707f)]
    public void WorldInputBecomesATurnAndAForwardDrive(
        float x, float y, float z, float navigationTurn, float navigationDrive, float capsuleTurn, float capsuleDrive)
    {
        var direction = new Vector3(x, y, z);
        NavMeshMoveModule navigation = new SceneObject("walker").Add<NavMeshMoveModule>();
        MoveModule capsule = new SceneObject("stepper").Add<MoveModule>();

        navigation.SetWorldInput(direction);
        capsule.SetWorldInput(direction);

        Near.Equal(new Vector2(navigationTurn, navigationDrive), navigation.Input, 0.001f);
        Near.Equal(new Vector2(capsuleTurn, capsuleDrive), capsule.Input, 0.001f);
    }

    [Fact]
    public void NavigatingCountsFromTheRequestForOneAndAHalfSteps()
    {
        BaseNavigationCharacter walker = Walkers.Walker(Vector3.Zero);
        // Moves the clock off its start, so that the request is not made at time zero.
        RunSteps(3);

        walker.moveModule.Navigate(s_first);
        // Without a call to Walkers.Ground here, the time since the request decides: true after 0
        // steps and 1 step, false after 2, on either side of one and a half.
        Assert.True(walker.moveModule.IsNavigating);
        RunSteps();
        Assert.True(walker.moveModule.IsNavigating);
        RunSteps();
        Assert.False(walker.moveModule.IsNavigating);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void TurningToADirectionTakesTheSameTimeAtAnyFrameRate(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        Walkers.Ground();
        BaseNavigationCharacter walker = Walkers.Walker(Vector3.Zero);
        walker.SceneObject.Require<NavAgent>().TurnSpeed = 180f;
        float? facedAt = null;
        walker.AddAction<SetDirection>().Init(Vector3.UnitX, null);
        walker.AddAction<CallAction>().Init(_ => facedAt = Clock.Time);

        RunUntil(() => facedAt is not null);

        // Turning in proportion to what is left of 90 degrees at 180 a second: ln(cot 2.9 degrees) / pi seconds.
        Assert.InRange(facedAt!.Value, 0.9f, 1.03f);
        // 0.995 is the cosine of about 5.7 degrees, and half of that is the 2.9 in the sum above,
        // which comes to about 0.95 seconds.
        Assert.True(walker.Transform.Forward.X > 0.995f);
        // The turn input has to be back at zero when the action ends, or the walker would go on
        // turning past the direction.
        Assert.Equal(Vector2.Zero, walker.moveModule.Input);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void TheCapsuleModuleTurnsByTheFrameTime(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        SceneObject walker = new("walker");
        MoveModule module = walker.Add<MoveModule>();
        // A turn input of 1 is the full rate. Half a second of it makes 270 degrees, which takes
        // the walker from facing +z round to -x at either frame rate.
        module.Input = new Vector2(1f, 0f);

        RunSeconds(0.5);

        // 540 degrees a second for half a second.
        Near.Equal(-Vector3.UnitX, walker.Transform.Forward, 0.01f);
    }

    [Fact]
    public void TheAnimatorFollowsTheSpeedAndAnOverriddenWalk()
    {
        Walkers.Ground();
        BaseNavigationCharacter walker = Walkers.Walker(Vector3.Zero);
        Animator body = walker.GetAnimator()!;
        RunFrames();
        Assert.Equal(Walkers.Idle, body.GetActiveStateInfo(0).NameHash);

        walker.AddAction<MoveAction>().Init(new Vector3(10f, 0f, 0f), null);
        RunSeconds(1);
        Assert.Equal(Walkers.Walk, body.GetActiveStateInfo(0).NameHash);
        // The pace parameter is half the speed, compared to three decimals.
        Assert.Equal(0.5f * walker.moveModule.CurrentVelocity.Length(), body.GetFloat(Walkers.Pace), 3);

        // The override takes the place of the walk state while the walker is still moving, and
        // clearing it brings the walk back a frame later.
        walker.animationModule.walkAnimation.AnimationOverride = Walkers.Carry;
        RunFrames();
        Assert.Equal(Walkers.Carry, body.GetActiveStateInfo(0).NameHash);
        walker.animationModule.walkAnimation.ClearOverride();
        RunFrames();
        Assert.Equal(Walkers.Walk, body.GetActiveStateInfo(0).NameHash);

        RunUntil(() => !walker.moveModule.IsNavigating);
        // The animator needs one more frame after arrival to go back to idle.
        RunFrames();
        Assert.Equal(Walkers.Idle, body.GetActiveStateInfo(0).NameHash);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayedStateHoldsTheIdleOffForItsLengthUnlessAutomaticAnimationIsOff(bool isAutomatic)
    {
        BaseNavigationCharacter walker = Walkers.Walker(Vector3.Zero);
        Animator body = walker.GetAnimator()!;
        walker.animationModule.AutoAnimationEnabled = isAutomatic;
        float? endedAt = null;
        walker.AddAction<PlayAnimation>().Init(Walkers.Wave, 0);
        walker.AddAction<CallAction>().Init(_ => endedAt = Clock.Time);

        RunUntil(() => endedAt is not null);
        // The queue waits for the played state, which lasts about half a second; the upper bound
        // leaves room for the frames around it.
        Assert.InRange(endedAt!.Value, 0.5f, 0.55f);
        RunFrames();
        // With automatic animation off nothing replaces the wave once the action is over, so it
        // stays until CustomAnimationFinished is called below.
        Assert.Equal(isAutomatic ? Walkers.Idle : Walkers.Wave, body.GetActiveStateInfo(0).NameHash);

        walker.animationModule.CustomAnimationFinished();
        RunFrames();
        Assert.Equal(Walkers.Idle, body.GetActiveStateInfo(0).NameHash);
    }

    [Fact]
    public void QueuingATripAllocatesNothingOnceThePoolsAreWarm()
    {
        BaseNavigationCharacter walker = Walkers.Walker(Vector3.Zero);
        Transform corner = new SceneObject("corner").Transform;
        // Made outside the measured code, so that creating the delegate is not counted.
        Action<BaseNavigationCharacter> arrived = _ => { };

        long bytes = BytesAllocatedBy(() =>
        {
            walker.AddAction<MoveAction>().Init(s_first, corner);
            walker.AddAction<PlayAnimation>().Init(Walkers.Wave, 0);
            walker.AddAction<SetDirection>().Init(Vector3.UnitX, corner);
            walker.AddAction<CallAction>().Init(arrived);
            // Hands the four actions back to their pools, so that a repeat of the trip can take
            // them out again.
            walker.ClearActions();
        });

        Assert.Equal(0, bytes);
    }

    /// <summary>Empties the queue of its character, itself included, and ends.</summary>
    private sealed class Clearing : IAction
    {
        public void Activated(BaseNavigationCharacter character)
        {
        }

        public bool Update(BaseNavigationCharacter character)
        {
            character.ClearActions();
            // False means the action is over. By then ClearActions has already taken it off the
            // queue, so the queue must not release it a second time.
            return false;
        }
    }
}
