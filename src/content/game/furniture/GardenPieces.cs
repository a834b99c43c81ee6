/*
 * Builds garden pieces from simple solids, each placed by coordinates measured from the piece's
 * own origin. A part resting on another repeats that part's top height as a plain number, so a
 * change of height must be carried through the rest of the chain. FlowerBed alone relies on a
 * helper, Flower, which it calls once per colour.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.Furniture;

/// <summary>The furniture of a garden. Each piece stands on its origin, its front toward +z.</summary>
public static class GardenPieces
{
    /// <summary>
    /// One leg becomes four through the two mirrors. The seat spans 0.4 to 0.55, and the tilted
    /// back starts at that upper height.
    /// </summary>
    public static Model Bench => new Model("bench")
        .Box(DarkWood, 0.1f, 0.4f, 0.1f).At(0.6f, 0, 0.15f).MirrorX().MirrorZ()
        .Cushion(Coral, 1.5f, 0.15f, 0.5f).At(0, 0.4f, 0)
        .Box(Wood, 1.5f, 0.4f, 0.06f).Turn(x: -10).At(0, 0.55f, -0.25f);

    /// <summary>
    /// The legs lean inward and end at 0.65, inside the bowl that starts at 0.6. The food is
    /// flattened by Scale: a radius of 0.05 times 0.6 gives 0.03, so at height 0.83 it reaches down
    /// to the grill.
    /// </summary>
    public static Model Barbecue => new Model("barbecue")
        .Rod(Charcoal, new(0.25f, 0, 0.15f), new(0.15f, 0.65f, 0.1f), 0.02f).MirrorX().MirrorZ()
        .Lathe(Red, [(0, 0), (0.2f, 0), (0.32f, 0.12f), (0.34f, 0.2f), (0, 0.2f)], sides: 14).At(0, 0.6f, 0)
        .Block(Slate, 0.62f, 0.02f, 0.62f).At(0, 0.79f, 0)
        .Sphere(Coral.Darker(0.2f), 0.05f, sides: 6).Scale(2, 0.6f, 1).At(-0.12f, 0.83f, 0.05f).Repeat(3, x: 0.12f)
        .Sphere(Red.Darker(0.3f), 0.06f, sides: 6).Scale(1.5f, 0.5f, 1).At(0.05f, 0.83f, -0.12f).Repeat(2, x: -0.15f);

    /// <summary>
    /// Flowers advance 0.16 in x and alternate between two rows: i = 0 gives (-0.55, -0.09) and i =
    /// 1 gives (-0.39, 0.09). The eighth stands at x 0.57, still on the soil, which ends at 0.65; a
    /// ninth would fall outside.
    /// </summary>
    public static Model FlowerBed => new Model("flower bed")
        .Box(Brick, 1.4f, 0.25f, 0.6f, bevel: 0.04f)
        .Block(Soil, 1.3f, 0.02f, 0.5f).At(0, 0.25f, 0)
        .Each(Brights, (bed, color, i) => bed.Add(Flower(color)).At(-0.55f + i * 0.16f, 0.25f, i % 2 * 0.18f - 0.09f));

    /// <summary>
    /// The table top ends at 0.74, the base height of the things on it. The drink's disc, 0.075 in
    /// radius, must stay narrower than the jug, which is about 0.077 wide at that level.
    /// </summary>
    public static Model GardenTable => new Model("garden table")
        .Cylinder(White, 0.04f, 0.7f, sides: 8)
        .Cylinder(White, 0.25f, 0.04f, sides: 12)
        .Cylinder(White, 0.5f, 0.04f, bevel: 0.015f, sides: 16).At(0, 0.7f, 0)
        .Lathe(Glass, [(0, 0), (0.07f, 0), (0.08f, 0.22f), (0.1f, 0.26f), (0, 0.26f)], sides: 8).At(0.1f, 0.74f, -0.1f)
        .Disc(Lime, 0.075f, sides: 8).At(0.1f, 0.9f, -0.1f)
        .Cylinder(Glass, 0.045f, 0.12f, sides: 8).At(-0.2f, 0.74f, 0.1f).Repeat(2, x: 0.2f, z: 0.15f)
        .Cylinder(Coral, 0.12f, 0.02f, sides: 10).At(-0.15f, 0.74f, -0.2f);

    /// <summary>
    /// The ropes run from inside the top bar down to 0.55, the upper face of the seat, so seat and
    /// rope ends move together.
    /// </summary>
    public static Model Swing => new Model("swing")
        .Rod(Wood, new(-0.9f, 0.03f, -0.4f), new(-0.75f, 1.9f, 0), 0.05f).MirrorX()
        .Rod(Wood, new(-0.9f, 0.03f, 0.4f), new(-0.75f, 1.9f, 0), 0.05f).MirrorX()
        .Rod(Wood, new(-0.8f, 1.9f, 0), new(0.8f, 1.9f, 0), 0.05f)
        .Rod(Charcoal, new(-0.25f, 1.88f, 0), new(-0.25f, 0.55f, 0), 0.01f, sides: 4).MirrorX()
        .Box(Red, 0.6f, 0.05f, 0.28f, bevel: 0.02f).At(0, 0.5f, 0);

    /// <summary>
    /// Lathe pairs are radius, then height, and start and end at radius 0 to close the shape. The
    /// bird is two separate spheres, so shift both alike.
    /// </summary>
    public static Model BirdBath => new Model("bird bath")
        .Lathe(Stone,
            [(0, 0), (0.22f, 0), (0.22f, 0.06f), (0.08f, 0.12f), (0.06f, 0.6f), (0.3f, 0.7f), (0.34f, 0.8f), (0, 0.76f)],
            sides: 14)
        .Disc(Water, 0.28f, sides: 14).At(0, 0.77f, 0)
        .Sphere(SkyBlue, 0.06f, sides: 6).Scale(1.3f, 1, 1).At(0.22f, 0.85f, 0)
        .Sphere(SkyBlue, 0.035f, sides: 6).At(0.27f, 0.92f, 0);

    /// <summary>A fountain with a golden figure: a prime piece.</summary>
    public static Model Fountain => new Model("fountain")
        .Lathe(Stone, [(0, 0), (0.9f, 0), (0.95f, 0.35f), (0.85f, 0.35f), (0.82f, 0.1f), (0, 0.1f)], sides: 18)
        .Disc(Water, 0.84f, sides: 18).At(0, 0.3f, 0)
        .Cylinder(Stone, 0.12f, 0.9f, sides: 10)
        .Lathe(Stone, [(0, 0), (0.4f, 0.05f), (0.42f, 0.15f), (0, 0.1f)], sides: 14).At(0, 0.9f, 0)
        .Disc(Water, 0.36f, sides: 14).At(0, 1.03f, 0)
        .Sphere(Gold, 0.14f, sides: 8).At(0, 1.2f, 0)
        .Cone(Gold, 0.1f, 0.25f, sides: 8).At(0, 1.3f, 0);

    /// <summary>
    /// The origin is the foot of the stem, which lets the bed plant it at soil height. One petal
    /// set off the axis becomes a ring of five through Around.
    /// </summary>
    private static Model Flower(Color color) => new Model()
        .Cylinder(Leaf, 0.012f, 0.3f, sides: 4)
        .Sphere(Leaf, 0.05f, sides: 4).Scale(1, 0.3f, 2).At(0, 0.12f, 0.03f)
        .Sphere(color, 0.05f, sides: 6).Scale(1, 0.5f, 1).At(0.045f, 0.3f, 0).Around(5)
        .Sphere(Yellow, 0.035f, sides: 6).At(0, 0.32f, 0);
}
