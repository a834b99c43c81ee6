/*
 * Builds living room pieces, some in a colour chosen by the caller, from which lighter and darker
 * shades are derived for the smaller parts. Shared shapes are private members: both televisions
 * start from TvCabinet, the bookcase fills its shelves through Books, and the grand piano cuts its
 * body, trim and lid from GrandOutline. A change to one of these reaches each of its users, whose
 * own offsets are fixed numbers and do not adapt.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.Furniture;

/// <summary>The furniture of a living room. Each piece stands on its origin, its front toward +z.</summary>
public static class LivingRoomPieces
{
    /// <summary>
    /// The base starts at 0.12, a little below the top of the 0.14 legs, so no gap shows. Seat
    /// cushions end at x 0.935 and the arms begin at 0.93, so they just meet. The two loose
    /// cushions are written out singly because they differ in colour, with opposite turns about y.
    /// </summary>
    public static Model Sofa(Color fabric) => new Model("sofa")
        .Cone(DarkWood, 0.05f, 0.14f, topRadius: 0.07f, sides: 6).At(1, 0, 0.35f).MirrorX().MirrorZ()
        .Box(fabric.Darker(0.12f), 2.2f, 0.22f, 0.95f).At(0, 0.12f, 0)
        .Cushion(fabric, 2.2f, 0.85f, 0.28f).At(0, 0.2f, -0.38f)
        .Cushion(fabric, 0.3f, 0.6f, 1.05f).At(1.08f, 0.12f, 0).MirrorX()
        .Cushion(fabric.Lighter(0.15f), 0.93f, 0.2f, 0.8f).At(0.47f, 0.32f, 0.1f).MirrorX()
        .Cushion(Yellow, 0.45f, 0.45f, 0.16f).Turn(x: -20, y: -18).At(0.62f, 0.5f, -0.02f)
        .Cushion(Cream, 0.45f, 0.45f, 0.16f).Turn(x: -20, y: 18).At(-0.62f, 0.5f, -0.02f);

    /// <summary>
    /// The single seat cushion ends at x 0.31 and the arms begin at 0.34; a wider cushion needs the
    /// arms moved outward.
    /// </summary>
    public static Model Armchair(Color fabric) => new Model("armchair")
        .Cone(DarkWood, 0.04f, 0.14f, topRadius: 0.06f, sides: 6).At(0.38f, 0, 0.33f).MirrorX().MirrorZ()
        .Box(fabric.Darker(0.12f), 0.95f, 0.22f, 0.9f).At(0, 0.12f, 0)
        .Cushion(fabric, 0.95f, 0.8f, 0.26f).Turn(x: -8).At(0, 0.2f, -0.34f)
        .Cushion(fabric, 0.22f, 0.5f, 0.95f).At(0.45f, 0.14f, 0).MirrorX()
        .Cushion(fabric.Lighter(0.15f), 0.62f, 0.18f, 0.7f).At(0, 0.32f, 0.08f);

    /// <summary>
    /// The surface is at 0.36 + 0.08 = 0.44. The second book starts at 0.49, on top of the first,
    /// which is 0.05 thick. The vase's profile turns back down from 0.27 to 0.24 at the axis, which
    /// gives it a hollow mouth.
    /// </summary>
    public static Model CoffeeTable => new Model("coffee table")
        .Box(DarkWood, 0.07f, 0.36f, 0.07f).At(0.5f, 0, 0.25f).MirrorX().MirrorZ()
        .Box(Wood, 1.25f, 0.08f, 0.7f, bevel: 0.03f).At(0, 0.36f, 0)
        .Block(Wood.Darker(0.1f), 1.1f, 0.03f, 0.55f).At(0, 0.1f, 0)
        .Lathe(Teal, [(0, 0), (0.06f, 0), (0.11f, 0.08f), (0.09f, 0.17f), (0.04f, 0.22f), (0.06f, 0.27f), (0, 0.24f)], sides: 10)
        .At(0.3f, 0.44f, 0.05f)
        .Box(Coral, 0.3f, 0.05f, 0.22f, bevel: 0.01f).Turn(y: 12).At(-0.25f, 0.44f, 0)
        .Box(Yellow, 0.28f, 0.04f, 0.2f, bevel: 0.01f).Turn(y: -6).At(-0.25f, 0.49f, 0);

    /// <summary>A television on its cabinet; the modern one is its upgrade.</summary>
    public static Model Television(bool modern) => modern
        ? new Model("flat television")
            .Add(TvCabinet)
            .Box(Charcoal, 0.5f, 0.03f, 0.2f).At(0, 0.5f, -0.05f)
            .Box(Charcoal, 0.08f, 0.12f, 0.06f).At(0, 0.52f, -0.05f)
            .Box(Ink, 1.45f, 0.85f, 0.06f, bevel: 0.02f).At(0, 0.62f, -0.05f)
            .Panel(Navy.Lighter(0.1f), 1.35f, 0.75f).FadeDownTo(Purple).At(0, 0.67f, -0.018f)
        : new Model("old television")
            .Add(TvCabinet)
            .Box(Slate, 0.85f, 0.7f, 0.6f, bevel: 0.08f).At(0, 0.5f, -0.08f)
            .Panel(Charcoal, 0.62f, 0.48f).At(-0.04f, 0.61f, 0.225f)
            .Cylinder(Silver, 0.04f, 0.03f, sides: 8).Turn(x: 90).At(0.33f, 0.95f, 0.23f).Repeat(2, y: -0.14f)
            .Rod(Charcoal, new(0, 1.2f, -0.1f), new(0.25f, 1.55f, -0.15f), 0.012f, sides: 4).MirrorX();

    /// <summary>
    /// The pole reaches 1.4 and the shade starts at 1.35, so the pole ends inside the shade.
    /// </summary>
    public static Model FloorLamp => new Model("floor lamp")
        .Cylinder(Charcoal, 0.22f, 0.06f, bevel: 0.02f)
        .Cylinder(Charcoal, 0.03f, 1.4f, sides: 6)
        .Cone(Yellow.Lighter(0.4f), 0.36f, 0.42f, topRadius: 0.2f).FadeDownTo(Yellow).At(0, 1.35f, 0);

    /// <summary>
    /// Three discs stand on the floor inside each other. The smaller ones must be taller, 0.02,
    /// 0.03 and 0.035, or the larger disc would cover them.
    /// </summary>
    public static Model Rug(Color color) => new Model("rug")
        .Cylinder(color, 1.3f, 0.02f, sides: 28)
        .Cylinder(color.Lighter(0.35f), 1.05f, 0.03f, sides: 28)
        .Cylinder(color, 0.6f, 0.035f, sides: 20);

    /// <summary>
    /// Boards start at 0.05 and rise by 0.52, so with their 0.07 thickness the lower three end at
    /// 0.12, 0.64 and 1.16, the heights given to the books. The middle row starts further right, at
    /// -0.05, and has room for five books before the side at 0.62; the others have room for nine.
    /// </summary>
    public static Model Bookcase => new Model("bookcase")
        .Box(Wood, 0.08f, 1.7f, 0.45f).At(0.66f, 0, 0).MirrorX()
        .Block(DarkWood, 1.3f, 1.65f, 0.04f).At(0, 0, -0.18f)
        .Box(Wood, 1.3f, 0.07f, 0.42f).At(0, 0.05f, 0).Repeat(4, y: 0.52f)
        .Add(Books(Brights)).At(-0.53f, 0.12f, 0)
        .Add(Books(Brights.Skip(3))).At(-0.05f, 0.64f, 0)
        .Add(Books(Brights.Reverse().Skip(2))).At(-0.53f, 1.16f, 0);

    /// <summary>
    /// Each leaf is placed three times over, and the order matters. The first At lifts it until its
    /// lower tip is near the origin, Turn then leans it about that tip, and the second At raises it
    /// into the pot. Turning first would lean it about its middle.
    /// </summary>
    public static Model BigPlant => new Model("big plant")
        .Lathe(Brick, [(0, 0), (0.18f, 0), (0.25f, 0.33f), (0.29f, 0.33f), (0.29f, 0.43f), (0, 0.43f)])
        .Disc(Soil, 0.24f).At(0, 0.44f, 0)
        .Sphere(Leaf, 0.4f, sides: 8).Scale(0.35f, 1, 0.1f).At(0, 0.38f, 0).Turn(x: 40).At(0, 0.4f, 0).Around(5)
        .Sphere(Green, 0.48f, sides: 8).Scale(0.3f, 1, 0.1f).At(0, 0.45f, 0).Turn(x: 14, y: 30).At(0, 0.4f, 0).Around(3);

    /// <summary>
    /// The top ends at 0.5 + 0.05 = 0.55, where the small vase stands; the flowers' heights follow
    /// from the vase's end at 0.67.
    /// </summary>
    public static Model SideTable => new Model("side table")
        .Cylinder(Wood, 0.04f, 0.5f, sides: 8)
        .Cylinder(DarkWood, 0.2f, 0.04f, sides: 12)
        .Cylinder(Wood, 0.3f, 0.05f, bevel: 0.015f, sides: 16).At(0, 0.5f, 0)
        .Cylinder(Silver, 0.05f, 0.12f, sides: 8).At(0.05f, 0.55f, 0)
        .Sphere(Pink, 0.07f, sides: 6).At(0.05f, 0.72f, 0)
        .Sphere(Yellow, 0.06f, sides: 6).At(0.1f, 0.68f, 0.05f);

    /// <summary>An upright piano.</summary>
    public static Model Piano => new Model("piano")
        .Box(Ink, 1.5f, 1.2f, 0.55f, bevel: 0.03f).At(0, 0, -0.1f)
        .Box(Ink, 1.5f, 0.08f, 0.75f, bevel: 0.02f).At(0, 0.68f, 0)
        .Block(White, 1.36f, 0.04f, 0.22f).At(0, 0.76f, 0.22f)
        .Block(Ink, 0.03f, 0.03f, 0.13f).At(-0.6f, 0.8f, 0.18f).Repeat(13, x: 0.1f)
        .Box(Ink, 0.1f, 0.68f, 0.7f, bevel: 0.02f).At(0.72f, 0, 0.02f).MirrorX()
        .Box(DarkWood, 0.9f, 0.45f, 0.35f).At(0, 0, 0.75f)
        .Block(Cream, 0.35f, 0.25f, 0.02f).Turn(x: -12).At(0, 0.9f, 0.08f);

    /// <summary>A grand piano with gilded trim: a prime piece.</summary>
    public static Model GrandPiano => new Model("grand piano")
        .Cone(Gold, 0.06f, 0.55f, topRadius: 0.08f, sides: 6).At(0.55f, 0, 0.3f).MirrorX()
        .Cone(Gold, 0.06f, 0.55f, topRadius: 0.08f, sides: 6).At(0, 0, -0.95f)
        .Slab(Ink, GrandOutline, 0.3f, bevel: 0.03f).At(0, 0.55f, 0)
        .Slab(Gold, GrandOutline, 0.04f).Scale(1.03f, 1, 1.03f).At(0, 0.54f, 0)
        .Slab(Ink, GrandOutline, 0.03f).Turn(x: -30).At(0, 0.86f, 0.38f)
        .Block(White, 1.1f, 0.04f, 0.2f).At(0, 0.8f, 0.45f)
        .Block(Ink, 0.025f, 0.03f, 0.12f).At(-0.48f, 0.84f, 0.41f).Repeat(12, x: 0.087f)
        .Box(Ink, 0.7f, 0.42f, 0.32f).At(0, 0, 0.85f);

    /// <summary>
    /// Corner points seen from above, with the straight keyboard side at z 0.55 and the tail at
    /// -1.1. The gold trim scales them by 1.03 about the origin, so 0.65 becomes about 0.67 and
    /// shows round the body. Keep the three legs under the shape when changing it.
    /// </summary>
    private static (float X, float Z)[] GrandOutline =>
        [(-0.65f, 0.55f), (0.65f, 0.55f), (0.62f, -0.2f), (0.35f, -0.8f), (0, -1.1f), (-0.35f, -1.0f), (-0.6f, -0.5f)];

    /// <summary>
    /// Its top at 0.5 is the height at which both televisions are placed, so a new height must be
    /// carried into each.
    /// </summary>
    private static Model TvCabinet => new Model()
        .Box(Wood, 1.6f, 0.5f, 0.5f)
        .Box(LightWood, 0.72f, 0.38f, 0.02f).At(0.38f, 0.06f, 0.25f).MirrorX()
        .Sphere(DarkWood, 0.03f, sides: 6).At(0.08f, 0.25f, 0.27f).MirrorX();

    /// <summary>
    /// The origin is the first book's centre, and the row grows toward +x. A step of 0.135 with
    /// books 0.12 wide leaves 0.015 between them. Heights cycle through 0.30, 0.34 and 0.38, which
    /// must stay below the 0.45 between the bookcase's boards.
    /// </summary>
    private static Model Books(IEnumerable<Color> colors) =>
        new Model().Each(colors, (row, color, i) => row.Block(color, 0.12f, 0.3f + i % 3 * 0.04f, 0.28f).At(i * 0.135f, 0, 0));
}
