using Dravo.Content.Kit;
using Dravo.Platformer;
using static Dravo.Platformer.AreaBasedAIData.ActionType;
using Step = Dravo.Platformer.AreaBasedAIData.Action;

namespace Dravo.Content.Samples;

/// <summary>How the AI fighters play: areas are in a fighter's own space, with x toward its facing.</summary>
internal static class FighterPlays
{
    /// <summary>Walks up to an enemy and strikes it when it is close in front.</summary>
    public static AreaBasedAIData Brawler => Shared.Once(() => Play("brawler",
        Rule(new Rect(0f, -0.5f, 1.5f, 2.5f), 4f,
            new(ActionPress, 0), new(WaitTime, 0.05f), new(ActionRelease, 0), new(WaitForAction), new(WalkInputX, 0),
            new(WaitTime, 0.45f)),
        Rule(new Rect(-9f, -2f, 18f, 5f), 1f, new(WalkInputX, 1), new(WaitWhileTargetInside, 0.3f))));

    /// <summary>Turns to an enemy and shoots at it from afar.</summary>
    public static AreaBasedAIData Archer => Shared.Once(() => Play("archer",
        Rule(new Rect(2f, -3f, 10f, 8f), 3f,
            new(WalkInputX, 0), new(ActionPress, 0), new(WaitTime, 0.05f), new(ActionRelease, 0), new(WaitForAction),
            new(WaitTime, 1.1f)),
        Rule(new Rect(-12f, -3f, 12f, 8f), 1f, new(WalkInputX, 1), new(WaitTime, 0.06f), new(WalkInputX, 0)),
        Rule(new Rect(-2f, -1f, 4f, 3f), 2f, new(WalkInputX, -1), new(WaitTime, 0.4f), new(WalkInputX, 0))));

    private static AreaBasedAIData Play(string name, params AreaBasedAIData.Rule[] rules) =>
        DataAsset.Create(name, new AreaBasedAIData
        {
            rules = rules,
            detectArea = new Rect(-12f, -3f, 24f, 8f),
            releaseArea = new Rect(-16f, -6f, 32f, 14f),
            defaultActions = new AreaBasedAIData.ActionSequence { actions = [new(WalkInputX, 0), new(WaitTime, 0.5f)] },
        });

    private static AreaBasedAIData.Rule Rule(Rect area, float weight, params Step[] steps) =>
        new() { area = area, weight = weight, actions = new AreaBasedAIData.ActionSequence { actions = steps } };
}
