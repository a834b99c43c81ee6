/*
 * Places balls around a detector and checks which of them it counts, which it picks as target, and
 * when it looks again. The constructor builds the AI and its detector and switches the AI on
 * before a test adds a ball. Tests then move, destroy or refuse balls, run steps or half a second
 * so that the detector can catch up, and read the count from the animator or ask ChooseTarget
 * directly.
 */
using Dravo.Content.Kit;
using Dravo.IdleGame;
using static Dravo.Tests.IdleGame.AIFixtures;

namespace Dravo.Tests.IdleGame;

public sealed class ObjectDetectorTests : WorldTest
{
    private static readonly AnimatorGraph s_idle = new GraphBuilder("watcher").State("watch").Build();

    private readonly StateAI _ai;
    private readonly PickyDetector _eyes;

    public ObjectDetectorTests()
    {
        (_ai, _eyes) = Brain<PickyDetector>(new SceneObject("watcher"), s_idle);
        // The detector has to be in the list before the AI is switched on, because the switch is
        // passed on to the components listed.
        _ai.componentVariables.Add(_eyes);
        _ai.Enabled = true;
    }

    private int Count => _ai.animator.GetInt(Seen);

    [Theory]
    [InlineData(false, 0, "Ball", true)]
    [InlineData(false, 2, "Ball", true)]
    [InlineData(true, 0, "Ball", false)]
    [InlineData(false, 5, "Ball", false)]
    [InlineData(false, 0, "Other", false)]
    public void OnlySolidBodiesOnTheMaskedLayersWithTheTagAreCounted(bool isTrigger, int layer, string tag, bool counts)
    {
        _eyes.targetTag = "Ball";
        // Layers 0 and 2 make the bits 1 + 4 = 5, so the ball on layer 5 is left out.
        _eyes.layerMask = LayerMask.Of(0, 2).Bits;
        Ball(new Vector3(2f, 0f, 0f), tag, layer, isTrigger);

        RunSeconds(0.5);

        Assert.Equal(counts ? 1 : 0, Count);
    }

    [Fact]
    public void TheNearestIsTheTargetAndOfTwoAsNearTheOneMetFirst()
    {
        Body3D first = Ball(new Vector3(2f, 0f, 0f));
        // A step between the two balls lets the first be met earlier. Both are 2 away, so the
        // order of meeting decides.
        RunSteps();
        Ball(new Vector3(-2f, 0f, 0f));
        RunSeconds(0.5);

        Assert.Same(first.Transform, _eyes.ChooseTarget(out Body3D? chosen));
        Assert.Same(first, chosen);
        Assert.Equal(2, Count);

        Body3D nearest = Ball(new Vector3(0f, 0f, 1f));
        RunSeconds(0.5);
        Assert.Same(nearest.Transform, _eyes.ChooseTarget(out _));
        Near.Equal(nearest.Transform.Position, _eyes.WorldTarget);
    }

    [Fact]
    public void WhenTheLastBodyLeavesTheCountIsZeroAtTheNextStepAndTheDetectorRests()
    {
        Body3D ball = Ball(new Vector3(2f, 0f, 0f));
        RunSeconds(0.5);
        Assert.Equal(1, Count);

        ball.MoveTo(new Vector3(20f, 0f, 0f));
        // Two steps are far fewer than the half second other changes are given, so an emptied
        // range is reported without waiting for the next look.
        RunSteps(2);
        Assert.Equal(0, Count);
        Assert.False(_eyes.Enabled);

        ball.MoveTo(new Vector3(2f, 0f, 0f));
        RunSteps();
        Assert.True(_eyes.Enabled);
        RunSeconds(0.5);
        Assert.Equal(1, Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GoneBodiesAreDroppedAndInvalidOnesWaitUncountedUnlessRemovedAtOnce(bool removeInvalidsImmediately)
    {
        _eyes.removeInvalidsImmediately = removeInvalidsImmediately;
        Body3D[] balls = [.. Enumerable.Range(1, 4).Select(x => Ball(new Vector3(x, 0f, 0f)))];
        RunSeconds(0.5);
        Assert.Equal(4, Count);

        balls[0].SceneObject.Destroy();
        balls[1].SceneObject.IsActive = false;
        _eyes.Refused.Add(balls[2]);
        RunSeconds(0.5);
        // One ball is destroyed, one inactive and one refused, which leaves the fourth.
        Assert.Equal(1, Count);

        _eyes.Refused.Clear();
        balls[1].SceneObject.IsActive = true;
        RunSeconds(0.5);
        // Kept invalid balls count again once they are valid: 1 + 2 = 3. Removed ones have to be
        // met anew, which happens for one of the two, giving 2.
        Assert.Equal(removeInvalidsImmediately ? 2 : 3, Count);
    }

    [Fact]
    public void ChoosingTwiceInOneStepLooksAgainOnlyOnce()
    {
        Body3D near = Ball(new Vector3(1f, 0f, 0f)), far = Ball(new Vector3(3f, 0f, 0f));
        RunSteps(12);
        Assert.Same(near.Transform, _eyes.ChooseTarget(out _));

        _eyes.Refused.Add(near);
        Assert.Same(far.Transform, _eyes.ChooseTarget(out _));
        _eyes.Refused.Add(far);
        int checks = _eyes.Checks;
        // The call before has already looked again in this step, so this one checks once, finds
        // the far ball refused and still returns it. The next step's call gives null.
        Assert.Same(far.Transform, _eyes.ChooseTarget(out _));
        Assert.Equal(checks + 1, _eyes.Checks);

        RunSteps();
        Assert.Null(_eyes.ChooseTarget(out _));
    }
}
