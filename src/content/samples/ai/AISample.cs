using Dravo.Content.Kit;
using Dravo.Core;

namespace Dravo.Content.Samples;

/// <summary>A garden square whose gardener and cats live by their AI. See <see cref="GardenLevel"/>.</summary>
public sealed class AISample : Sample
{
    public override string Name => "ai";

    protected override void Build()
    {
        new Stage().Ground().LookAt(new Vector3(0f, 0f, -0.2f), distance: 18.5f, pitch: 48f);
        new SceneObject("garden").Add(new LevelPlayer { level = GardenLevel.Level });
    }
}
