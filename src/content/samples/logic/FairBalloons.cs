/*
 * Builds the templates of two attractions that FairLevel.AddBalloons spawns. Both draw their
 * balloons with the same Balloon helper, in different colours and sizes. The drifter also carries
 * the greeting popup, which FairBalloon opens when it comes back into view and closes after its
 * greetingSeconds.
 */
using Dravo.Content.Kit;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>
/// The balloons of the fairground: its own, which drifts away and back, and the seller's, which rise and burst.
/// </summary>
internal static class FairBalloons
{
    public static FairBalloon Drifter => Shared.Once(() =>
    {
        SceneObject root = Template.Create("fair balloon");
        root.Show(Balloon(Palette.Red, 0.55f));
        // The text sits at -0.6, just clear of the balloon's radius of 0.55. FairBalloon gets its
        // transform, so the tag can turn to the camera while the balloon keeps its own rotation.
        WorldText tag = root.AddText("FAIR", new Vector3(0, 0, -0.6f), size: 0.32f);
        tag.Color = Palette.White;
        return root.Add(new FairBalloon { icon = Icons.Heart, greeting = Greeting, tag = tag.Transform });
    });

    public static BalloonSeller Seller => Shared.Once(() =>
    {
        SceneObject stand = Template.Create("balloon seller");
        stand.Show(new Model("stand")
            .Cylinder(Palette.Cream, 0.06f, 2.2f)
            .Box(Palette.Purple, 0.9f, 0.5f, 0.6f)
            .Box(Palette.Cream, 1f, 0.06f, 0.7f).At(0, 0.5f, 0));
        SceneObject hand = stand.AddChild("hand", new Vector3(0, 2.2f, 0));
        // A template of its own rather than a child of the stand. RisingBalloon overwrites the
        // local position each frame, starting from zero, so a balloon rises from its parent's
        // origin.
        SceneObject balloon = Template.Create("balloon");
        balloon.Show(Balloon(Palette.Yellow, 0.35f));
        return stand.Add(new BalloonSeller
        {
            hand = hand.Transform,
            balloon = balloon.Add<RisingBalloon>(),
            sign = stand.AddText("", new Vector3(0.3f, 1.1f, -0.4f), size: 0.3f),
        });
    });

    /// <summary>"Welcome back!" over the balloon, which pops up and shrinks away.</summary>
    private static WorldPopupCanvas Greeting => Shared.Once(() =>
    {
        UIRect sign = Canvases.InWorld("greeting", 420f, 110f, unitLength: 0.0005f);
        UIRect plate = sign.AddPlate("plate", UISkin.Card(Palette.White)).Stretched();
        plate.AddLabel("Welcome back!", 56f, Palette.Red).Stretched(new Margins(16f, 8f, 16f, 8f));
        // Both clips find the plate by its name, which must stay the same as in AddPlate. The
        // scale overshoots to 1.15 before it settles at 1.
        AnimationClip show = ClipBuilder.Once("show", 0.25f).Scale("plate", 0.4f, 1.15f, 1f).Build();
        AnimationClip hide = ClipBuilder.Once("hide", 0.3f).Scale("plate", 1f, 0f).Build();
        var item = new UIItem
        {
            animator = sign.SceneObject.Add(new Animator { Graph = GraphBuilder.Of("greeting", show, hide) }),
            states = [Animator.Hash("show"), Animator.Hash("hide")],
        };

        // The two states are indexes into the item's states: 0 is show and 1 is hide.
        return sign.SceneObject.Add(new WorldPopupCanvas
        {
            canvas = sign.SceneObject.Require<Canvas>(),
            mainItem = sign.SceneObject.Add(item),
            openState = 0,
            closeState = 1,
        });
    });

    /// <summary>A balloon around its origin, with its knot and a short string below.</summary>
    private static Model Balloon(Color color, float radius) => new Model("balloon")
        .Sphere(color, radius, sides: 12).Scale(1f, 1.15f, 1f)
        .Cone(color.Darker(), 0.08f, 0.12f).Turn(x: 180).At(0, -radius * 1.1f, 0)
        .Cylinder(Palette.Cream, 0.015f, 1.2f, sides: 4).At(0, -(radius * 1.15f) - 1.2f, 0);
}
