/*
 * Models bathroom furniture out of simple coloured solids. Each member starts a new Model on every
 * read or call and returns it unbuilt, so a caller can change its copy freely and has to build the
 * mesh itself. Solids stand on their base, except spheres, which are placed by their middle.
 * Scale, Turn, At and the mirrors apply to the solid before them, in the order written.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.Furniture;

/// <summary>The furniture of a bathroom. Each piece stands on its origin, its front toward +z.</summary>
public static class BathroomPieces
{
    /// <summary>A bath on feet; the golden one is its upgrade.</summary>
    public static Model Bath(bool golden) => new Model(golden ? "golden bath" : "bath")
        .Sphere(golden ? Gold : Silver, 0.07f, sides: 6).At(0.7f, 0.07f, 0.25f).MirrorX().MirrorZ()
        .Cushion(golden ? Gold : White, 1.7f, 0.55f, 0.8f, radius: 0.2f).At(0, 0.1f, 0)
        .Cushion(Water, 1.45f, 0.05f, 0.58f, radius: 0.02f).At(0, 0.55f, 0)
        .Sphere(White, 0.1f, sides: 6).At(-0.3f, 0.62f, 0.05f).Repeat(3, x: 0.17f, z: 0.04f)
        .Rod(Silver, new(-0.75f, 0.62f, -0.25f), new(-0.75f, 0.85f, -0.25f), 0.025f)
        .Rod(Silver, new(-0.75f, 0.85f, -0.25f), new(-0.62f, 0.82f, -0.25f), 0.02f);

    /// <summary>
    /// Bowl and lid get the same stretch of 1.3 in depth, so their ovals match, and the lid starts
    /// at 0.38 where the bowl ends. Scaling comes before At, or the offset of 0.05 would be
    /// stretched too.
    /// </summary>
    public static Model Toilet => new Model("toilet")
        .Lathe(White, [(0, 0), (0.14f, 0), (0.17f, 0.3f), (0.21f, 0.38f), (0, 0.38f)], sides: 12).Scale(1, 1, 1.3f)
            .At(0, 0, 0.05f)
        .Cylinder(Sky, 0.2f, 0.04f, bevel: 0.015f, sides: 12).Scale(1, 1, 1.3f).At(0, 0.38f, 0.05f)
        .Box(White, 0.45f, 0.4f, 0.2f, bevel: 0.05f).At(0, 0.4f, -0.25f)
        .Box(Silver, 0.08f, 0.03f, 0.04f, bevel: 0.01f).At(0.12f, 0.73f, -0.14f);

    /// <summary>
    /// The bowl's profile climbs the outside, crosses the rim and comes back down to 0.06, which
    /// leaves it hollow. It starts at 0.72, so the foot of 0.75 reaches 0.03 into it and no gap
    /// shows. The mirror's glass lies at -0.215, just before the frame's front at -0.24 + 0.02 =
    /// -0.22, so the two surfaces do not flicker.
    /// </summary>
    public static Model Washbasin => new Model("washbasin")
        .Cone(White, 0.1f, 0.75f, topRadius: 0.14f, sides: 10)
        .Lathe(White, [(0, 0), (0.12f, 0), (0.3f, 0.12f), (0.3f, 0.16f), (0.24f, 0.16f), (0.08f, 0.06f), (0, 0.06f)], sides: 14)
        .Scale(1, 1, 0.75f).At(0, 0.72f, 0)
        .Rod(Silver, new(0, 0.85f, -0.2f), new(0, 1.02f, -0.2f), 0.02f)
        .Rod(Silver, new(0, 1.0f, -0.2f), new(0, 0.97f, -0.08f), 0.015f)
        .Box(Wood, 0.6f, 0.8f, 0.04f, bevel: 0.02f).At(0, 1.15f, -0.24f)
        .Panel(Glass, 0.5f, 0.7f).FadeDownTo(SkyBlue).At(0, 1.2f, -0.215f);

    /// <summary>
    /// The rails meet at the corner post at a height of 2. The curtains hang from 0.4 to 1.95, just
    /// under them, and the front one covers only x 0.13 to 0.43, which leaves the way in open.
    /// </summary>
    public static Model Shower => new Model("shower")
        .Box(White, 0.95f, 0.12f, 0.95f, bevel: 0.04f)
        .Block(Silver, 0.12f, 0.01f, 0.12f).At(0, 0.12f, 0)
        .Rod(Silver, new(0.45f, 0.1f, 0.45f), new(0.45f, 2.0f, 0.45f), 0.02f)
        .Rod(Silver, new(0.45f, 2.0f, 0.45f), new(0.45f, 2.0f, -0.45f), 0.018f)
        .Rod(Silver, new(0.45f, 2.0f, 0.45f), new(-0.45f, 2.0f, 0.45f), 0.018f)
        .Cushion(Teal, 0.06f, 1.55f, 0.55f, radius: 0.03f).At(0.45f, 0.4f, -0.15f)
        .Cushion(Teal.Lighter(0.3f), 0.3f, 1.55f, 0.06f, radius: 0.03f).At(0.28f, 0.4f, 0.45f)
        .Rod(Silver, new(-0.4f, 0.12f, -0.42f), new(-0.4f, 1.95f, -0.42f), 0.02f)
        .Rod(Silver, new(-0.4f, 1.95f, -0.42f), new(-0.2f, 1.95f, -0.25f), 0.02f)
        .Cylinder(Silver, 0.1f, 0.04f, sides: 10).At(-0.2f, 1.9f, -0.25f)
        .Box(Yellow, 0.12f, 0.08f, 0.07f, bevel: 0.03f).At(-0.3f, 0.12f, 0.2f);

    /// <summary>
    /// Turning a cylinder by 90 degrees about x points it to the front. The door's glass reaches
    /// 0.34 + 0.05 = 0.39 and its ring 0.33 + 0.04 = 0.37, so the glass bulges out.
    /// </summary>
    public static Model WashingMachine => new Model("washing machine")
        .Box(White, 0.75f, 0.85f, 0.65f, bevel: 0.06f)
        .Cylinder(Silver, 0.25f, 0.04f, sides: 16).Turn(x: 90).At(0, 0.4f, 0.33f)
        .Cylinder(SkyBlue, 0.2f, 0.05f, sides: 16).Turn(x: 90).At(0, 0.4f, 0.34f)
        .Block(Slate, 0.6f, 0.1f, 0.02f).At(0, 0.7f, 0.32f)
        .Cylinder(Teal, 0.035f, 0.03f, sides: 8).Turn(x: 90).At(0.22f, 0.75f, 0.335f);

    /// <summary>
    /// Repeat makes rails at 0.8 and 1.05. The towels are 0.05 thick and lie 0.03 to either side of
    /// the rails, which keeps a gap of 0.01 between them.
    /// </summary>
    public static Model TowelRack => new Model("towel rack")
        .Rod(Silver, new(-0.3f, 0, 0), new(-0.3f, 1.1f, 0), 0.02f).MirrorX()
        .Rod(Silver, new(-0.3f, 0.8f, 0), new(0.3f, 0.8f, 0), 0.018f).Repeat(2, y: 0.25f)
        .Box(Coral, 0.5f, 0.55f, 0.05f, bevel: 0.02f).At(0, 0.5f, 0.03f)
        .Box(Teal, 0.45f, 0.35f, 0.05f, bevel: 0.02f).At(0, 0.72f, -0.03f)
        .Box(Silver, 0.7f, 0.02f, 0.2f).At(0, 0, 0);

    /// <summary>
    /// The profile returns down the inside to a floor at 0.05, so the basket is open, and the ring
    /// hides its rim. The flattened washing stays within the inner radius of 0.22: the blue piece
    /// reaches 0.08 + 0.1 = 0.18 sideways.
    /// </summary>
    public static Model LaundryBasket => new Model("laundry basket")
        .Lathe(Sand, [(0, 0), (0.2f, 0), (0.25f, 0.5f), (0.22f, 0.5f), (0.18f, 0.05f), (0, 0.05f)], sides: 10)
        .Torus(Wood, 0.24f, 0.02f, sides: 10).At(0, 0.5f, 0)
        .Sphere(Pink, 0.14f, sides: 6).Scale(1, 0.5f, 1).At(0, 0.5f, 0)
        .Sphere(Blue, 0.1f, sides: 6).Scale(1, 0.5f, 1).At(0.08f, 0.55f, 0.05f);

    /// <summary>
    /// The tint of the toilet's lid, paler than the SkyBlue used for the glass.
    /// </summary>
    private static readonly Color Sky = SkyBlue.Lighter(0.4f);
}
