using Dravo.Content.Kit;
using Dravo.Core.Components;

namespace Dravo.Content.Samples;

/// <summary>The bodies of the 2D workshop: slabs, planks, balls, coins, a rope and a ragdoll.</summary>
internal static class WorkshopProps
{
    /// <summary>The layer of the balls, which are what collects the coins.</summary>
    public const int BallLayer = 10;

    private const float Depth = 0.6f;

    public static Model Backdrop => new Model("backdrop")
        .Box(Palette.SkyBlue.Lighter(0.35f), 40, 21, 0.2f, bevel: 0).At(2.6f, -9.5f, 0)
        .Box(Palette.Mint.Lighter(0.3f), 40, 4, 0.1f, bevel: 0).At(2.6f, -9.5f, -0.12f);

    /// <summary>A slab that does not move, centred on its origin.</summary>
    public static Body2D Slab(float width, float height, Color color) =>
        Shared.Once(() => Body(Block("slab", width, height, color), width, height, BodyType2D.Static), (width, height, color));

    /// <summary>A plank that falls and turns, weighing 1 for each unit of area.</summary>
    public static Body2D Plank(float width, float height, Color color) =>
        Shared.Once(() => Body(Block("plank", width, height, color), width, height, BodyType2D.Dynamic), (width, height, color));

    public static Body2D Ball(Color color) => Shared.Once(
        () =>
        {
            SceneObject ball = Template.Create("ball");
            ball.Layer = BallLayer;
            ball.Show(new Model("ball").Sphere(color, 0.4f, sides: 12).Box(Palette.White, 0.5f, 0.12f, 0.82f).At(0, -0.06f, 0));
            ball.Add(new CircleCollider2D { Radius = 0.4f });
            return ball.Add(new Body2D { Mass = 2f, Interpolate = true });
        },
        color);

    /// <summary>A spinning coin that a ball collects, with a pop and a sparkle. Only gold ones count toward the score.</summary>
    public static CollectableBehaviour Coin(bool counts) => Shared.Once(
        () =>
        {
            SceneObject coin = Template.Create("coin");
            Color color = counts ? Palette.Gold : Palette.Silver;
            coin.AddModel(new Model("face")
                .Cylinder(color, 0.35f, 0.1f, bevel: 0.03f).Turn(x: -90)
                .Cylinder(color.Lighter(), 0.2f, 0.04f).Turn(x: -90).At(0, 0, -0.08f));
            coin.Add(new Body2D { Type = BodyType2D.Static });
            AnimationClip spin = ClipBuilder.Once("spin", 1.4f).Spin("face", new Vector3(0, 360, 0)).Build();
            AnimationClip pop = ClipBuilder.Once("pop", 0.35f).Scale("face", 1, 1.7f, 0).Build();
            Animator animator = coin.Add(new Animator
            {
                Graph = GraphBuilder.Of("coin", ClipBuilder.Still("rest").Build(), spin, pop),
            });
            return coin.Add(new CollectableBehaviour
            {
                type = counts ? 0 : 1,
                animation = coin.Add(new AnimatorAdapter
                {
                    animator = animator,
                    animations = [new() { clip = spin }, new() { clip = pop }],
                }),
                collider = coin.Add(new CircleCollider2D { Radius = 0.35f, IsTrigger = true }),
                cycleAnimations = [0],
                collectedAnimation = 1,
                takeEffect =
                    new ReusableReference(Shared.Once(() => Template.Create("glint").AddParticleEffect(Particles.Sparkles))),
                layerMask = new LayerMask(1 << BallLayer),
            });
        },
        counts);

    /// <summary>The pin of a hinge, for show: it has no collider, so that what turns on it does not catch.</summary>
    public static SceneObject Pin => Shared.Once(() => Template.Create("pin").Show(new Model("pin")
        .Cylinder(Palette.Charcoal, 0.18f, 0.9f, bevel: 0.04f).Turn(x: -90).At(0, 0, 0.45f)).SceneObject);

    /// <summary>A see-through box that shows where a trigger lies.</summary>
    public static SceneObject Zone(float width, float height, Color color) => Shared.Once(
        () => Template.Create("zone").Show(
            new Model("zone").Box(color.WithAlpha(0.3f), width, height, 0.2f, bevel: 0).At(0, -height / 2, 0.5f),
            Materials.Translucent).SceneObject,
        (width, height, color));

    /// <summary>A pane of glass that does not move, centred on its origin.</summary>
    public static Body2D Glass(float width, float height) => Shared.Once(
        () =>
        {
            SceneObject pane = Template.Create("glass");
            pane.Show(
                new Model("glass").Box(Palette.SkyBlue.WithAlpha(0.45f), width, height, Depth, bevel: 0.04f)
                    .At(0, -height / 2, 0),
                Materials.Translucent);
            return Body(pane, width, height, BodyType2D.Static);
        },
        (width, height));

    /// <summary>
    /// A tray with a lip at either end, its floor's top at its origin, only drawn: its solid is a record of the level.
    /// </summary>
    public static SceneObject Tray(float width) => Shared.Once(
        () => Template.Create("tray").Show(new Model("tray")
            .Box(Palette.Gold, width, 0.3f, Depth, bevel: 0.06f).At(0, -0.3f, 0)
            .Box(Palette.Gold.Darker(), 0.2f, 0.65f, Depth, bevel: 0.05f).At(0.1f - (width / 2), -0.3f, 0)
            .Box(Palette.Gold.Darker(), 0.2f, 0.65f, Depth, bevel: 0.05f).At((width / 2) - 0.1f, -0.3f, 0)).SceneObject,
        width);

    /// <summary>A striped rope, drawn by the sprite line.</summary>
    public static LineRendererPlus Rope => Shared.Once(() =>
    {
        Texture texture = new Painter("rope", 32, 32)
            .Fill(Palette.LightWood)
            .Fill(Figure.Line(6, (0, 4), (32, 20)), Palette.Wood)
            .Fill(Figure.Line(6, (0, 20), (32, 36)), Palette.Wood)
            .ToTexture(repeats: true);
        SkinnedMeshRenderer skin = Template.Create("rope").Add(
            new SkinnedMeshRenderer { Material = new Material { Texture = texture } });
        return skin.SceneObject.Add(
            new LineRendererPlus { Skin = skin, Width = 0.22f, SpriteSet = new() { middle = new Sprite(texture) } });
    });

    private static SceneObject Block(string name, float width, float height, Color color)
    {
        SceneObject block = Template.Create(name);
        block.Show(new Model(name).Box(color, width, height, Depth, bevel: 0.06f).At(0, -height / 2, 0));
        return block;
    }

    private static Body2D Body(SceneObject block, float width, float height, BodyType2D type)
    {
        block.Add(new BoxCollider2D { Size = new Vector2(width, height) });
        var body = block.Add(new Body2D { Type = type, Interpolate = type == BodyType2D.Dynamic });
        body.Mass = MathF.Max(width * height, 0.1f);
        return body;
    }
}
