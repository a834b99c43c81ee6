using Dravo.Content.Kit;
using Dravo.Runner;

namespace Dravo.Content.Samples;

/// <summary>The road's pieces, the jump pad and the finishing arch of the runner sample.</summary>
internal static class RoadProps
{
    public const float Width = 7f;
    public const float StraightLength = 8f;
    public const float BentLength = 12f;

    /// <summary>A straight piece that is only a mesh: the road runs along z between the ends of its bounds.</summary>
    public static MeshRenderer PlainStraight => Shared.Once(() =>
    {
        SceneObject piece = Template.Create("plain straight");
        MeshRenderer renderer = piece.Show(Straight(pillars: false));
        piece.Add(SlabCollider());
        return renderer;
    });

    /// <summary>A straight piece with authored ends, raised on pillars.</summary>
    public static BasicRoadPiece RaisedStraight => Shared.Once(() =>
    {
        SceneObject piece = Template.Create("raised straight");
        piece.Show(Straight(pillars: true));
        piece.Add(SlabCollider());
        const float Half = StraightLength / 2f;
        return piece.Add(new BasicRoadPiece
        {
            endPoints = [new Pose(new Vector3(0f, 0f, -Half), Rotations.Look(-Vector3.UnitZ)),
                new Pose(new Vector3(0f, 0f, Half), Quaternion.Identity)],
        });
    });

    /// <summary>A piece that bends the road mesh along its path; positive degrees turn right.</summary>
    public static Line3DRoadPiece Bent(float turnDegree, float deltaHeight) => Shared.Once(
        () =>
        {
            SceneObject piece = Template.Create($"bent {turnDegree} {deltaHeight}");
            SceneObject child = piece.AddChild("road");
            Line3D line = child.Add(new Line3D { reconstructOnAwake = false, path = new BezierPath3D() });
            line.Mesh = RoadSection;
            line.Renderer.Material = Materials.Matt;
            new Line3DRoadPiece.SimpleSetup
            {
                length = BentLength,
                deltaHeight = deltaHeight,
                turnDegree = turnDegree,
            }.Apply(line);
            line.ReconstructImmediate();
            child.Add(new MeshCollider3D { Mesh = line.Renderer.Mesh });
            return piece.Add(new Line3DRoadPiece { line = line });
        },
        (turnDegree, deltaHeight));

    /// <summary>A pad across the road whose trigger sends runners that can jump up along an arc.</summary>
    public static RunnerRamp JumpPad => Shared.Once(() =>
    {
        SceneObject pad = Template.Create("jump pad");
        pad.Show(new Model("jump pad")
            .Tile(Palette.Orange, Width - 0.6f, 2.4f).At(0f, 0.015f, 0f)
            .Tile(Palette.Yellow, 0.9f, 0.35f).Turn(y: 45).At(-0.3f, 0.025f, 0f).MirrorX().Repeat(3, z: 0.7f)
            .Cylinder(Palette.Red, 0.12f, 1.2f, sides: 8).At(Width / 2f - 0.2f, 0f, 0f).MirrorX()
            .Sphere(Palette.Yellow, 0.2f, sides: 8).At(Width / 2f - 0.2f, 1.3f, 0f).MirrorX());
        BoxCollider3D trigger = pad.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Center = new Vector3(0f, 1f, 0f),
            Size = new Vector3(Width, 2f, 2.4f),
        });
        return pad.Add(new RunnerRamp
        {
            trigger = trigger,
            configuration = new RunnerRamp.Configuration { curveDistanceMultiplayer = 9f, curveHeightMultiplayer = 2.6f },
        });
    });

    /// <summary>
    /// The arch over the end of the road, and the square beyond it on which runners come to a stop. The road ends
    /// <see cref="FinishToEnd"/> past the arch.
    /// </summary>
    public static SceneObject FinishArch => Shared.Once(() =>
    {
        const float SquareLength = 7f;
        SceneObject arch = Template.Create("finish arch");
        arch.Show(new Model("finish arch")
            .Box(Palette.White, 0.4f, 3.6f, 0.4f).At((Width / 2f) + 0.3f, 0f, 0f).MirrorX()
            .Box(Palette.Red, Width + 1.4f, 0.8f, 0.3f).At(0f, 3.4f, 0f)
            .Box(Palette.White, 0.5f, 0.4f, 0.32f).At(-2.4f, 3.6f, 0f).Repeat(4, x: 1.6f)
            .Block(Palette.Pavement, Width + 2f, 0.2f, SquareLength).At(0f, -0.2f, FinishToEnd + (SquareLength / 2f)));
        arch.Add(new BoxCollider3D
        {
            Center = new Vector3(0f, -0.1f, FinishToEnd + (SquareLength / 2f)),
            Size = new Vector3(Width + 2f, 0.2f, SquareLength),
        });
        return arch;
    });

    /// <summary>How far the road goes on past the arch, placed at <see cref="FinishPercentage"/> of a plain straight.</summary>
    public const float FinishToEnd = 1.13f;

    public const float FinishPercentage = 0.85f;

    private static BoxCollider3D SlabCollider() => new()
    {
        Center = new Vector3(0f, -0.1f, 0f),
        Size = new Vector3(Width, 0.2f, StraightLength),
    };

    /// <summary>
    /// A length of road along x, as the bent pieces copy it along their paths. Its stripes are flat, since the ends of solid
    /// ones would show where the copies meet on a bend.
    /// </summary>
    private static Mesh RoadSection => Shared.Once(() => new Model("road section")
        .Block(Palette.Asphalt, 2f, 0.2f, Width).At(0f, -0.2f, 0f)
        .Tile(Palette.White, 2f, 0.3f).At(0f, 0.01f, (Width / 2f) - 0.15f).MirrorZ()
        .Tile(Palette.White, 1f, 0.15f).At(0f, 0.01f, 0f)
        .Build());

    private static Mesh Straight(bool pillars) => Shared.Once(
        () =>
        {
            var road = new Model(pillars ? "raised road" : "road")
                .Block(Palette.Asphalt, Width, 0.2f, StraightLength).At(0f, -0.2f, 0f)
                .Block(Palette.White, 0.3f, 0.21f, StraightLength).At((Width / 2f) - 0.15f, -0.2f, 0f).MirrorX()
                .Tile(Palette.White, 0.15f, 1f).At(0f, 0.01f, -3f).Repeat(4, z: 2f);
            if (pillars)
            {
                road.Box(Palette.Stone, 0.8f, 2.4f, 0.8f).At((Width / 2f) - 1f, -2.6f, -2.5f).MirrorX().Repeat(2, z: 5f);
            }

            return road.Build();
        },
        pillars);
}
