/*
 * Builds study pieces, both fixed ones and ones that vary by an argument: the chair takes its seat
 * colour, and the computer's flag chooses between two separate chains that have no parts in
 * common. Repeated fittings such as drawers come from one part and a step, while the books are
 * made by a callback for each colour. Things on a surface use its height as a plain number.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.Furniture;

/// <summary>The furniture of a study. Each piece stands on its origin, its front toward +z.</summary>
public static class StudyPieces
{
    /// <summary>
    /// The surface is at 0.72 + 0.06 = 0.78, where book and mug stand. Drawers start at 0.08, 0.30
    /// and 0.52, and the last ends at 0.70, just under the top. The pen starts inside the mug and
    /// rises 0.05 above its rim.
    /// </summary>
    public static Model Desk => new Model("desk")
        .Box(Wood, 1.5f, 0.06f, 0.75f, bevel: 0.02f).At(0, 0.72f, 0)
        .Box(Wood, 0.45f, 0.72f, 0.7f).At(0.5f, 0, 0)
        .Box(LightWood, 0.4f, 0.18f, 0.02f, bevel: 0.01f).At(0.5f, 0.08f, 0.35f).Repeat(3, y: 0.22f)
        .Box(DarkWood, 0.06f, 0.72f, 0.7f).At(-0.7f, 0, 0)
        .Box(Yellow, 0.25f, 0.03f, 0.32f, bevel: 0.005f).Turn(y: 10).At(-0.35f, 0.78f, 0.1f)
        .Cylinder(Coral, 0.045f, 0.1f, sides: 8).At(0.55f, 0.78f, -0.15f)
        .Rod(Blue, new(0.55f, 0.8f, -0.15f), new(0.57f, 0.93f, -0.13f), 0.008f, sides: 4);

    /// <summary>A computer for the desk, as its child; the laptop is its upgrade.</summary>
    public static Model Computer(bool laptop) => laptop
        ? new Model("laptop")
            .Box(Silver, 0.45f, 0.025f, 0.32f, bevel: 0.01f)
            .Box(Silver, 0.45f, 0.3f, 0.02f, bevel: 0.01f).Turn(x: -12).At(0, 0.02f, -0.15f)
            .Panel(SkyBlue.Lighter(0.2f), 0.4f, 0.25f).FadeDownTo(Blue).Turn(x: -12).At(0, 0.04f, -0.135f)
        : new Model("computer")
            .Box(Cream, 0.5f, 0.06f, 0.2f)
            .Box(Cream, 0.08f, 0.2f, 0.08f).At(0, 0.05f, -0.05f)
            .Box(Cream, 0.55f, 0.42f, 0.32f, bevel: 0.04f).At(0, 0.22f, -0.1f)
            .Panel(Teal.Darker(0.2f), 0.45f, 0.3f).At(0, 0.27f, 0.065f)
            .Box(Cream, 0.45f, 0.03f, 0.16f, bevel: 0.01f).At(0, 0, 0.22f);

    /// <summary>
    /// One foot and one castor are each copied five times round the column. Both reach 0.3 from the
    /// centre, so a change of count or length must be made in both or the castors leave their feet.
    /// </summary>
    public static Model OfficeChair(Color seat) => new Model("office chair")
        .Rod(Charcoal, Vector3.Zero, new(0.3f, 0.04f, 0), 0.025f).At(0, 0.05f, 0).Around(5)
        .Sphere(Ink, 0.04f, sides: 6).At(0.3f, 0.04f, 0).Around(5)
        .Cylinder(Charcoal, 0.035f, 0.45f, sides: 8)
        .Cushion(seat, 0.5f, 0.1f, 0.48f, radius: 0.04f).At(0, 0.45f, 0)
        .Cushion(seat, 0.46f, 0.55f, 0.1f, radius: 0.05f).Turn(x: -8).At(0, 0.6f, -0.24f);

    /// <summary>
    /// The ball's lowest point is 0.88 - 0.24 = 0.64, above the stand's end at 0.6, and the ring of
    /// radius 0.27 bridges that space. The land masses are flattened spheres with centres inside
    /// the ball, so only their outer parts show.
    /// </summary>
    public static Model Globe => new Model("globe")
        .Cone(DarkWood, 0.2f, 0.6f, topRadius: 0.05f, sides: 8)
        .Torus(Gold, 0.27f, 0.015f, sides: 14).Turn(x: 90, y: 20).At(0, 0.88f, 0)
        .Sphere(Blue, 0.24f, sides: 12).At(0, 0.88f, 0)
        .Sphere(Green, 0.12f, sides: 6).Scale(1, 0.7f, 0.5f).At(0.12f, 0.95f, 0.15f)
        .Sphere(Lime, 0.1f, sides: 6).Scale(0.8f, 1, 0.5f).At(-0.14f, 0.8f, 0.14f);

    /// <summary>
    /// Drawers and handles use the same step of 0.42, which keeps each handle 0.26 above its
    /// drawer's lower edge. The third drawer ends at 1.28, just inside the body's 1.3.
    /// </summary>
    public static Model FilingCabinet => new Model("filing cabinet")
        .Box(Slate, 0.5f, 1.3f, 0.6f, bevel: 0.03f)
        .Box(Silver, 0.44f, 0.38f, 0.02f, bevel: 0.01f).At(0, 0.06f, 0.3f).Repeat(3, y: 0.42f)
        .Box(Charcoal, 0.14f, 0.03f, 0.04f, bevel: 0.01f).At(0, 0.32f, 0.32f).Repeat(3, y: 0.42f)
        .Box(Green, 0.25f, 0.05f, 0.32f, bevel: 0.01f).Turn(y: 8).At(0, 1.3f, 0);

    /// <summary>
    /// The two rods share the point (0.05, 0.3) as an elbow, so move it in both.
    /// </summary>
    public static Model DeskLamp => new Model("desk lamp")
        .Cylinder(Red, 0.1f, 0.03f, sides: 10)
        .Rod(Red, new(0, 0.02f, 0), new(0.05f, 0.3f, 0), 0.015f)
        .Rod(Red, new(0.05f, 0.3f, 0), new(0.2f, 0.42f, 0), 0.015f)
        .Cone(Red, 0.09f, 0.12f, topRadius: 0.03f, sides: 10).Turn(z: 135).At(0.24f, 0.44f, 0);

    /// <summary>
    /// Boards end at 0.05 and 0.63, the base heights of the two rows. Lower books cycle through
    /// three heights, upper ones through two. In the upper row the book with index 7 is tipped by
    /// 25 degrees; Turn comes before At, so it tips about its own foot and not about the shelf's
    /// origin. The lower row has room for eight books: the eighth ends at 0.42, and a ninth would
    /// run into the side at 0.47.
    /// </summary>
    public static Model Bookshelf => new Model("bookshelf")
        .Box(DarkWood, 0.06f, 1.2f, 0.35f).At(0.5f, 0, 0).MirrorX()
        .Box(DarkWood, 1.06f, 0.05f, 0.35f).At(0, 0, 0).Repeat(3, y: 0.58f)
        .Each(Brights,
            (model, color, i) => model.Block(color, 0.1f, 0.28f + i % 3 * 0.05f, 0.26f).At(-0.4f + i * 0.11f, 0.05f, 0))
        .Each(Brights.Reverse(),
            (model, color, i) => model.Block(color, 0.1f, 0.3f + i % 2 * 0.06f, 0.26f).Turn(z: i == 7 ? -25 : 0)
            .At(-0.4f + i * 0.105f, 0.63f, 0));
}
