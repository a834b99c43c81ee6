/*
 * Makes the fairground's models, its bell and its pennants, which FairLevel and BoothPiece spawn
 * or animate. Fixed scenery goes through Prop and moving things through Carried, which adds a body
 * for the level's movements to drive. Several measures are repeated as positions in FairLevel, so
 * a changed size may need a change there too.
 */
using Dravo.Content.Kit;
using Dravo.Core;

namespace Dravo.Content.Samples;

/// <summary>The templates and the decoration of the fairground.</summary>
internal static class FairProps
{
    /// <summary>
    /// Also the amplitude of the cabins' orbit in FairLevel, which keeps them on the rim.
    /// </summary>
    public const float WheelRadius = 2.2f;
    public const float HubHeight = 3.6f;

    /// <summary>
    /// The sleepers run from -6.5 to 6.5, half a unit past the cart's turning points. The rails, at
    /// -3.3 and -2.7, lie on either side of its line at -3.
    /// </summary>
    public static SceneObject Square => Prop(new Model("square")
        .Box(Palette.Pavement, 17, 0.06f, 7).At(0, -0.06f, -0.8f)
        .Block(Palette.DarkWood, 0.12f, 0.04f, 0.9f).At(-6.5f, 0, -3).Repeat(27, x: 0.5f)
        .Block(Palette.Slate, 13.6f, 0.08f, 0.06f).At(0, 0, -3.3f).Repeat(2, z: 0.6f));

    public static SceneObject Billboard => Prop(new Model("billboard")
        .Box(Palette.Wood, 0.2f, 2, 0.2f).At(1.2f, 0, 0.2f).MirrorX()
        .Box(Palette.Wood, 3.7f, 2.1f, 0.16f).At(0, 1.5f, 0.2f)
        .Box(Palette.Slate, 3.4f, 1.8f, 0.1f).At(0, 1.65f, 0.1f));

    /// <summary>
    /// Rim and spokes form a nested model so that one turn stands them both upright.
    /// </summary>
    public static SceneObject Wheel => Prop(new Model("wheel")
        .Add(new Model()
            .Torus(Palette.White, WheelRadius, 0.07f, sides: 32)
            .Rod(Palette.White, Vector3.Zero, Vector3.UnitX * WheelRadius, 0.04f).Around(12))
        .Turn(x: 90).At(0, HubHeight, 0.5f)
        .Sphere(Palette.Gold, 0.3f).At(0, HubHeight, 0.4f)
        .Rod(Palette.Red, new Vector3(1.5f, 0, 0.7f), new Vector3(0, HubHeight, 0.7f), 0.11f).MirrorX());

    public static SceneObject Booth => Prop(new Model("booth")
        .Box(Palette.Teal, 2.2f, 1.1f, 1.3f)
        .Box(Palette.Cream, 2.4f, 0.1f, 1.5f).At(0, 1.1f, 0)
        .Cylinder(Palette.Cream, 0.06f, 2.7f).At(1, 0, 0.55f).MirrorX().MirrorZ()
        .Gable(Palette.Coral, 2.7f, 0.9f, 1.7f).At(0, 2.7f, 0));

    public static Body2D Cart => Shared.Once(() => Carried(new Model("cart")
        .Box(Palette.Blue, 1.3f, 0.45f, 0.7f, bevel: 0.08f).At(0, 0.25f, 0)
        .Box(Palette.Cardboard, 0.55f, 0.5f, 0.5f).At(0, 0.7f, 0)
        .Cylinder(Palette.Charcoal, 0.17f, 0.8f).At(0, -0.4f, 0).Turn(x: 90).At(0.4f, 0.25f, 0).MirrorX()));

    /// <summary>A bell whose one animation swings it.</summary>
    public static AnimatorAdapter Bell => Shared.Once(() =>
    {
        SceneObject root = Template.Create("hanging bell");
        // The profile ends at height 0, so the bell rolls about the point it hangs from. The clip
        // below finds it by the model's name.
        root.AddModel(new Model("bell")
            .Lathe(Palette.Gold, [(0, -0.8f), (0.45f, -0.8f), (0.3f, -0.55f), (0.25f, -0.25f), (0.05f, -0.1f), (0.04f, 0)])
            .Sphere(Palette.Charcoal, 0.1f).At(0, -0.85f, 0));
        AnimationClip swing = ClipBuilder.Once("swing", 0.9f).Roll("bell", 0, 35, -28, 18, -8, 0).Build();
        Animator animator = root.Add(new Animator { Graph = GraphBuilder.Of("bell", ClipBuilder.Still("rest").Build(), swing) });
        // Only the swing is listed, which makes it animation 0 for BoothPiece.
        return root.Add(new AnimatorAdapter { animator = animator, animations = [new() { clip = swing }] });
    });

    /// <summary>Its one visual set has one visual: a pennant that hangs from its top edge.</summary>
    public static DecorationSet Decoration => Shared.Once(() =>
    {
        // The top edge is at 56, half the picture's height of 112, so the pennant hangs from the
        // sprite's centre. It is white so that each node's colour can tint it.
        Sprite pennant = new Painter("pennant", 48, 112).Fill(Figure.Polygon((2, 56), (46, 56), (24, 2)), Color.White).ToSprite();
        VisualSet bunting = DataAsset.Create("bunting", new VisualSet { visuals = { { 0, new Visual(pennant) } } });
        return DataAsset.Create("fair decoration", new DecorationSet { VisualSets = { { 0, bunting } } });
    });

    /// <summary>A cabin of the wheel, hanging below its origin.</summary>
    public static Passenger Gondola(Color color) => Shared.Once(
        () => Carried(new Model("gondola")
            .Cone(color, 0.45f, 0.3f).At(0, -0.3f, 0)
            .Cylinder(Palette.Cream, 0.03f, 0.5f).At(0.3f, -0.75f, 0).MirrorX()
            .Sphere(Palette.Skin, 0.15f).At(0, -0.53f, 0)
            .Cylinder(color, 0.38f, 0.32f, bevel: 0.08f).At(0, -1, 0)).SceneObject.Add<Passenger>(),
        color);

    /// <summary>
    /// The name is the key under which a template is shared, so each prop needs its own.
    /// </summary>
    private static SceneObject Prop(Model model) =>
        Shared.Once(() => Template.Create(model.Name).Show(model).SceneObject, model.Name);

    /// <summary>
    /// Kinematic, so the movement sets its path and forces do not; interpolation smooths the motion
    /// between physics steps.
    /// </summary>
    private static Body2D Carried(Model model) =>
        Template.Create(model.Name).Show(model).SceneObject.Add(new Body2D { Type = BodyType2D.Kinematic, Interpolate = true });
}
