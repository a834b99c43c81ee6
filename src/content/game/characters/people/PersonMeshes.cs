/*
 * Builds the meshes of one person from the colours and flags of a PersonLook. The property
 * initialisers run on construction, so all five meshes exist as soon as the object does, and the
 * static helpers get the look as an argument. Face, Top and Mouth model round the middle of the
 * head; Head then tilts the result and lifts it to HeadCenter above the neck. Turn, At, Scale and
 * MirrorX act on the part added last, in the order written, so swapping two of them moves the
 * part.
 */
using Dravo.Content.Kit;

namespace Dravo.Content.Game;

/// <summary>The parts of a <see cref="Person"/> for one look, each modelled round the point at which it turns.</summary>
internal sealed class PersonMeshes(PersonLook look)
{
    /// <summary>The height of the head's middle above the neck.</summary>
    public const float HeadCenter = 0.3f;

    /// <summary>
    /// Hair and cap are shells slightly larger than this, 0.355 to 0.365 before scaling, so they
    /// follow a new radius. The fixed offsets of the buns, the tuft and the brim do not.
    /// </summary>
    private const float HeadRadius = 0.33f;

    /// <summary>Degrees by which the face looks up, so that it shows from above.</summary>
    private const float FaceTilt = 6f;

    public Mesh Leg { get; } = new Model("leg")
        .Box(look.Trousers, 0.22f, 0.42f, 0.24f, bevel: 0.06f).At(0, -0.38f, 0)
        .Box(look.Shoes, 0.24f, 0.16f, 0.36f, bevel: 0.06f).At(0, -0.48f, 0.05f)
        .Build();

    public Mesh Arm { get; } = new Model("arm")
        .Lathe(look.Shirt, [(0, -0.3f), (0.09f, -0.3f), (0.1f, 0), (0.07f, 0.07f), (0, 0.09f)], sides: 6)
        .Sphere(look.Gloves ?? look.Skin, 0.11f, sides: 8).At(0, -0.37f, 0)
        .Build();

    public Mesh Torso { get; } = TorsoOf(look).Build();

    public Mesh Head { get; } = new Model("head")
        .Add(Face(look)).Turn(x: -FaceTilt).At(0, HeadCenter, 0)
        .Add(Top(look)).Turn(x: -FaceTilt).At(0, HeadCenter, 0)
        .Build();

    /// <summary>
    /// Modelled round the middle of the head without the lift to HeadCenter, so the joint that
    /// holds it must supply that height. The tilt comes last, as on Head, to keep the eyes in line
    /// with the face.
    /// </summary>
    public Mesh Eyes { get; } = new Model("eyes")
        .Add(Spot(Palette.Ink, 0.046f, 0.068f)).Turn(y: 22).Turn(x: -FaceTilt).MirrorX()
        .Add(Spot(Palette.White, 0.016f, 0.018f, lift: 0.016f)).Turn(x: -4, y: 20).Turn(x: -FaceTilt).MirrorX()
        .Build();

    private static Model TorsoOf(PersonLook look)
    {
        Model torso = new Model("torso")
            .Cushion(look.Shirt, 0.52f, 0.46f, 0.38f, radius: 0.13f).At(0, 0.09f, 0)
            .Box(look.Trousers, 0.55f, 0.3f, 0.42f, bevel: 0.07f).At(0, -0.07f, 0);
        // The bib is 0.43 deep against 0.42 for the trousers, so it shows 0.005 in front of them,
        // and the buttons at 0.22 lie just beyond its face at 0.215.
        return !look.WearsDungarees ? torso : torso
            .Box(look.Trousers, 0.32f, 0.26f, 0.43f, bevel: 0.02f).At(0, 0.12f, 0)
            .Box(look.Trousers, 0.08f, 0.24f, 0.41f, bevel: 0.035f).At(0.125f, 0.32f, 0).MirrorX()
            .Disc(Palette.Navy, 0.034f, sides: 6).Turn(x: 90).At(0.115f, 0.33f, 0.22f).MirrorX();
    }

