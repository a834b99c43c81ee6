using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Content.Samples;

/// <summary>
/// Meshes that the geometry library builds, seen from the side: a meadow island and an L-shaped rock outlined in sprites,
/// balls rolling down a track bent along a path with lamp posts planted along it, stalks and a chain drawn as skinned
/// sprite lines, and a corner of platforms and tiles.
/// </summary>
public sealed class MeshesSample : Sample
{
    public override string Name => "meshes";

    protected override void Build()
    {
        SceneObject scenery = new Stage().SideOn(Vector2.Zero, halfHeight: 9).Scenery;
        new SceneObject("meshes").Add(new LevelPlayer { level = MeshesLevel.Level });

        AddOutlined(scenery, "island", OutlineArt.Meadow, new Vector3(-11, 4.5f, 0), MeshesLevel.Island);
        AddOutlined(scenery, "rock", OutlineArt.Rock, new Vector3(-5, 2, 0), MeshesLevel.LShape);
        scenery.AddText("separate", new Vector3(-11, 7.6f, -0.5f), size: 0.6f);
        scenery.AddText("joined", new Vector3(-2.5f, 7.8f, -0.5f), size: 0.6f);

        SceneObject posts = scenery.AddChild("posts");
        posts.Add(new BezierRepeater { repeater = MeshesLevel.Posts });
        posts.Add<RepeatedPosts>();
        for (int i = 0; i < 3; i++)
        {
            AddBall(scenery, new Vector3(-14.5f + (1.1f * i), 1.5f + (1.6f * i), 0), Palette.Brights[(2 * i) + 1]);
        }

        for (int i = 0; i < 3; i++)
        {
            SkinnedLines.AddStalk(scenery, new Vector3(2.5f + (1.3f * i), 0.4f, 0), delay: 0.35f * i);
        }

        SkinnedLines.AddChain(scenery, new Vector3(11.5f, 7, 0));
    }

    private static void AddOutlined(
        SceneObject scenery, string name, PolygonVisualizer visualizer, Vector3 position, Polygon polygon)
    {
        SceneObject drawn = scenery.AddChild(name, position);
        drawn.Add(new PolygonRenderer { data = { polygons = [polygon], visualizer = visualizer } });
    }

    private static void AddBall(SceneObject scenery, Vector3 position, Color color)
    {
        SceneObject ball = scenery.AddModel(new Model("ball").Sphere(color, 0.4f, sides: 12), position);
        ball.Add(new SphereCollider3D { Radius = 0.4f });
        ball.Add(new Body3D { Mass = 1, Interpolate = true });
        ball.Add<RollingBall>();
    }
}
