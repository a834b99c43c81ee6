/*
 * Runs an AI whose animator graph decides what it does, and checks how sight, movement, variables
 * and actions pass through it. Graph builds the states "rest" and "act" with the conditions
 * between them, Hunter puts such a graph on a walker with a detector, and Follower swaps the
 * detector for a fixed target and sets "go". States refer to components by their index in
 * componentVariables, so the order in which the helpers fill that list matters. Tests then switch
 * the AI on and read the results from the animator, the agent and the walker.
 */
using Dravo.Content.Kit;
using Dravo.IdleGame;
using static Dravo.Tests.IdleGame.AIFixtures;

namespace Dravo.Tests.IdleGame;

public sealed class StateAITests : WorldTest
{
    private static readonly int Rest = Animator.Hash("rest"), Go = Animator.Hash("go"), Done = Animator.Hash("done");

    [Fact]
    public void TheAIChasesTheNearestBodyInRangeWithoutAllocatingStopsShortAndRestsWhenNoneIsLeft()
    {
        Walkers.Ground();
        (StateAI ai, BaseNavigationCharacter hunter, _) = Hunter(new MoveAIState
        {
            target = new(1),
            navigationCharacter = new(0),
        });
        Body3D near = Ball(new Vector3(3f, 0.3f, 0f)), far = Ball(new Vector3(0f, 0.3f, 4f));
        // No step has run since the balls were placed, so they are first met with the AI already
        // on. Bodies met before that would go unseen.
        ai.Enabled = true;

        // These frames get the chase going first, so that one-time allocations at its start stay
        // out of the measurement.
        RunFrames(20);
        Assert.Equal(0, BytesAllocatedBy(() => RunFrames(10)));
        RunUntil(() => DistanceTo(near) < 0.6f && !hunter.moveModule.IsNavigating, seconds: 5);
        // The hunter stops half a unit short of its target and does not walk into it.
        Assert.InRange(DistanceTo(near), 0.45f, 0.55f);

        near.SceneObject.Destroy();
        RunUntil(() => DistanceTo(far) < 0.6f && !hunter.moveModule.IsNavigating, seconds: 5);

        far.SceneObject.Destroy();
        RunSeconds(0.5);
        // With no ball left the count drops to 0, which is below the 0.5 that leads from "act"
        // back to "rest".
        Assert.Equal(Rest, ai.animator.CurrentState().NameHash);
        Assert.Equal(0, ai.animator.GetInt(Seen));

        // Measured on the ground, since the balls' middles are 0.3 above it and would add to the
        // distance.
        float DistanceTo(Body3D ball) => Vector3.Distance(hunter.Transform.Position, ball.Transform.Position with { Y = 0f });
    }

    [Fact]
    public void OnlyAChangeOfSwitchReachesTheComponentsAndSwitchingOnResetsTheGraph()
    {
        (StateAI ai, _, _) = Hunter();
        Switchboard board = ai.SceneObject.Add<Switchboard>();
        ai.componentVariables.Add(board);

        // The AI is off already, so this is no change and reaches no component.
        ai.Enabled = false;
        Assert.Empty(board.Calls);
        ai.Enabled = true;
        ai.Enabled = true;
        // No frame has run since the switch, so the graph has not yet used up the trigger.
        Assert.True(ai.animator.GetBool(Reset));
        ai.Enabled = false;

        // Four assignments made two changes; the repeated on is missing just like the first off.
        Assert.Equal([true, false], board.Calls);
    }

    [Fact]
    public void BodiesAlreadyInRangeWhenTheAIIsFirstSwitchedOnAreSeenOnlyOnceTheyComeBack()
    {
        (StateAI ai, _, _) = Hunter();
        Body3D ball = Ball(new Vector3(2f, 0f, 0f));
        // Lets the ball be met while the AI is still off; this is what sets the case apart from a
        // ball that arrives later.
        RunSteps(2);

        ai.Enabled = true;
        RunSeconds(0.5);
        Assert.Equal(0, ai.animator.GetInt(Seen));

        // Going out of range and coming back makes a new meeting, which the AI that is now on does
        // count.
        ball.MoveTo(new Vector3(20f, 0f, 0f));
        RunSteps(2);
        ball.MoveTo(new Vector3(2f, 0f, 0f));
        RunSeconds(0.5);
        Assert.Equal(1, ai.animator.GetInt(Seen));
    }

