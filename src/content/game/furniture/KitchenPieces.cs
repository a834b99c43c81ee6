/*
 * Builds kitchen pieces, several of which share dimensions or parts. CounterHeight ties the
 * cooker, the sink unit and the counter to one working height, and the last two start from the
 * same Cupboard before adding their own things. KitchenShelf uses Jars twice, once for each board.
 * The other pieces hold plain numbers of their own.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.Furniture;

/// <summary>The furniture of a kitchen. Each piece stands on its origin, its front toward +z.</summary>
public static class KitchenPieces
{
    /// <summary>
    /// Height of the finished working surface. Cupboard and the things on it follow this value, but
    /// the cooker's oven door, handle and knobs are at fixed heights, so check them after a change.
    /// </summary>
    private const float CounterHeight = 0.9f;

    /// <summary>
    /// A darker strip at 1.2, standing 0.01 out of the front, divides the body into two doors, with
    /// one handle above it and one below. The round magnets are turned 90 degrees about x so that
    /// their flat faces look forward.
    /// </summary>
    public static Model Fridge(Color body) => new Model("fridge")
        .Box(body, 0.8f, 1.9f, 0.7f, bevel: 0.07f)
        .Block(body.Darker(0.15f), 0.74f, 0.02f, 0.02f).At(0, 1.2f, 0.35f)
        .Box(Silver, 0.05f, 0.4f, 0.06f, bevel: 0.02f).At(-0.3f, 1.35f, 0.37f)
        .Box(Silver, 0.05f, 0.5f, 0.06f, bevel: 0.02f).At(-0.3f, 0.55f, 0.37f)
        .Cylinder(Red, 0.04f, 0.02f, sides: 8).Turn(x: 90).At(0.15f, 1.5f, 0.36f)
        .Box(Yellow, 0.12f, 0.1f, 0.02f, bevel: 0.005f).Turn(z: 8).At(0.2f, 1.6f, 0.36f)
        .Cylinder(Teal, 0.04f, 0.02f, sides: 8).Turn(x: 90).At(0.05f, 1.42f, 0.36f);

    /// <summary>
    /// The oven's glow lies at z 0.335, just before the door's face at 0.33. Knobs fall at x -0.27,
    /// -0.09, 0.09 and 0.27. One ring is mirrored and then repeated 0.3 further back, which makes
    /// four. The pot shares the front left ring's position, and its handle is a separate part that
    /// must move with it.
    /// </summary>
    public static Model Cooker => new Model("cooker")
        .Box(White, 0.8f, CounterHeight, 0.65f, bevel: 0.04f)
        .Box(Charcoal, 0.62f, 0.42f, 0.02f, bevel: 0.02f).At(0, 0.15f, 0.32f)
        .Panel(Orange.Darker(0.3f), 0.5f, 0.3f).At(0, 0.21f, 0.335f)
        .Box(Silver, 0.5f, 0.04f, 0.05f, bevel: 0.015f).At(0, 0.65f, 0.35f)
        .Cylinder(Slate, 0.035f, 0.04f, sides: 8).Turn(x: 90).At(-0.27f, 0.78f, 0.33f).Repeat(4, x: 0.18f)
        .Block(Ink, 0.78f, 0.02f, 0.6f).At(0, CounterHeight, 0)
        .Torus(Slate, 0.11f, 0.018f, sides: 10).At(0.18f, CounterHeight + 0.03f, 0.14f).MirrorX().Repeat(2, z: -0.3f)
        .Lathe(Red, [(0, 0), (0.14f, 0), (0.15f, 0.16f), (0.16f, 0.16f), (0, 0.17f)], sides: 10)
        .At(-0.18f, CounterHeight + 0.03f, 0.14f)
        .Box(Ink, 0.05f, 0.03f, 0.22f, bevel: 0.01f).At(-0.18f, CounterHeight + 0.13f, 0.38f);

    /// <summary>
    /// The dark basin reaches 0.005 above the silver rim's top, so it stays visible. The spout
    /// leaves the upright tap 0.02 below its end, which keeps the joint closed.
    /// </summary>
    public static Model SinkUnit => new Model("sink unit")
        .Add(Cupboard(1.2f))
        .Box(Silver, 0.6f, 0.05f, 0.4f, bevel: 0.015f).At(0, CounterHeight + 0.005f, 0)
        .Block(Slate, 0.5f, 0.01f, 0.3f).At(0, CounterHeight + 0.05f, 0)
        .Rod(Silver, new(0, CounterHeight, -0.22f), new(0, CounterHeight + 0.32f, -0.22f), 0.025f)
        .Rod(Silver, new(0, CounterHeight + 0.3f, -0.22f), new(0, CounterHeight + 0.28f, -0.02f), 0.02f)
        .Sphere(Blue, 0.05f, sides: 6).At(0.45f, CounterHeight + 0.08f, -0.1f);

    /// <summary>A counter with drawers and a few things on it.</summary>
    public static Model Counter => new Model("counter")
        .Add(Cupboard(1.2f))
        .Box(Wood, 0.35f, 0.03f, 0.25f, bevel: 0.01f).At(-0.25f, CounterHeight + 0.04f, 0)
        .Cylinder(Cream, 0.07f, 0.2f, sides: 8).At(0.25f, CounterHeight + 0.04f, -0.1f)
        .Cylinder(Coral, 0.075f, 0.03f, sides: 8).At(0.25f, CounterHeight + 0.24f, -0.1f)
        .Cylinder(Cream, 0.06f, 0.16f, sides: 8).At(0.42f, CounterHeight + 0.04f, -0.12f)
        .Cylinder(Teal, 0.065f, 0.03f, sides: 8).At(0.42f, CounterHeight + 0.2f, -0.12f);

    /// <summary>
    /// Legs of 0.72 and a top of 0.07 put the surface at 0.79, where the four plates and the vase
    /// stand.
    /// </summary>
    public static Model DiningTable => new Model("dining table")
        .Box(DarkWood, 0.08f, 0.72f, 0.08f).At(0.62f, 0, 0.38f).MirrorX().MirrorZ()
        .Box(Wood, 1.5f, 0.07f, 1, bevel: 0.03f).At(0, 0.72f, 0)
        .Cylinder(White, 0.16f, 0.02f, sides: 12).At(0.35f, 0.79f, 0.2f).MirrorX().MirrorZ()
        .Lathe(Glass, [(0, 0), (0.06f, 0), (0.07f, 0.2f), (0.04f, 0.24f), (0, 0.24f)], sides: 8).At(0, 0.79f, 0)
        .Sphere(Orange, 0.05f, sides: 6).At(0.02f, 1.05f, 0).Repeat(2, x: -0.06f);

    /// <summary>Goes round the dining table, as its child.</summary>
    public static Model DiningChair(Color seat) => new Model("dining chair")
        .Box(DarkWood, 0.05f, 0.45f, 0.05f).At(0.18f, 0, 0.18f).MirrorX().MirrorZ()
        .Cushion(seat, 0.46f, 0.07f, 0.46f, radius: 0.03f).At(0, 0.45f, 0)
        .Box(DarkWood, 0.05f, 0.5f, 0.05f).At(0.18f, 0.5f, -0.2f).MirrorX()
        .Box(Wood, 0.42f, 0.14f, 0.04f).At(0, 0.78f, -0.2f);

    /// <summary>
    /// The boards start at 1.3 and 1.7 and are 0.05 thick, so the jars stand at 1.35 and 1.75.
    /// Moving a board, or changing the step of 0.4, means moving its jars too.
    /// </summary>
    public static Model KitchenShelf => new Model("kitchen shelf")
        .Box(Wood, 1.1f, 0.05f, 0.3f).At(0, 1.3f, 0).Repeat(2, y: 0.4f)
        .Box(DarkWood, 0.05f, 1.8f, 0.3f).At(0.53f, 0, 0).MirrorX()
        .Add(Jars).At(-0.35f, 1.35f, 0)
        .Add(Jars).At(-0.35f, 1.75f, 0)
        .Box(Cream, 0.9f, 0.6f, 0.5f).At(0, 0, 0.05f)
        .Box(Teal, 0.4f, 0.5f, 0.02f, bevel: 0.01f).At(0.21f, 0.05f, 0.3f).MirrorX();

    public static Model Bin => new Model("bin")
        .Cylinder(Lime, 0.2f, 0.5f, bevel: 0.03f, sides: 12)
        .Cylinder(Silver, 0.21f, 0.05f, bevel: 0.02f, sides: 12).At(0, 0.5f, 0)
        .Box(Silver, 0.1f, 0.05f, 0.06f, bevel: 0.02f).At(0, 0.02f, 0.2f);

    /// <summary>
    /// A row whose origin is the centre of the first jar, not the middle of the row; it reaches
    /// about 0.74 to the right. Each lid starts at its jar's height and is 0.005 wider in radius,
    /// so change jar and lid together.
    /// </summary>
    private static Model Jars => new Model()
        .Cylinder(Glass, 0.07f, 0.18f, sides: 8)
        .Cylinder(Red, 0.075f, 0.03f, sides: 8).At(0, 0.18f, 0)
        .Cylinder(Glass, 0.06f, 0.14f, sides: 8).At(0.2f, 0, 0)
        .Cylinder(Yellow, 0.065f, 0.03f, sides: 8).At(0.2f, 0.14f, 0)
        .Cylinder(Glass, 0.07f, 0.22f, sides: 8).At(0.4f, 0, 0)
        .Cylinder(Green, 0.075f, 0.03f, sides: 8).At(0.4f, 0.22f, 0)
        .Lathe(Coral, [(0, 0), (0.1f, 0), (0.12f, 0.1f), (0, 0.1f)], sides: 8).At(0.62f, 0, 0);

    /// <summary>
    /// Doors and worktop scale with the width, while the handles stay near the middle. At 1.2 each
    /// door is 0.54 wide and centred at 0.3, from 0.03 to 0.57, leaving 0.06 between the pair. The
    /// worktop starts 0.06 below CounterHeight and is that thick, so it ends exactly there. The
    /// width must be more than 0.12, or the doors have no size left.
    /// </summary>
    private static Model Cupboard(float width) => new Model()
        .Box(White, width, CounterHeight - 0.05f, 0.6f)
        .Box(Teal, width / 2 - 0.06f, CounterHeight - 0.2f, 0.02f, bevel: 0.01f).At(width / 4, 0.08f, 0.3f).MirrorX()
        .Box(Silver, 0.12f, 0.03f, 0.04f, bevel: 0.01f).At(0.08f, CounterHeight - 0.25f, 0.32f).MirrorX()
        .Box(LightWood, width + 0.04f, 0.06f, 0.64f, bevel: 0.02f).At(0, CounterHeight - 0.06f, 0);
}
