/*
 * Builds toys and playroom furniture, each in a single chain without shared helpers. Much of the
 * shaping comes from the calls behind a solid: Scale flattens spheres, Turn tilts limbs, and the
 * mirrors and Repeat copy a part. Flat figures are given as outlines in x and y and then extruded
 * to a small depth. Since the parts are not linked to each other, a flag, lid or roof has to be
 * moved along with whatever carries it.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.Furniture;

/// <summary>The furniture of a playroom. Each piece stands on its origin, its front toward +z.</summary>
public static class PlayroomPieces
{
    /// <summary>
    /// The star sits at z 0.255, just before the front face at 0.25, so it shows as relief. The
    /// green block stands on the lid's top at 0.6, and the ball sinks slightly into it.
    /// </summary>
    public static Model ToyChest => new Model("toy chest")
        .Box(Blue, 0.9f, 0.5f, 0.5f, bevel: 0.04f)
        .Box(Yellow, 0.94f, 0.1f, 0.54f, bevel: 0.04f).At(0, 0.5f, 0)
        .Extrude(White, Outlines.Star(0.12f, 0.05f), 0.02f).At(0, 0.27f, 0.255f)
        .Sphere(Red, 0.12f, sides: 8).At(0.25f, 0.7f, 0)
        .Box(Green, 0.15f, 0.15f, 0.15f).Turn(y: 20).At(-0.25f, 0.6f, 0.05f);

    /// <summary>
    /// The rocker's outline runs along its lower edge and returns along the upper one. It is drawn
    /// in x and y, so a turn of 90 degrees about y lays it lengthwise under the horse before it is
    /// moved aside and mirrored. The legs start within the rockers and end inside the body. Neck
    /// and mane share a tilt of 25 degrees, so change both; the tail turns by 120, past level, and
    /// so points back and down.
    /// </summary>
    public static Model RockingHorse => new Model("rocking horse")
        .Extrude(Red,
            [(-0.45f, 0.08f), (-0.25f, 0.01f), (0, 0), (0.25f, 0.01f), (0.45f, 0.08f), (0.45f, 0.12f), (0, 0.05f),
                (-0.45f, 0.12f)], 0.05f)
        .Turn(y: 90).At(0.14f, 0, 0).MirrorX()
        .Rod(Wood, new(0.14f, 0.04f, -0.22f), new(0.07f, 0.36f, -0.15f), 0.025f).MirrorX().MirrorZ()
        .Cushion(White, 0.2f, 0.22f, 0.5f, radius: 0.09f).At(0, 0.33f, 0)
        .Cushion(White, 0.13f, 0.34f, 0.14f, radius: 0.06f).Turn(x: 25).At(0, 0.45f, 0.2f)
        .Cushion(White, 0.13f, 0.13f, 0.24f, radius: 0.06f).At(0, 0.72f, 0.34f)
        .Cushion(Orange, 0.05f, 0.3f, 0.08f, radius: 0.025f).Turn(x: 25).At(0, 0.55f, 0.15f)
        .Cone(White, 0.03f, 0.07f, sides: 4).At(0.04f, 0.83f, 0.28f).MirrorX()
        .Sphere(Ink, 0.018f, sides: 4).At(0.065f, 0.79f, 0.38f).MirrorX()
        .Cushion(Coral, 0.22f, 0.05f, 0.18f, radius: 0.02f).At(0, 0.55f, -0.02f)
        .Cone(Orange, 0.05f, 0.22f, sides: 6).Turn(x: -120).At(0, 0.46f, -0.25f);

    /// <summary>
    /// The cream bands are 0.06 wider than the coral tent, so they show 0.03 outside it on each
    /// side. They are centred at z 0.46 and -0.34, and the front one ends at 0.66. The dark opening
    /// must lie beyond that, hence its 0.67. The flag starts at 0.7, the front end of the ridge
    /// pole.
    /// </summary>
    public static Model PlayTent => new Model("play tent")
        .Gable(Coral, 1.2f, 1.2f, 1.3f)
        .Gable(Cream, 1.26f, 1.26f, 0.4f).At(0, 0, 0.46f).Repeat(2, z: -0.8f)
        .Gable(Ink.Lighter(0.3f), 0.6f, 0.65f, 0.02f).At(0, 0, 0.67f)
        .Rod(Wood, new(0, 1.15f, -0.7f), new(0, 1.15f, 0.7f), 0.025f)
        .Extrude(Yellow, [(0, 0), (0.25f, 0.08f), (0, 0.16f)], 0.01f).At(0, 1.2f, 0.7f);

    /// <summary>
    /// Scaling turns the radius of 0.45 into a half height of about 0.25, so a centre at 0.24 puts
    /// the bag on the floor. A new vertical scale needs a new centre.
    /// </summary>
    public static Model BeanBag(Color color) => new Model("bean bag")
        .Sphere(color, 0.45f, sides: 10).Scale(1, 0.55f, 1).At(0, 0.24f, 0)
        .Sphere(color.Lighter(0.2f), 0.3f, sides: 8).Scale(1, 0.5f, 0.8f).At(0, 0.42f, -0.12f);

    /// <summary>
    /// The bear sits: its legs are capsules turned 90 degrees about x to point forward, and their
    /// centre height of 0.06 equals their radius, so they rest on the floor. Ears, eyes, arms and
    /// legs are given for one side and mirrored.
    /// </summary>
    public static Model TeddyBear => new Model("teddy bear")
        .Sphere(Wood, 0.18f, sides: 8).Scale(1, 1.1f, 0.9f).At(0, 0.2f, 0)
        .Sphere(Wood, 0.14f, sides: 8).At(0, 0.48f, 0)
        .Sphere(Wood, 0.05f, sides: 6).At(0.1f, 0.6f, 0).MirrorX()
        .Sphere(LightWood, 0.06f, sides: 6).At(0, 0.45f, 0.11f)
        .Sphere(Ink, 0.018f, sides: 4).At(0.05f, 0.52f, 0.12f).MirrorX()
        .Capsule(Wood, 0.05f, 0.2f, sides: 6).Turn(z: 60).At(0.15f, 0.22f, 0.05f).MirrorX()
        .Capsule(Wood, 0.06f, 0.18f, sides: 6).Turn(x: 90).At(0.1f, 0.06f, 0.05f).MirrorX()
        .Box(Red, 0.16f, 0.05f, 0.05f, bevel: 0.01f).At(0, 0.36f, 0.12f);

    /// <summary>
    /// Cubes of 0.2 are stacked, so the layers start at 0, 0.2 and 0.4. The two upper cubes, at x
    /// -0.12 and 0.13, bridge the gaps between the three below, and the roof piece rests across
    /// both.
    /// </summary>
    public static Model Blocks => new Model("blocks")
        .Box(Red, 0.2f, 0.2f, 0.2f).Turn(y: 10).At(-0.25f, 0, 0)
        .Box(Blue, 0.2f, 0.2f, 0.2f).Turn(y: -8).At(0, 0, 0.02f)
        .Box(Yellow, 0.2f, 0.2f, 0.2f).Turn(y: 25).At(0.25f, 0, -0.03f)
        .Box(Green, 0.2f, 0.2f, 0.2f).Turn(y: 5).At(-0.12f, 0.2f, 0)
        .Box(Orange, 0.2f, 0.2f, 0.2f).Turn(y: -15).At(0.13f, 0.2f, 0)
        .Gable(Purple, 0.24f, 0.16f, 0.2f).At(0, 0.4f, 0);

    /// <summary>A toy train on a loop of track.</summary>
    public static Model TrainSet => new Model("train set")
        .Torus(Slate, 0.6f, 0.03f, sides: 20).Scale(1, 0.3f, 0.7f)
        .Box(Red, 0.22f, 0.14f, 0.12f, bevel: 0.02f).At(0, 0.02f, 0.42f)
        .Cylinder(Ink, 0.03f, 0.1f, sides: 6).At(0.07f, 0.15f, 0.42f)
        .Box(Blue, 0.16f, 0.12f, 0.12f, bevel: 0.02f).Turn(y: 30).At(-0.24f, 0.02f, 0.36f)
        .Box(Yellow, 0.16f, 0.12f, 0.12f, bevel: 0.02f).Turn(y: 55).At(-0.42f, 0.02f, 0.22f);

    /// <summary>A castle with flags: a prime piece.</summary>
    public static Model ToyCastle => new Model("toy castle")
        .Box(Lilac, 1.0f, 0.6f, 0.7f)
        .Cylinder(Lilac.Lighter(0.2f), 0.16f, 0.9f, sides: 10).At(0.5f, 0, 0.35f).MirrorX().MirrorZ()
        .Cone(Gold, 0.2f, 0.35f, sides: 10).At(0.5f, 0.9f, 0.35f).MirrorX().MirrorZ()
        .Box(Lilac, 0.12f, 0.12f, 0.12f).At(-0.35f, 0.6f, 0.3f).Repeat(4, x: 0.235f)
        .Extrude(Ink.Lighter(0.3f), [(-0.15f, 0), (0.15f, 0), (0.15f, 0.25f), (0, 0.35f), (-0.15f, 0.25f)], 0.02f)
            .At(0, 0, 0.355f)
        .Rod(Silver, new(0.5f, 1.25f, 0.35f), new(0.5f, 1.45f, 0.35f), 0.01f)
        .Extrude(Red, [(0, 0), (0.15f, 0.05f), (0, 0.1f)], 0.01f).At(0.5f, 1.35f, 0.35f);
}