    [Fact]
    public void VariablesAreLookedUpByIndexAndType()
    {
        (StateAI ai, BaseNavigationCharacter hunter, AIRigidbodyDetector eyes) = Hunter();

        Assert.Same(eyes, ai.GetVariable<IAITarget>(1));
        // Two variables are listed, so index 2 is past the end. Index 0 exists but holds the
        // walker, which is not a target, so the cast fails instead.
        Assert.Throws<ArgumentOutOfRangeException>(() => ai.GetVariable<IAITarget>(2));
        Assert.Throws<InvalidCastException>(() => ai.GetVariable<IAITarget>(0));

        // Setting past the end is ignored and does not lengthen the list, while setting an index
        // in use replaces what is there.
        ai.SetVariable(eyes.Transform, 2);
        Assert.Equal(2, ai.componentVariables.Count);
        ai.SetVariable(eyes.Transform, 0);
        Assert.Same(eyes.Transform, ai.GetVariable<Transform>(0));
        Assert.NotSame(hunter, ai.componentVariables[0]);
    }

    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.4f, true)]
    public void AFollowerIsSentOnANewPathOnlyWhenItsGoalHasDriftedFarEnough(float drift, bool repaths)
    {
        Walkers.Ground();
        (StateAI ai, BaseNavigationCharacter follower, TargetAIComponent target) = Follower(new Vector3(5f, 0f, 0f));
        NavAgent agent = follower.SceneObject.Require<NavAgent>();
        // The follower stops 0.5 short of its goal at 5, so it must have settled at 4.5 before the
        // goal drifts.
        RunUntil(() => Vector3.Distance(follower.Transform.Position, new Vector3(4.5f, 0f, 0f)) < 0.01f);

        target.SetTarget(new Vector3(5f + drift, 0f, 0f));
        RunFrames();

        // A drift of 0.2 leaves the old destination of 4.5 and no path. A drift of 0.4 gives a new
        // path to 5.4 - 0.5 = 4.9.
        Near.Equal(new Vector3(repaths ? 4.5f + drift : 4.5f, 0f, 0f), agent.Destination, 0.01f);
        Assert.Equal(repaths, agent.HasPath);

        // Leaving the "act" state drops the path, also for the follower that has just set out
        // again.
        ai.animator.SetBool(Go, false);
        RunFrames(2);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void ATargetWithinTheFollowDistanceLeavesTheFollowerWhereItIs()
    {
        Walkers.Ground();
        (_, BaseNavigationCharacter follower, _) = Follower(new Vector3(0.3f, 0f, 0f));

        RunSeconds(0.5);

        // The target is 0.3 away, inside the distance of 0.5 at which a follower stops, so it
        // never gets a path.
        Assert.False(follower.SceneObject.Require<NavAgent>().HasPath);
        Near.Equal(Vector3.Zero, follower.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnActionStateStartsItsActionAndPassesOnWhetherItIsDone(bool isReversed)
    {
        int finished = Animator.Hash("finished");
        AnimatorGraph graph = Graph(
            new AIActionState { action = new(2), actionIndex = 2, conditionParameter = Done, isReversed = isReversed },
            more: builder => builder.State("finished").When("act", "finished", TransitionCondition.IsTrue("done"), 0f));
        (StateAI ai, _, _) = Hunter(graph);
        Chores chores = ai.SceneObject.Add<Chores>();
        // The walker and the eyes take indexes 0 and 1, so the chores land on index 2, where the
        // state looks for its action.
        ai.componentVariables.Add(chores);
        ai.Enabled = true;
        ai.animator.SetBool(Go, true);

        RunFrames(3);
        Assert.Equal([2], chores.Started);
        // The state writes whether the action is done, turned round if reversed. The chores are
        // not done yet, so the reversed case passes on true and has already finished.
        Assert.Equal(isReversed, ai.animator.CurrentState().NameHash == finished);

        // The plain case can now finish. The reversed one turns its parameter false, but no
        // condition leads from "finished" back to "act", so it stays there.
        chores.IsDone = true;
        RunFrames(3);
        Assert.Equal(finished, ai.animator.CurrentState().NameHash);
    }

    /// <summary>A graph that rests until a condition holds, and then acts in the given state until another holds.</summary>
    private static AnimatorGraph Graph(
        BaseAIState? acting = null, TransitionCondition? start = null, TransitionCondition? stop = null,
        Func<GraphBuilder, GraphBuilder>? more = null)
    {
        GraphBuilder builder = new GraphBuilder("hunter")
            .State("rest")
            .State("act", acting is null ? [] : [acting])
            .When(null, "rest", TransitionCondition.Triggered("reset"), 0f)
            .When("rest", "act", start ?? TransitionCondition.IsTrue("go"), 0f)
            .When("act", "rest", stop ?? TransitionCondition.IsFalse("go"), 0f);
        // The extra states and conditions go in last, so they can refer to "rest" and "act".
        return (more?.Invoke(builder) ?? builder).Build();
    }

    /// <summary>Acts while it sees something.</summary>
    private static (StateAI Ai, BaseNavigationCharacter Walker, AIRigidbodyDetector Eyes) Hunter(BaseAIState acting) =>
        Hunter(Graph(acting, TransitionCondition.Above("seen", 0.5f), TransitionCondition.Below("seen", 0.5f)));

    private static (StateAI Ai, BaseNavigationCharacter Walker, AIRigidbodyDetector Eyes) Hunter(AnimatorGraph? graph = null)
    {
        BaseNavigationCharacter walker = Walkers.Walker(Vector3.Zero);
        (StateAI ai, AIRigidbodyDetector eyes) = Brain<AIRigidbodyDetector>(walker.SceneObject, graph ?? Graph());
        // This order is a promise to the states: index 0 is the walker and index 1 the target, as
        // MoveAIState is set up in this class.
        ai.componentVariables.AddRange([walker, eyes]);
        return (ai, walker, eyes);
    }

    /// <summary>A character at the origin that follows a target as long as "go" is set, which it is.</summary>
    private (StateAI Ai, BaseNavigationCharacter Walker, TargetAIComponent Target) Follower(Vector3 goal)
    {
        (StateAI ai, BaseNavigationCharacter walker, _) = Hunter(Graph(new MoveAIState
        {
            target = new(1),
            navigationCharacter = new(0),
        }));
        TargetAIComponent target = new SceneObject("target").Add<TargetAIComponent>();
        target.SetTarget(goal);
        // Takes the place of the eyes at index 1. SetVariable writes just to indexes in use, so
        // Hunter must have filled the list before.
        ai.SetVariable(target, 1);
        ai.Enabled = true;
        ai.animator.SetBool(Go, true);
        // One frame lets the graph go from "rest" to "act", so that the caller gets a follower
        // already at work.
        RunFrames();
        return (ai, walker, target);
    }
}