    private static Model Face(PersonLook look)
    {
        // A Spot already sits on the front of the sphere, so turning it swings it round the head:
        // here 38 degrees to the side and 17 down.
        Model face = new Model()
            .Sphere(look.Skin, HeadRadius, sides: 12)
            .Sphere(look.Skin, 0.07f, sides: 6).At(HeadRadius, -0.04f, 0.03f).MirrorX()
            .Sphere(Color.Lerp(look.Skin, Palette.Coral, 0.3f), 0.056f, sides: 6).At(0, -0.055f, HeadRadius - 0.005f)
            .Add(Spot(Color.Lerp(look.Skin, Palette.Coral, 0.55f), 0.052f, 0.038f)).Turn(x: 17, y: 38).MirrorX();
        if (look.IsCross)
        {
            // The result can be dropped because these calls change the model itself.
            face.Block(look.Hair, 0.14f, 0.036f, 0.03f).Turn(z: 22).At(0, 0, HeadRadius).Turn(x: -12, y: 21).MirrorX();
        }

        // A moustache takes the place of the mouth, so a cross look then shows only in the brows.
        return look.HasMoustache
            ? face.Add(Spot(look.Hair, 0.095f, 0.045f, lift: 0.012f)).Turn(z: -14).Turn(x: 21, y: 12).MirrorX()
            : face.Add(Mouth(look.IsCross)).At(0, 0, HeadRadius - 0.008f).Turn(x: 24);
    }

    /// <summary>
    /// Half the mouth is outlined and MirrorX adds the rest. The corners at 0.024 lie above the
    /// middle at -0.028, which is a smile; a height scale of -0.8 puts them at about -0.019, a
    /// flatter frown.
    /// </summary>
    private static Model Mouth(bool isCross) => new Model()
        .Extrude(Palette.Ink, [(0, -0.028f), (0.05f, -0.014f), (0.08f, 0.024f), (0.042f, 0.006f), (0, -0.002f)], 0.016f)
        .MirrorX().Scale(1, isCross ? -0.8f : 1, 1);

    /// <summary>The hair and the cap.</summary>
    private static Model Top(PersonLook look)
    {
        Model top = new Model().Dome(look.Hair, HeadRadius + 0.025f).Turn(x: -72);
        if (look.Cap is { } cap)
        {
            // Returns before the top hair is added, so a cap leaves only the back dome and HasBuns
            // has no effect.
            return top.Add(Cap(cap)).At(0, 0.075f, 0).Turn(x: -20);
        }

        top.Dome(look.Hair, HeadRadius + 0.03f).Scale(1, 0.92f, 1).At(0, 0.07f, 0).Turn(x: -22, z: 8);
        return look.HasBuns
            ? top.Sphere(look.Hair, 0.13f, sides: 8).At(0.3f, 0.26f, -0.12f).MirrorX()
            : top.Sphere(look.Hair, 0.11f, sides: 6).Scale(1.7f, 0.9f, 1.1f).Turn(z: 14).At(0.04f, 0.29f, 0.2f);
    }

    private static Model Cap(Color color) => new Model()
        .Dome(color, HeadRadius + 0.035f).Scale(1, 0.88f, 1)
        .Cylinder(color.Lighter(0.85f), 0.25f, 0.04f, sides: 10).Scale(1.1f, 1, 1).At(0, 0, 0.27f)
        .Cone(color.Darker(0.18f), 0.055f, 0.035f, topRadius: 0.04f, sides: 6).At(0, 0.31f, 0)
        .Block(Palette.Yellow, 0.16f, 0.03f, 0.12f).Turn(x: 56).At(0, 0.165f, 0.285f);

    /// <summary>A low oval bump in the middle of the face, to be turned into place.</summary>
    private static Model Spot(Color color, float halfWidth, float halfHeight, float lift = 0f) => new Model()
        .Dome(color, 1f, sides: 8).Scale(halfWidth, 0.022f, halfHeight).Turn(x: 90).At(0, 0, HeadRadius - 0.012f + lift);
}
