using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>A 2D workshop of joints, ropes, triggers and falling things. See <see cref="WorkshopLevel"/>.</summary>
public sealed class Physics2DSample : Sample
{
    public override string Name => "physics-2d";

    protected override void Build()
    {
        var stage = new Stage().SideOn(new Vector2(2.6f, 0.8f), halfHeight: 9.8f);
        stage.Scenery.AddModel(WorkshopProps.Backdrop, new Vector3(0, 0, 0.8f));
        WorkshopLevel.Level.PlayLevel();
        HangingRope.Make(WorkshopProps.Rope, parent: null, CannonRange.RopeHook);
    }
}
