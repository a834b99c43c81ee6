/*
 * Drives a character by area rules on a floor and checks which rule runs, what its steps do to the
 * input and when a target is let go. The helpers build the play data and attach the AI below its
 * character; the tests then run steps and read the AI's current rule, its targets or the
 * character's input. A rule id of -1 means that no rule is running.
 */
using Dravo.Platformer;
using Dravo.Platformer.Character;
using static Dravo.Platformer.AreaBasedAIData.ActionType;
using Step = Dravo.Platformer.AreaBasedAIData.Action;

namespace Dravo.Tests.Platformer;

public sealed class AreaBasedAITests : PlatformerTest
{
    public AreaBasedAITests() => AddFloor();

    [Fact]
    public void OverlappingRulesAreChosenByWeight()
    {
        // Both rules cover the same area and wait for zero time, so they end quickly and many
        // choices fit into the run.
        var play = Play([], Rule(1f, new Step(WaitTime, 0f)), Rule(3f, new Step(WaitTime, 0f)));
        Character2D player = WithAI(0f, play);
        AddCharacter(2f, 1);
        var picks = new int[2];

        for (int step = 0; step < 1600; step++)
        {
            RunSteps();
            if (player.SceneObject.GetInChildren<AreaBasedAI>()!.CurrentRuleId is int rule and >= 0)
            {
                picks[rule]++;
            }
        }

        // Weights of 1 and 3 should give a ratio near 3, and the range leaves room for chance. The
        // sum shows that a rule is seen running on roughly half of the 1600 steps.
        Assert.InRange(picks[1] / (float)picks[0], 2.4f, 3.8f);
        Assert.InRange(picks.Sum(), 700, 800);
    }

    [Fact]
    public void DefaultActionsWalkAlongTheFacingAndRepeat()
    {
        Character2D walker = WithAI(0f,
            Play([new Step(WalkInputX, 1), new Step(ActionPress, CharacterInput.JUMP_ACTION_ID), new Step(WaitTime, 0.5f)]));
        // The facing is set before the reset, so the first default actions already see it.
        walker.Direction = -1f;
        walker.Reset(Setup, 0);
        RunSteps(3);

        // A walk input of 1 means forward; facing left it becomes -1.
        Assert.Equal(new Vector2(-1f, 0f), walker.Input.MoveInput);
        Assert.True(walker.Input.Jump);
        RunSeconds(1.5);
        Assert.True(walker.Position.X < -1f);
    }

    [Fact]
    public void TargetThatLeavesTheReleaseAreaIsDropped()
    {
        Character2D player = WithAI(0f, Play([], Rule(1f, new Step(WaitTime, 0.1f))));
        AreaBasedAI ai = player.SceneObject.GetInChildren<AreaBasedAI>()!;
        Character2D target = AddCharacter(3f, 1);
        RunSteps(3);
        Assert.Contains(target, ai.Targets);

        // Rule areas reach 10 units to either side, so 3 lies inside and 40 far outside.
        target.Position = new Vector3(40f, 0f, 0f);
        RunSteps(10);

        Assert.Empty(ai.Targets);
        Assert.Equal(-1, ai.CurrentRuleId);
    }

    private Character2D WithAI(float x, AreaBasedAIData play)
    {
        var ai = new AreaBasedAI { data = play };
        new SceneObject("ai").Add(ai);
        Character2D character = AddCharacter(x, 0, modules: [new Side2DMove { walkSpeed = 3f }, ai]);
        // The AI must sit below the character, because the tests look it up among its children.
        // The reset comes after this, so that it runs with the final hierarchy.
        ai.Transform.SetParent(character.Transform, keepWorldPlacement: false);
        character.Reset(Setup, 0);
        return character;
    }

    private static AreaBasedAIData Play(Step[] defaults, params AreaBasedAIData.Rule[] rules) =>
        DataAsset.Create("play", new AreaBasedAIData
        {
            rules = rules,
            defaultActions = new AreaBasedAIData.ActionSequence { actions = defaults },
        });

    private static AreaBasedAIData.Rule Rule(float weight, params Step[] steps) => new()
    {
        area = new Rect(-10f, -5f, 20f, 10f),
        weight = weight,
        actions = new AreaBasedAIData.ActionSequence { actions = steps },
    };
}
