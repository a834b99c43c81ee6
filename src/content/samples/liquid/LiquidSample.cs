/*
 * Sets up the liquid scene: a level holding the tank and the simulation, and a stage around it.
 * Build makes the stage and hands Level to a LevelPlayer, which brings in the tank. The liquid's
 * entry hangs under the tank's, so the Rocking on the tank's template tips walls and liquid
 * together. WallHalfSize ties the simulated walls to the drawn frame. AddMonitor is independent of
 * the level and shows TestCard on a quad.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Fx;
using Liquid = Dravo.Fx.LiquidSimulationComponent;

namespace Dravo.Content.Samples;

/// <summary>A glass tank that rocks a blue and a yellow liquid, which mix where they meet.</summary>
public sealed class LiquidSample : Sample
{
    /// <summary>Where the tank's walls lie in the liquid's plane: inside the quad, around the square where it starts.</summary>
    public const float WallHalfSize = 2.3f;

    /// <summary>
    /// High enough for the rocking: at 14 degrees the frame's lowest corner, 2.54 out and 2.54
    /// down, still hangs about 0.32 above zero.
    /// </summary>
    private static readonly Vector3 s_tankCenter = new(0, 3.4f, 0);

    public override string Name => "liquid";

    public static Level Level => Shared.Once(() =>
    {
        var level = new LevelBuilder("liquid");
        LevelEntry tank = level.Spawn(0, Tank).At(s_tankCenter);
        // The 512 particles fill eight of LiquidShader's groups of 64, and the count is a power of
        // two, as a plain bitonic sort needs. The 128 by 128 map divides evenly into groups of 8
        // by 8.
        level.Add(1, new Liquid.Data
        {
            simulationResolution = new Liquid.Int2(128, 128),
            initialParticleCount = 512,
            walls = [new Liquid.Polygon { points = Square(WallHalfSize) }],
            _rendererModule = { material = Materials.Flat },
            shaderControl = { shader = LiquidShader.Asset },
        }).Under(tank);
        return level.Build();
    });

    private static SceneObject Tank => Shared.Once(() =>
    {
        // Half the frame's thickness is added, so the bars' inner faces meet the simulated walls:
        // a side bar centred at 2.42 and 0.24 wide spans 2.3 to 2.54. Changing the thickness means
        // changing 0.12 too.
        const float Glass = WallHalfSize + 0.12f;
        Model frame = new Model("tank")
            .Box(Palette.Navy, 0.24f, 2 * Glass + 0.24f, 0.7f).At(-Glass, -Glass - 0.12f, 0).MirrorX()
            .Box(Palette.Navy, 2 * Glass, 0.24f, 0.7f).At(0, -Glass - 0.12f, 0)
            .Box(Palette.Glass, 2 * Glass, 2 * Glass, 0.06f).At(0, -Glass, 0.3f)
            .Cylinder(Palette.Gold, 0.09f, 0.5f).Turn(z: 90).At(0.25f, Glass + 0.3f, 0)
            .Box(Palette.Gold, 0.16f, 0.5f, 0.16f).At(-0.6f, Glass - 0.1f, 0).MirrorX();
        SceneObject template = Template.Create(frame.Name).Show(frame).SceneObject;
        template.Add(new Rocking());
        return template;
    });

    protected override void Build()
    {
        Stage stage = new Stage().Ground(Palette.Sand).LookAt(s_tankCenter + new Vector3(0, 0.4f, 0), distance: 13, pitch: 6);
        stage.Scenery.AddModel(new Model("plinth").Box(Palette.Wood, 3.2f, 0.5f, 1.4f).At(0, 0, 0));
        stage.Scenery.AddText("Rock the tank and the colours mix", new Vector3(0, 6.9f, 0), size: 0.4f);
        new SceneObject("tank").Add(new LevelPlayer { level = Level });
        AddMonitor(stage.Scenery);
    }

    /// <summary>A small screen beside the tank that a compute kernel paints.</summary>
    private static void AddMonitor(SceneObject scenery)
    {
        SceneObject monitor = scenery.AddModel(
            new Model("monitor").Box(Palette.Charcoal, 1.7f, 1.4f, 0.2f, bevel: 0.06f).Box(Palette.Slate, 0.2f, 1.2f, 0.2f)
                .At(0, -1.2f, 0),
            new Vector3(4.6f, 1.2f, 0.2f));
        // The casing is 0.2 deep, so its front lies at -0.1; the extra 0.01 keeps the screen from
        // flickering against it.
        SceneObject screen = monitor.AddChild("screen", new Vector3(0, 0.7f, -0.11f));
        screen.Transform.LocalScale = new Vector3(1.5f, 1.2f, 1);
        screen.Add(new MeshRenderer { Mesh = Quad, Material = Materials.Unlit, CastsShadows = false });
        screen.Add(new ShaderTest
        {
            shader = TestCard.Asset,
            textureSize = new Int2(64, 48),
            renderer = screen.Get<MeshRenderer>(),
        });
    }

    /// <summary>
    /// One unit wide and high, so the screen's scale is its size, 1.5 by 1.2. Both triangles run
    /// the same way round; reversing the indices would turn the face away.
    /// </summary>
    private static Mesh Quad => Shared.Once(() => new Mesh
    {
        Name = "screen",
        Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Indices = [0, 1, 2, 0, 2, 3],
    });

    /// <summary>
    /// Corners go round in order from the bottom left; swapping two would make the outline cross
    /// itself.
    /// </summary>
    private static Vector2[] Square(float half) => [new(-half, -half), new(-half, half), new(half, half), new(half, -half)];
}
