using Dravo.Content.Kit;
using Dravo.Core;

namespace Dravo.Content.Samples;

/// <summary>A fairground that runs on wires alone. See <see cref="FairLevel"/>.</summary>
public sealed class LogicSample : Sample
{
    public override string Name => "logic";

    protected override void Build()
    {
        new Stage().Ground().Camera.Transform.Pose = FairLevel.Overview;
        new SceneObject("fair").Add(new LevelPlayer { level = FairLevel.Level });
    }
}
