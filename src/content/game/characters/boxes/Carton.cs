using Dravo.Content.Kit;

namespace Dravo.Content.Game;

/// <summary>The box that furniture comes in. It stands on its origin, closed until it plays <see cref="Open"/>.</summary>
public static class Carton
{
    private const float Side = 0.7f;
    private const float Half = Side / 2f;
    private const float Rim = 0.52f;
    private const float Board = 0.02f;
    private const float BandWidth = 0.14f;

    private const string Shell = "shell";
    private const string LeftFlap = Shell + "/left flap";
    private const string RightFlap = Shell + "/right flap";
    private const string FrontFlap = Shell + "/front flap";
    private const string BackFlap = Shell + "/back flap";

    /// <summary>The closed box's extent, for its collider and for the cells of a stack.</summary>
    public static Vector3 Size => new(Side, Rim + (2.5f * Board), Side);

    public static AnimationClip Closed => Shared.Once(() => ClipBuilder.Still("closed").Build());

    /// <summary>Swells and bursts open. The flaps stand wide before three quarters, which is when the piece comes out.</summary>
    public static AnimationClip Open => Shared.Once(() => ClipBuilder.Once("open", 0.7f)
        .Squash(Shell, (0f, 1), (0.16f, 0.8f), (0.34f, 1.18f), (0.54f, 0.95f), (0.72f, 1))
        .Roll(LeftFlap, (0.16f, 0), (0.4f, 155), (0.58f, 120), (0.75f, 135))
        .Roll(RightFlap, (0.16f, 0), (0.4f, -155), (0.58f, -120), (0.75f, -135))
        .Pitch(FrontFlap, (0.28f, 0), (0.52f, 150), (0.7f, 125), (0.85f, 135))
        .Pitch(BackFlap, (0.28f, 0), (0.52f, -105), (0.7f, -90), (0.85f, -98))
        .Build());

    private static AnimatorGraph Graph => Shared.Once(() => GraphBuilder.Of("carton", Closed, Open));

    private static Material Foil =>
        Shared.Once(() => new Material(new Surface { Gloss = 0.8f, Glow = new Color(0.13f, 0.08f, 0.01f) }) { Name = "foil" });

    /// <summary>Adds a taped cardboard box as a child of an object.</summary>
    public static Animator AddCardboard(SceneObject owner) => Assemble(owner, Shared.Once(Cardboard), Materials.Matt);

    /// <summary>Adds the golden, ribboned box of a prime piece as a child of an object.</summary>
    public static Animator AddPrime(SceneObject owner) => Assemble(owner, Shared.Once(Prime), Foil);

    private static Animator Assemble(SceneObject owner, Parts parts, Material material)
    {
        SceneObject box = owner.AddChild("carton");
        box.AddJoint(Shell, Vector3.Zero, parts.Shell, material);
        box.AddJoint(LeftFlap, new(-Half, Rim + Board, 0f), parts.Left, material);
        box.AddJoint(RightFlap, new(Half, Rim + Board, 0f), parts.Right, material);
        box.AddJoint(FrontFlap, new(0f, Rim, Half), parts.Front, material);
        box.AddJoint(BackFlap, new(0f, Rim, -Half), parts.Back, material);
        return box.Animate(Graph);
    }

    private static Parts Cardboard()
    {
        Model marks = new Model()
            .Panel(Palette.White, 0.2f, 0.14f).At(0.18f, 0.09f, Half + 0.004f)
            .Panel(Palette.Red, 0.2f, 0.04f).At(0.18f, 0.23f, Half + 0.004f)
            .Extrude(Palette.DarkWood, Outlines.Arrow(0.1f, 0.16f), 0.008f).At(-0.19f, 0.18f, Half);
        Model shell = Walls(Palette.Cardboard)
            .Add(marks).Around(4)
            .Panel(Palette.Cream, BandWidth, 0.19f).At(0, Rim - 0.17f, Half + 0.004f).MirrorZ();
        return new Parts(shell, Lid(Palette.Cardboard.Lighter(0.1f), Palette.Cream), Palette.Cardboard);
    }

    private static Parts Prime()
    {
        Model side = new Model()
            .Panel(Palette.Purple, BandWidth, Rim + Board).At(0, 0, Half + 0.004f)
            .Extrude(Palette.White, Outlines.Star(0.18f, 0.085f), 0.03f).At(0, Rim / 2, Half);
        Model lid = Lid(Palette.Gold.Lighter(0.1f), Palette.Purple)
            .Block(Palette.Purple, Half, Board / 2, BandWidth).At(Half / 2, Board, 0)
            .Sphere(Palette.Purple.Lighter(0.15f), 0.07f, sides: 6)
                .Scale(1.6f, 0.8f, 1).At(0.1f, 0, 0).Turn(y: 45, z: 14).At(Half, 0.05f, 0).MirrorZ();
        return new Parts(Walls(Palette.Gold).Add(side).Around(4), lid, Palette.Gold);
    }

    /// <summary>A dark lid under the flaps stands in for the inside.</summary>
    private static Model Walls(Color color) => new Model("carton")
        .Box(color, Side, Rim, Side, bevel: 0.015f).FadeDownTo(color.Darker(0.12f))
        .Tile(color.Darker(0.7f), Side - 0.08f, Side - 0.08f).At(0, Rim + 0.004f, 0);

    /// <summary>The left half of the lid, reaching from its hinge to the band along the middle.</summary>
    private static Model Lid(Color color, Color band) => new Model("flap")
        .Block(color, Half, Board, Side).At(Half / 2, 0, 0)
        .Block(band, BandWidth / 2, Board / 2, Side + 0.008f).At(Half - (BandWidth / 4), Board, 0);

    private sealed class Parts(Model shell, Model lid, Color innerFlaps)
    {
        private const float InnerReach = 0.24f;

        public Mesh Shell { get; } = shell.Build();

        public Mesh Left { get; } = lid.Build();

        public Mesh Right { get; } = new Model("flap").Add(lid).Turn(y: 180).Build();

        public Mesh Front { get; } = InnerFlap(innerFlaps).At(0, 0, -InnerReach / 2).Build();

        public Mesh Back { get; } = InnerFlap(innerFlaps).At(0, 0, InnerReach / 2).Build();

        private static Model InnerFlap(Color color) => new Model("flap").Block(color, Side - 0.02f, Board, InnerReach);
    }
}
