using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Content.Samples;

/// <summary>The level of the meshes sample: the bent track, and the corner of platforms and tiles.</summary>
internal static class MeshesLevel
{
    public static Level Level => Shared.Once(() =>
    {
        var level = new LevelBuilder("meshes") { Decoration = OutlineArt.Decoration };
        level.Add(0, new Line3DComponent.Data
        {
            path = Track,
            referenceMesh = Plank,
            material = Materials.Matt,
            hasCollider = true,
        });
        PlatformsAndTiles.Add(level, new Vector3(5.5f, -8.5f, 0), firstKey: 10);
        return level.Build();
    });

    /// <summary>A blob of grass, authored clockwise.</summary>
    public static Polygon Island => Outline(
        (-3, 0), (-2.4f, 1.4f), (-0.8f, 1.9f), (1.2f, 1.7f), (2.8f, 0.9f), (3.1f, -0.4f), (2, -1.6f), (0, -2.2f), (-2, -1.5f));

    public static Polygon LShape => Outline((0, 0), (0, 5), (2, 5), (2, 2), (5, 2), (5, 0));

    /// <summary>The posts along the track: a lamp of one colour or the other every half segment.</summary>
    public static BezierRepeaterComponent.Repeater Posts => new()
    {
        path = Track,
        sampleStep = new(BezierRepeaterComponent.StepType.Percentage, 0.5f),
        prefabReferences = [Lamp(Palette.Yellow), Lamp(Palette.Coral)],
    };

    /// <summary>Down from the far left, through a dip and up a little at the end.</summary>
    private static BezierPath3D Track
    {
        get
        {
            var path = new BezierPath3D { controlMode = BezierPath3D.ControlMode.Automatic, autoControlLength = 0.35f };
            foreach (Vector3 point in (Vector3[])[new(-15.5f, 0.5f, 0), new(-9, -3, 0), new(-3, -5.6f, 0), new(2.5f, -4.6f, 0)])
            {
                path.Points.Add(new BezierPath3D.Point { position = point });
            }

            path.UpdateControlsForAuto();
            return path;
        }
    }

    private static Mesh Plank => Shared.Once(() => new Model("plank")
        .Box(Palette.LightWood, 1, 0.25f, 1.6f)
        .Box(Palette.Red, 1, 0.1f, 0.14f).At(0, 0.25f, 0.73f).MirrorZ()
        .Build());

    private static Transform Lamp(Color light) => Shared.Once(
        () => Template.Create("lamp post").Show(new Model("lamp post")
            .Cylinder(Palette.Charcoal, 0.06f, 1.1f, sides: 8)
            .Sphere(light, 0.18f, sides: 8).At(0, 1.2f, 0)).Transform,
        light);

    private static Polygon Outline(params (float X, float Y)[] corners) =>
        new([.. corners.Select(corner => new Corner(new Vector2(corner.X, corner.Y)))]);
}
