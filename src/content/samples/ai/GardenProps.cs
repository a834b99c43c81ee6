using Dravo.Content.Kit;
using Dravo.IdleGame;

namespace Dravo.Content.Samples;

/// <summary>The square, its beds and fountain, and the board of trigger findings.</summary>
internal static class GardenProps
{
    private static readonly Vector3 s_squareSize = new(16f, 0.2f, 10f);

    /// <summary>The paving, the beds and the fountain, each with a collider that the navigation mesh is baked from.</summary>
    public static SceneObject Square => Shared.Once(() =>
    {
        SceneObject square = Template.Create("square");
        Solid(square, new Model("paving").Box(Palette.Pavement, s_squareSize.X, s_squareSize.Y, s_squareSize.Z, bevel: 0.05f),
            new Vector3(0f, -s_squareSize.Y, 0f), s_squareSize);
        Solid(square, Fountain, Vector3.Zero, new Vector3(2.8f, 0.6f, 2.8f));
        foreach ((Vector3 spot, Color bloom) in new[]
        {
            (new Vector3(-4.6f, 0f, 2.6f), Palette.Pink),
            (new Vector3(4.6f, 0f, 2.6f), Palette.Yellow),
            (new Vector3(0f, 0f, -3.5f), Palette.Lilac),
        })
        {
            Solid(square, Bed(bloom), spot, new Vector3(2.2f, 0.5f, 1.1f));
        }

        foreach (Vector3 spot in Lawns)
        {
            SceneObject lawn = square.AddModel(Lawn, spot);
            lawn.Add(new BoxCollider3D
            {
                Center = new Vector3(0f, 0.015f, 0f),
                Size = new Vector3(LawnSize.X, 0.03f, LawnSize.Y),
            });
            lawn.Add(new NavMeshArea { areaType = LawnArea });
        }

        square.AddModel(new Model("hedge").Cushion(Palette.Leaf, 16f, 0.9f, 0.8f, radius: 0.3f), new Vector3(0f, 0f, 5.4f));
        return square;
    });

    /// <summary>The navigation area of the lawns, which the gardener keeps off and the cats do not.</summary>
    public const int LawnArea = 3;

    /// <summary>
    /// The middles of the two lawns, on the straight ways from the beds at the fountain's sides to the one at its back.
    /// </summary>
    private static Vector3[] Lawns => [new(-2.8f, 0f, -1f), new(2.8f, 0f, -1f)];

    /// <summary>The width and depth of each lawn.</summary>
    private static Vector2 LawnSize => new(1.6f, 1.6f);

    /// <summary>A board on which the trigger findings appear, line by line.</summary>
    public static SceneObject Board => Shared.Once(() =>
    {
        SceneObject board = Template.Create("board");
        board.Show(new Model("board")
            .Box(Palette.Wood, 0.16f, 1.1f, 0.16f).At(2.05f, 0f, 0f).MirrorX()
            .Box(Palette.Wood, 4.5f, 2.2f, 0.14f).At(0f, 0.8f, 0f)
            .Box(Palette.Slate, 4.3f, 2f, 0.06f).At(0f, 0.9f, -0.08f));
        board.AddText("Trigger checks", new Vector3(0f, 2.66f, -0.13f), size: 0.32f);
        WorldText findings = board.AddText("", new Vector3(0f, 1.63f, -0.13f), size: 0.19f);
        findings.SceneObject.Add(new FindingsBoard { text = findings });
        return board;
    });

    /// <summary>The trigger checks, away from the square: their bodies pass ten units either way.</summary>
    public static SceneObject Reporter => Shared.Once(() =>
    {
        SceneObject reporter = Template.Create("trigger checks");
        reporter.Add<TriggerReporter>();
        return reporter;
    });

    private static Model Fountain => new Model("fountain")
        .Cylinder(Palette.Stone, 1.4f, 0.5f, bevel: 0.06f, sides: 24)
        .Cylinder(Palette.Water, 1.2f, 0.52f, sides: 24)
        .Cylinder(Palette.Stone, 0.22f, 1.3f, sides: 12)
        .Cylinder(Palette.Stone, 0.55f, 0.12f, bevel: 0.03f, sides: 16).At(0f, 1.3f, 0f)
        .Sphere(Palette.SkyBlue, 0.16f).At(0f, 1.5f, 0f);

    private static Model Lawn => new Model("lawn").Block(Palette.Grass, LawnSize.X, 0.03f, LawnSize.Y)
        .Sphere(Palette.Leaf, 0.1f, sides: 6).At(-0.5f, 0.03f, -0.5f).Repeat(3, x: 0.5f).Repeat(3, z: 0.5f);

    private static Model Bed(Color bloom) => new Model("bed")
        .Box(Palette.Brick, 2.2f, 0.45f, 1.1f, bevel: 0.05f)
        .Block(Palette.Soil, 2f, 0.04f, 0.9f).At(0f, 0.45f, 0f)
        .Cylinder(Palette.Green, 0.03f, 0.35f, sides: 5).At(-0.75f, 0.45f, 0f).Repeat(4, x: 0.5f)
        .Sphere(bloom, 0.14f, sides: 8).At(-0.75f, 0.82f, 0f).Repeat(4, x: 0.5f)
        .Sphere(Palette.Leaf, 0.12f, sides: 6).At(-0.5f, 0.55f, 0.2f).Repeat(3, x: 0.5f);

    private static void Solid(SceneObject parent, Model model, Vector3 foot, Vector3 size) =>
        parent.AddModel(model, foot).Add(new BoxCollider3D { Center = Vector3.UnitY * size.Y / 2f, Size = size });
}
