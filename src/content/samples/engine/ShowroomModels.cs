/*
 * Describes the showroom's props as chains of simple shapes, in which calls such as At, Turn,
 * MirrorX and Repeat place the shape named just before them. Room is put together from the private
 * Wall, Window and Picture, while the others stand alone. The properties build a new model on
 * every read, so a caller that wants to share one should keep it.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Samples;

/// <summary>The props of the <see cref="EngineSample"/>.</summary>
internal static class ShowroomModels
{
    /// <summary>
    /// Top of the room's base, shared with EngineSample so that the furniture stands on the boards.
    /// </summary>
    public const float FloorHeight = 0.2f;

    /// <summary>
    /// Light and dark boards interleave: both sets step by 1 and are 0.5 deep, starting half a step
    /// apart, so together they cover z from -2.5 to 2.5. The base box stops 0.02 short of the floor
    /// height to leave room for them.
    /// </summary>
    public static Model Room => new Model("shell")
        .Box(Stone, 6.5f, FloorHeight - 0.02f, 5.3f, bevel: 0.06f)
        .Tile(LightWood, 6.2f, 0.5f).At(0, FloorHeight, -2.25f).Repeat(5, z: 1)
        .Tile(LightWood.Darker(0.07f), 6.2f, 0.5f).At(0, FloorHeight, -1.75f).Repeat(5, z: 1)
        .Cylinder(Teal, 1.3f, 0.02f, sides: 28).At(0.4f, FloorHeight, 0.2f)
        .Cylinder(Mint, 1.05f, 0.03f, sides: 28).At(0.4f, FloorHeight, 0.2f)
        .Add(Wall(6.4f)).Turn(y: 180).At(0, 0, 2.5f)
        .Add(Wall(5.1f)).Turn(y: -90).At(3.1f, 0, -0.05f)
        .Add(Window).Turn(y: 180).At(-1.7f, 1.25f, 2.4f)
        .Add(Window).Turn(y: -90).At(3, 1.15f, -1.3f)
        .Add(Picture).Turn(y: 180).At(0.3f, 1.5f, 2.4f);

    /// <summary>
    /// The top starts at 0.4 and is 0.08 thick, hence the 0.48 at which the vase and the cup stand.
    /// </summary>
    public static Model Table => new Model("table")
        .Rod(DarkWood, new(0.45f, 0, 0), new(0.3f, 0.42f, 0), 0.04f).Around(3)
        .Cylinder(Wood, 0.6f, 0.08f, bevel: 0.025f, sides: 20).At(0, 0.4f, 0)
        .Lathe(Blue, [(0, 0), (0.07f, 0), (0.13f, 0.1f), (0.11f, 0.19f), (0.05f, 0.26f), (0.07f, 0.32f), (0, 0.28f)])
        .At(0.15f, 0.48f, 0.1f)
        .Cylinder(White, 0.06f, 0.11f).At(-0.25f, 0.48f, -0.15f)
        .Torus(White, 0.035f, 0.012f, sides: 8).Turn(x: 90).At(-0.18f, 0.54f, -0.15f);

    /// <summary>
    /// The 80 pickets span 79 * 0.42 = 33.2, so the rails are 33 long and centred at 16.6; change
    /// count or spacing and the rails must follow.
    /// </summary>
    public static Model Fence => new Model("fence")
        .Extrude(White, [(-0.13f, 0), (0.13f, 0), (0.13f, 0.85f), (0, 1), (-0.13f, 0.85f)], 0.06f).Repeat(80, x: 0.42f)
        .Block(Cream, 33, 0.1f, 0.05f).At(16.6f, 0.22f, 0.05f).Repeat(2, y: 0.4f);

    public static Model Path => new Model("path")
        .Slab(Pavement, Outlines.RoundedRectangle(1.2f, 0.65f, 0.25f), 0.06f, bevel: 0.025f).Repeat(4, x: -0.1f, z: -0.85f);

    /// <summary>
    /// The model's name is the path by which EngineSample's clip moves it.
    /// </summary>
    public static Model PaperPlane => new Model("plane")
        .Slab(White, [(0, 0.6f), (0.32f, -0.1f), (0, 0)], 0.015f).Turn(z: 18).MirrorX()
        .Slab(SkyBlue, [(0, 0.6f), (0.13f, -0.05f), (0, 0)], 0.015f).Turn(z: -90);

    /// <summary>
    /// One pane, mirrored and then repeated upward, gives four, with bars of 0.06 left between
    /// them.
    /// </summary>
    private static Model Window => new Model()
        .Box(White, 1.2f, 1, 0.08f)
        .Panel(Glass, 0.48f, 0.38f).FadeDownTo(SkyBlue).At(0.27f, 0.09f, 0.045f).MirrorX().Repeat(2, y: 0.44f)
        .Box(White, 1.35f, 0.07f, 0.22f).At(0, -0.04f, 0.05f);

    private static Model Picture => new Model()
        .Box(Wood, 0.9f, 0.7f, 0.08f)
        .Panel(Navy, 0.76f, 0.56f).At(0, 0.07f, 0.045f)
        .Extrude(Yellow, Outlines.Star(0.22f, 0.1f), 0.03f).At(0, 0.34f, 0.05f);

    /// <summary>
    /// The tape is 0.715 deep against the box's 0.7 and ends at 0.56 against 0.55, so it stands
    /// just proud and doesn't flicker against the cardboard.
    /// </summary>
    public static Model Parcel(Color color) => new Model("parcel")
        .Box(color, 0.7f, 0.55f, 0.7f)
        .Box(color.Lighter(0.55f), 0.16f, 0.26f, 0.715f).At(0, 0.3f, 0);

    /// <summary>
    /// The inner model groups a whole plant, so that the last Around copies all of it three times,
    /// not just its final shape.
    /// </summary>
    public static Model Flowers(Color color) => new Model("flowers").Add(new Model()
        .Dome(Leaf, 0.16f, sides: 6)
        .Cylinder(Leaf, 0.015f, 0.3f, sides: 4)
        .Sphere(color, 0.06f, sides: 6).Scale(1, 0.5f, 1).At(0.08f, 0.3f, 0).Around(5)
        .Sphere(White, 0.05f, sides: 6).At(0, 0.32f, 0)).At(0.25f, 0, 0).Around(3);

    /// <summary>
    /// The trim sits on the +z side, so Room turns each wall to bring that side to face inward.
    /// </summary>
    private static Model Wall(float length) => new Model()
        .Box(Cream, length, 2.5f, 0.2f)
        .Box(Mint, length - 0.1f, 0.9f, 0.05f).At(0, 0, 0.1f)
        .Box(White, length - 0.1f, 0.07f, 0.1f).At(0, 0.9f, 0.1f)
        .Box(Coral, length + 0.06f, 0.1f, 0.28f).At(0, 2.46f, 0);

}
