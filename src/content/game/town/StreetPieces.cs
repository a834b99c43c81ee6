/*
 * Builds each street piece as a new Model from simple solids, which TownCatalogue then gathers
 * into one list. Copying calls build on one another, so a car's single tyre becomes four through
 * MirrorX and then MirrorZ. The fence starts at the origin and runs on from there: 10 posts stand
 * from 0 to 3.24. The road is centred instead, and its whole-number casts drop any remainder: a
 * length of 30 gives 10 middle dashes and 20 paving joints, while 31 still gives 10 and 20.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.Town;

/// <summary>What stands along the street of the neighbourhood. Each piece stands on its origin, its front toward +z.</summary>
public static class StreetPieces
{
    /// <summary>A small car, its nose toward +z.</summary>
    public static Model Car(Color body) => new Model("car")
        .Cylinder(Ink, 0.3f, 0.22f, bevel: 0.05f, sides: 10).Turn(z: 90).At(0.8f, 0.3f, 1.05f).MirrorX().MirrorZ()
        .Cylinder(Silver, 0.14f, 0.24f, sides: 8).Turn(z: 90).At(0.81f, 0.3f, 1.05f).MirrorX().MirrorZ()
        .Box(body, 1.6f, 0.55f, 3.4f, bevel: 0.18f).At(0, 0.25f, 0)
        .Box(body.Lighter(0.15f), 1.4f, 0.55f, 1.8f, bevel: 0.2f).At(0, 0.75f, -0.2f)
        .Box(Glass, 1.3f, 0.42f, 0.06f, bevel: 0.03f).Turn(x: -25).At(0, 0.8f, 0.7f)
        .Box(Glass, 1.42f, 0.36f, 1.4f, bevel: 0.03f).At(0, 0.84f, -0.2f)
        .Box(Yellow.Lighter(0.4f), 0.3f, 0.14f, 0.05f, bevel: 0.03f).At(0.55f, 0.55f, 1.7f).MirrorX()
        .Box(Red, 0.3f, 0.14f, 0.05f, bevel: 0.03f).At(0.55f, 0.55f, -1.7f).MirrorX()
        .Box(Charcoal, 1.66f, 0.14f, 0.16f, bevel: 0.06f).At(0, 0.3f, 1.7f).MirrorZ();

    /// <summary>The delivery truck that the cargo comes from, its nose toward +z.</summary>
    public static Model Truck => new Model("truck")
        .Cylinder(Ink, 0.4f, 0.3f, bevel: 0.06f, sides: 10).Turn(z: 90).At(1.05f, 0.4f, 1.6f).MirrorX()
        .Cylinder(Ink, 0.4f, 0.3f, bevel: 0.06f, sides: 10).Turn(z: 90).At(1.05f, 0.4f, -1.3f).MirrorX()
        .Cylinder(Silver, 0.18f, 0.32f, sides: 8).Turn(z: 90).At(1.06f, 0.4f, 1.6f).MirrorX()
        .Cylinder(Silver, 0.18f, 0.32f, sides: 8).Turn(z: 90).At(1.06f, 0.4f, -1.3f).MirrorX()
        .Box(Charcoal, 1.9f, 0.3f, 5.4f, bevel: 0.05f).At(0, 0.35f, 0)
        .Box(Red, 2.1f, 1.5f, 1.6f, bevel: 0.2f).At(0, 0.55f, 1.9f)
        .Box(Glass, 1.8f, 0.6f, 0.08f, bevel: 0.04f).At(0, 1.25f, 2.7f)
        .Box(Glass, 0.06f, 0.55f, 0.8f, bevel: 0.03f).At(1.05f, 1.3f, 2.0f).MirrorX()
        .Box(White, 2.3f, 2.2f, 3.7f, bevel: 0.1f).At(0, 0.6f, -0.75f)
        .Box(Orange, 2.32f, 0.25f, 3.72f, bevel: 0.05f).At(0, 1.5f, -0.75f)
        .Box(Cardboard, 0.7f, 0.55f, 0.02f).At(0.6f, 1.0f, -2.61f).MirrorX()
        .Box(Yellow.Lighter(0.4f), 0.35f, 0.2f, 0.05f, bevel: 0.03f).At(0.75f, 0.7f, 2.72f).MirrorX();

    /// <summary>
    /// The pole stands on the origin and the arm carries the head 0.5 toward +z, so the lamp's turn
    /// decides where its light hangs. The shade is turned over and reaches down from 3.45 to 3.23;
    /// the bulb, centred at 3.2 with a radius of 0.16, shows below it.
    /// </summary>
    public static Model StreetLamp => new Model("street lamp")
        .Cylinder(Charcoal, 0.18f, 0.25f, bevel: 0.04f, sides: 8)
        .Cylinder(Charcoal, 0.06f, 3.2f, sides: 8)
        .Rod(Charcoal, new(0, 3.1f, 0), new(0, 3.3f, 0.45f), 0.04f)
        .Cone(Charcoal, 0.3f, 0.22f, topRadius: 0.08f, sides: 10).Turn(x: 180).At(0, 3.45f, 0.5f)
        .Sphere(Yellow.Lighter(0.5f), 0.16f, sides: 8).At(0, 3.2f, 0.5f);

    /// <summary>A sign on a post; the price goes on its face as text.</summary>
    public static Model ForSaleSign => new Model("for-sale sign")
        .Box(White, 0.1f, 1.6f, 0.1f)
        .Box(White, 1.1f, 0.08f, 0.08f).At(0.5f, 1.55f, 0)
        .Rod(Charcoal, new(0.1f, 1.55f, 0), new(0.1f, 1.35f, 0), 0.01f, sides: 4).Repeat(2, x: 0.8f)
        .Box(Red, 1.0f, 0.6f, 0.06f, bevel: 0.03f).At(0.5f, 0.75f, 0)
        .Box(White, 0.9f, 0.16f, 0.065f, bevel: 0.02f).At(0.5f, 1.1f, 0);

    /// <summary>
    /// The box rests on the post's top at 1.0. Its side is at x 0.15 and the flag's inner face at
    /// 0.155, so a wider box would swallow the flag unless that moves out too.
    /// </summary>
    public static Model Mailbox => new Model("mailbox")
        .Box(Wood, 0.1f, 1.0f, 0.1f)
        .Cushion(Blue, 0.3f, 0.3f, 0.5f, radius: 0.12f).At(0, 1.0f, 0)
        .Box(Red, 0.03f, 0.22f, 0.06f).At(0.17f, 1.2f, -0.1f);

    /// <summary>
    /// The large crown is centred at 2.3 with a radius of 1.1, so it reaches down to 1.2 and hides
    /// the top of the 1.5 trunk. The three smaller ones sit 0.7 out with a radius of 0.7, so the
    /// tree needs about 1.4 of room around its trunk.
    /// </summary>
    public static Model Tree => new Model("tree")
        .Cone(DarkWood, 0.24f, 1.5f, topRadius: 0.14f, sides: 7)
        .Sphere(Lime, 1.1f, sides: 8).FadeDownTo(Leaf).Faceted().At(0, 2.3f, 0)
        .Sphere(Grass, 0.7f, sides: 7).FadeDownTo(Pine).Faceted().At(0.7f, 1.7f, 0).Around(3);

    /// <summary>
    /// Scaling makes the main ball 0.4 high from its centre, which is why it is placed at 0.4: it
    /// just touches the ground. Change the two together. The flowers step left and slightly up, at
    /// x 0.2, -0.05 and -0.3.
    /// </summary>
    public static Model Bush => new Model("bush")
        .Sphere(Leaf, 0.5f, sides: 7).FadeDownTo(Pine).Faceted().Scale(1.3f, 0.8f, 1).At(0, 0.4f, 0)
        .Sphere(Green, 0.35f, sides: 6).Faceted().At(0.4f, 0.45f, 0.1f)
        .Sphere(Pink, 0.07f, sides: 4).At(0.2f, 0.7f, 0.3f).Repeat(3, x: -0.25f, y: 0.03f);

    /// <summary>A stretch of white picket fence along +x.</summary>
    public static Model Fence(int posts) => new Model("fence")
        .Extrude(White, [(-0.1f, 0), (0.1f, 0), (0.1f, 0.7f), (0, 0.82f), (-0.1f, 0.7f)], 0.05f).Repeat(posts, x: 0.36f)
        .Block(Cream, posts * 0.36f, 0.08f, 0.04f).At((posts - 1) * 0.18f, 0.18f, 0.04f).Repeat(2, y: 0.32f);

    /// <summary>A stretch of road along +x with its kerbs and middle line, <paramref name="length"/> long.</summary>
    public static Model Road(float length) => new Model("road")
        .Tile(Asphalt, length, 6)
        .Block(Pavement.Darker(0.1f), length, 0.12f, 0.2f).At(0, 0, 3.1f).MirrorZ()
        .Tile(White, 1.4f, 0.14f).At(-length / 2 + 1.2f, 0.01f, 0).Repeat((int)(length / 3), x: 3)
        .Tile(Pavement, length, 2.4f).At(0, 0.12f, 4.4f).MirrorZ()
        .Block(Pavement.Darker(0.06f), 0.04f, 0.02f, 2.4f).At(-length / 2 + 1.5f, 0.12f, 4.4f)
            .Repeat((int)(length / 1.5f), x: 1.5f)
        .MirrorZ();
}
