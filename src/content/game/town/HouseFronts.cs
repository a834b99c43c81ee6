/*
 * Models the street side of each house by starting from Walls and chaining on a roof, trim, a Door
 * and Windows. Each read of a property builds a new model. A placing call such as At or MirrorX
 * follows the part that it moves or copies. Doors and front windows sit at half the depth given to
 * Walls, for example z 2.5 for the cottage's depth of 5, so a change of depth must be carried over
 * to them by hand.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.Town;

/// <summary>
/// The houses of the neighbourhood as seen from the street, each of its own shape and colours. The door faces +z.
/// </summary>
public static class HouseFronts
{
    /// <summary>A cottage with one gable.</summary>
    public static Model Cottage => Walls("cottage", Peach, 6, 2.8f, 5)
        .Gable(Coral, 6.8f, 2.2f, 5.8f).Turn(y: 90).At(0, 2.8f, 0)
        .Box(Coral.Darker(0.2f), 7f, 0.16f, 0.36f, bevel: 0.05f).At(0, 4.92f, 0)
        .Add(Door(Teal)).At(0, 0, 2.5f)
        .Add(Window(White)).At(-1.8f, 1.1f, 2.5f).MirrorX()
        .Box(Brick, 0.6f, 1.4f, 0.6f).At(1.6f, 4.2f, -0.8f);

    /// <summary>A broad bungalow with a flat roof and a porch.</summary>
    public static Model Bungalow => Walls("bungalow", SkyBlue.Lighter(0.3f), 8, 2.6f, 5.5f)
        .Box(Navy, 8.6f, 0.3f, 6.2f, bevel: 0.08f).At(0, 2.6f, 0)
        .Tile(Slate, 7.9f, 5.5f).At(0, 2.905f, 0)
        .Box(Blue.Darker(0.2f), 1.2f, 0.08f, 1.8f, bevel: 0.02f).Turn(x: 15).At(-2.6f, 3.0f, -0.8f).Repeat(3, x: 1.4f)
        .Box(Brick, 0.6f, 0.9f, 0.6f, bevel: 0.04f).At(2.8f, 2.9f, 1.4f)
        .Box(White, 3.2f, 0.12f, 1.4f).At(0, 0, 3.4f)
        .Cylinder(White, 0.1f, 2.6f, sides: 8).At(1.5f, 0, 3.95f).MirrorX()
        .Box(Navy, 3.4f, 0.15f, 1.6f, bevel: 0.05f).At(0, 2.6f, 3.4f)
        .Add(Door(Yellow)).At(0, 0.12f, 2.75f)
        .Add(Window(White)).At(-2.6f, 1.1f, 2.75f).MirrorX();

    /// <summary>A tall town house of two floors.</summary>
    public static Model TownHouse => Walls("town house", Lilac.Lighter(0.2f), 5.5f, 5.2f, 5)
        .Gable(Purple, 6.2f, 2.4f, 5.7f).At(0, 5.2f, 0)
        .Add(Door(Coral)).At(0, 0, 2.5f)
        .Add(Window(White)).At(-1.6f, 1.1f, 2.5f).MirrorX()
        .Add(Window(White)).At(-1.3f, 3.5f, 2.5f).Repeat(3, x: 1.3f)
        .Box(White, 5.7f, 0.15f, 0.3f).At(0, 2.6f, 2.55f);

    /// <summary>A villa with a wing and a tower, the finest of the street.</summary>
    public static Model Villa => Walls("villa", Cream, 7, 3.2f, 6)
        .Box(Cream.Darker(0.05f), 3.4f, 2.6f, 4, bevel: 0.05f).At(5.2f, 0, 0.6f)
        .Cylinder(Cream, 1.2f, 5.2f, sides: 12).At(-3.6f, 0, 2.4f)
        .Cone(Teal, 1.5f, 2, sides: 12).At(-3.6f, 5.2f, 2.4f)
        .Gable(Teal, 7.8f, 2.4f, 6.8f).Turn(y: 90).At(0, 3.2f, 0)
        .Box(Teal, 3.8f, 0.25f, 4.4f, bevel: 0.06f).At(5.2f, 2.6f, 0.6f)
        .Add(Door(DarkWood)).At(0, 0, 3)
        .Add(Window(Gold)).At(-1.8f, 1.2f, 3).MirrorX()
        .Add(Window(Gold)).At(5.2f, 1.1f, 2.6f);

    /// <summary>
    /// The plinth reaches 0.2 beyond the walls on each side. The walls start at 0.2, just under its
    /// top at 0.25, so no gap shows, and they end at height + 0.2: a roof placed at the plain
    /// height sinks 0.2 into them.
    /// </summary>
    private static Model Walls(string name, Color color, float width, float height, float depth) => new Model(name)
        .Box(Stone, width + 0.4f, 0.25f, depth + 0.4f, bevel: 0.05f)
        .Box(color, width, height, depth, bevel: 0.05f).At(0, 0.2f, 0);

    /// <summary>
    /// The origin is the foot of the door in the plane of the wall. The coloured leaf is 0.04
    /// thicker than the white frame, so it stands 0.02 proud of it.
    /// </summary>
    private static Model Door(Color color) => new Model()
        .Box(White, 1.3f, 2.2f, 0.12f, bevel: 0.03f)
        .Box(color, 1.05f, 2.0f, 0.16f, bevel: 0.03f)
        .Sphere(Gold, 0.06f, sides: 6).At(0.35f, 1.0f, 0.1f)
        .Box(Stone, 1.6f, 0.16f, 0.7f, bevel: 0.03f).At(0, 0, 0.3f);

    /// <summary>
    /// One pane becomes four: MirrorX makes the pair and Repeat sets a second pair 0.5 higher. The
    /// panes lie at z 0.065, just before the frame's face at 0.06, so that the two surfaces do not
    /// coincide.
    /// </summary>
    private static Model Window(Color frame) => new Model()
        .Box(frame, 1.1f, 1.1f, 0.12f, bevel: 0.03f)
        .Panel(Glass, 0.42f, 0.42f).FadeDownTo(SkyBlue).At(0.23f, 0.08f, 0.065f).MirrorX().Repeat(2, y: 0.5f)
        .Box(White, 1.3f, 0.08f, 0.3f).At(0, -0.05f, 0.1f);
}
