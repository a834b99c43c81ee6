using Dravo.Content.Kit;
using Dravo.Core;
using Liquid = Dravo.Fx.LiquidSimulationComponent;

namespace Dravo.Content.Samples;

/// <summary>A glass tank that rocks a blue and a yellow liquid, which mix where they meet.</summary>
public sealed class LiquidSample : Sample
{
    /// <summary>Where the tank's walls lie in the liquid's plane: inside the quad, around the square where it starts.</summary>
    public const float WallHalfSize = 2.3f;

    private static readonly Vector3 s_tankCenter = new(0, 3.4f, 0);

    public override string Name => "liquid";

    public static Level Level => Shared.Once(() =>
    {
        var level = new LevelBuilder("liquid");
        LevelEntry tank = level.Spawn(0, Tank).At(s_tankCenter);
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
    }

    private static Vector2[] Square(float half) => [new(-half, -half), new(-half, half), new(half, half), new(half, -half)];
}
