/*
 * Assembles a figure from separate models and loops a wave on it. AddTo nests them, with head and
 * arms under the body and the body under the legs, so that a part follows whatever it hangs from.
 * The clip finds the parts by paths made of the model names, which therefore have to match.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Samples;

/// <summary>A removal worker who waves: jointed parts, moved by an animator.</summary>
internal static class WavingMover
{
    private static Model Legs => new Model("mover")
        .Cushion(DarkWood, 0.2f, 0.13f, 0.32f).At(0.13f, 0, 0.04f).MirrorX()
        .Cylinder(Teal, 0.1f, 0.4f, sides: 8).At(0.13f, 0.1f, 0).MirrorX();

    private static Model Body => new Model("body")
        .Cushion(White, 0.5f, 0.4f, 0.34f, radius: 0.14f).At(0, 0.14f, 0)
        .Cushion(Teal, 0.53f, 0.3f, 0.38f, radius: 0.12f)
        .Box(Teal, 0.07f, 0.3f, 0.36f).At(0.12f, 0.25f, 0).MirrorX()
        .Sphere(Yellow, 0.03f, sides: 6).At(0.12f, 0.3f, 0.19f).MirrorX();

    /// <summary>
    /// The cap goes in as a group, so one turn tips dome and peak back together.
    /// </summary>
    private static Model Head => new Model("head")
        .Sphere(Skin, 0.32f, sides: 16).At(0, 0.27f, 0)
        .Sphere(Skin, 0.07f, sides: 6).At(0.31f, 0.25f, 0).MirrorX()
        .Sphere(Ink, 0.04f, sides: 8).Scale(1, 1.3f, 0.6f).At(0.11f, 0.29f, 0.29f).MirrorX()
        .Sphere(Pink, 0.05f, sides: 8).Scale(1, 0.7f, 0.6f).At(0.19f, 0.2f, 0.235f).MirrorX()
        .Dome(Brick, 0.07f).Scale(1, 0.9f, 0.5f).Turn(z: 180).At(0, 0.2f, 0.29f)
        .Add(Cap).Turn(x: -22).At(0, 0.37f, -0.03f);

    private static Model Cap => new Model()
        .Dome(Orange, 0.325f, sides: 16).Scale(1, 0.85f, 1)
        .Cylinder(Brick, 0.25f, 0.04f).At(0, 0, 0.27f);

    public static void AddTo(SceneObject parent, Vector3 position, float yaw)
    {
        SceneObject mover = parent.AddModel(Legs, position, yaw);
        // Parent of head and arms, so the squash in the clip moves them too, while the legs stay
        // still.
        SceneObject body = mover.AddModel(Body, new Vector3(0, 0.42f, 0));
        body.AddModel(Head, new Vector3(0, 0.52f, 0));
        body.AddModel(Arm("left"), new Vector3(-0.28f, 0.45f, 0));
        body.AddModel(Arm("right"), new Vector3(0.28f, 0.45f, 0));

        // Body and right arm list two rises per loop, head and left arm one, so the hand waves
        // twice in 1.4 seconds while the head tilts over and back once.
        AnimationClip wave = ClipBuilder.Loop("wave", 1.4f)
            .Squash("body", 1, 1.04f, 1, 1.04f)
            .Roll("body/head", -6, 6)
            .Roll("body/left", -14, -20)
            .Roll("body/right", 105, 145, 105, 145)
            .Build();
        mover.Add(new Animator { Graph = GraphBuilder.Of("mover", wave) });
    }

    /// <summary>
    /// Modelled hanging down from its origin, which thus acts as the shoulder that the rolls turn
    /// about. The name becomes part of the clip's path.
    /// </summary>
    private static Model Arm(string name) => new Model(name)
        .Capsule(White, 0.085f, 0.42f).At(0, -0.36f, 0)
        .Sphere(Skin, 0.095f).At(0, -0.39f, 0);
}
