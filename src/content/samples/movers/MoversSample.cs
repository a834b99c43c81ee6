using Dravo.Content.Kit;
using Dravo.Core;

namespace Dravo.Content.Samples;

/// <summary>Every mover in every end mode, side by side. See <see cref="MoversLevel"/>.</summary>
public sealed class MoversSample : Sample
{
    public override string Name => "movers";

    protected override void Build()
    {
        var stage = new Stage().SideOn(new Vector2(0, 0), halfHeight: 9);
        stage.Scenery.AddModel(MoversProps.Backdrop, new Vector3(0, 0, 1f));
        new SceneObject("movers").Add(new LevelPlayer { level = MoversLevel.Level });
    }
}
