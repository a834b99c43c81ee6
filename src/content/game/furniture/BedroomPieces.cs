/*
 * Builds each bedroom piece as one chain that adds a coloured part and then places, turns or
 * copies it with the calls behind it, so a modifier must stay right after its part. The pieces
 * without arguments are computed properties, so reading one builds a new model. CanopyBed starts
 * from Bed in purple and sets its posts and drapes by fixed numbers, which have to follow by hand
 * when the bed's size changes.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.Furniture;

/// <summary>The furniture of a bedroom. Each piece stands on its origin, its front toward +z.</summary>
public static class BedroomPieces
{
    /// <summary>A double bed, its head against the wall at −z.</summary>
    public static Model Bed(Color cover) => new Model("bed")
        .Box(DarkWood, 1.6f, 0.3f, 2.1f).At(0, 0.05f, 0)
        .Box(Wood, 1.7f, 1.0f, 0.1f, bevel: 0.04f).At(0, 0, -1.05f)
        .Box(Wood, 1.7f, 0.5f, 0.08f, bevel: 0.03f).At(0, 0, 1.05f)
        .Cushion(White, 1.5f, 0.2f, 2, radius: 0.06f).At(0, 0.33f, 0)
        .Cushion(cover, 1.56f, 0.12f, 1.35f, radius: 0.05f).At(0, 0.47f, 0.33f)
        .Cushion(cover.Lighter(0.3f), 1.56f, 0.06f, 0.3f, radius: 0.03f).At(0, 0.56f, -0.3f)
        .Cushion(Cream, 0.62f, 0.16f, 0.38f, radius: 0.07f).Turn(x: -12).At(0.36f, 0.55f, -0.75f).MirrorX();

    /// <summary>
    /// The top lies at 0.5, where the lamp and the book stand. The lamp's foot ends at 0.72 and its
    /// shade starts at 0.7, so the two overlap and show no gap.
    /// </summary>
    public static Model Nightstand => new Model("nightstand")
        .Box(Wood, 0.5f, 0.5f, 0.42f)
        .Box(LightWood, 0.42f, 0.16f, 0.02f, bevel: 0.01f).At(0, 0.28f, 0.21f)
        .Sphere(DarkWood, 0.025f, sides: 6).At(0, 0.36f, 0.23f)
        .Cylinder(Cream, 0.08f, 0.22f, sides: 10).At(0.1f, 0.5f, -0.05f)
        .Cone(Peach, 0.16f, 0.2f, topRadius: 0.1f, sides: 10).At(0.1f, 0.7f, -0.05f)
        .Box(Blue, 0.18f, 0.04f, 0.14f, bevel: 0.01f).Turn(y: 15).At(-0.12f, 0.5f, 0.05f);

    /// <summary>
    /// Each door is 0.6 wide and centred 0.31 from the middle, so it runs from 0.01 to 0.61 and the
    /// mirrored pair keeps a slit of 0.02.
    /// </summary>
    public static Model Wardrobe => new Model("wardrobe")
        .Box(Wood, 1.3f, 2, 0.6f)
        .Box(LightWood, 0.6f, 1.75f, 0.02f, bevel: 0.01f).At(0.31f, 0.15f, 0.3f).MirrorX()
        .Box(Gold, 0.03f, 0.3f, 0.04f, bevel: 0.01f).At(0.06f, 1.0f, 0.32f).MirrorX()
        .Box(DarkWood, 1.36f, 0.08f, 0.66f, bevel: 0.02f).At(0, 2, 0)
        .Box(DarkWood, 0.1f, 0.1f, 0.1f).At(0.55f, 0, 0.22f).MirrorX();

    /// <summary>
    /// Drawers start at 0.06, 0.30 and 0.54, and the knobs begin at 0.16, half a drawer higher.
    /// Both repeat by 0.24, so change the two steps together.
    /// </summary>
    public static Model Dresser => new Model("dresser")
        .Box(White, 1.1f, 0.8f, 0.5f)
        .Box(Pink, 1.0f, 0.2f, 0.02f, bevel: 0.01f).At(0, 0.06f, 0.25f).Repeat(3, y: 0.24f)
        .Sphere(Gold, 0.025f, sides: 6).At(0.25f, 0.16f, 0.27f).MirrorX().Repeat(3, y: 0.24f)
        .Box(Wood, 0.5f, 0.7f, 0.04f, bevel: 0.02f).At(0, 0.8f, -0.2f)
        .Panel(Glass, 0.42f, 0.6f).FadeDownTo(SkyBlue).At(0, 0.85f, -0.175f)
        .Lathe(Lilac, [(0, 0), (0.05f, 0), (0.07f, 0.1f), (0.03f, 0.16f), (0, 0.16f)], sides: 8).At(0.4f, 0.8f, 0.05f);

    /// <summary>
    /// The glass at z 0.035 lies just before the frame's face at 0.03; any further back, the frame
    /// would hide it.
    /// </summary>
    public static Model Mirror => new Model("mirror")
        .Box(Gold, 0.6f, 1.6f, 0.06f, bevel: 0.03f).At(0, 0.08f, 0)
        .Panel(Glass, 0.5f, 1.48f).FadeDownTo(SkyBlue).At(0, 0.14f, 0.035f)
        .Box(Gold, 0.08f, 0.08f, 0.35f).At(0.2f, 0, 0).MirrorX();

    /// <summary>A four-poster bed with a canopy: a prime piece.</summary>
    public static Model CanopyBed => new Model("canopy bed")
        .Add(Bed(Purple))
        .Cylinder(Gold, 0.05f, 2.2f, sides: 8).At(0.82f, 0, 1.0f).MirrorX().MirrorZ()
        .Box(Gold, 1.74f, 0.07f, 0.07f, bevel: 0.02f).At(0, 2.2f, 1.0f).MirrorZ()
        .Box(Gold, 0.07f, 0.07f, 2.07f, bevel: 0.02f).At(0.82f, 2.2f, 0).MirrorX()
        .Cushion(Lilac, 1.6f, 0.25f, 0.12f, radius: 0.05f).At(0, 2.0f, -1.0f)
        .Cushion(Lilac.Lighter(0.2f), 0.14f, 1.7f, 0.36f, radius: 0.06f).At(0.82f, 0.5f, 0.82f).MirrorX().MirrorZ()
        .Sphere(Gold, 0.07f, sides: 6).At(0.82f, 2.3f, 1.0f).MirrorX().MirrorZ();
}
