using Dravo.Content.Kit;
using Dravo.Core.Components;
using Platform = Dravo.Core.Components.BasePlatformComponent<Dravo.Core.Components.PolygonComponent.Data>;

namespace Dravo.Content.Samples;

/// <summary>
/// A corner of a level built from polygon platforms and a tile map: a fixed ledge with a flower outline, a hill sampled from
/// a path, a crate with a chimney on top that falls onto the tiles, a kinematic stepping stone and a cloud that is only drawn.
/// The level's decoration set needs <see cref="OutlineArt.Decoration"/>'s tiles 0 and 1.
/// </summary>
internal static class PlatformsAndTiles
{
    /// <summary>How many keys the records take, from the first one given.</summary>
    public const int KeyCount = 8;

    /// <summary>The space that the records fill, from the offset.</summary>
    public static readonly Vector2 Size = new(10, 8);

    public static void Add(LevelBuilder level, Vector3 offset, int firstKey)
    {
        int key = firstKey;
        level.Add(key++, new TilemapComponent.Data
        {
            atoms = [new(new(0, 0, 10, 1), 0), new(new(0, 1, 10, 1), 1), new(new(7, 2, 3, 1), 1)],
        }).At(offset);

        LevelEntry ledge = level.Add(key++, Polygons(
            PlatformWorkMode.Fixed, Polygon((0, 0), (0, 1), (3, 1.2f), (3.4f, 0.4f), (2.8f, -0.4f), (0.8f, -0.5f))))
            .At(offset + new Vector3(0.2f, 4.4f, 0));
        level.Add(key++, new PlatformOutlineComponent.Data
        {
            polygonVisualizer = new(Assets.AddressOf(OutlineArt.Flowers)),
            skinScale = 0.8f,
            zOffset = -0.05f,
        }).Wire(PlatformOutlineComponent.Out.Platform, ledge, Platform.In.GetSelf);

        level.Add(key++, new BezierPlatformComponent.Data
        {
            bezierData = Hill(),
            polygonVisualizer = Reference(OutlineArt.Meadow),
        })
            .At(offset + new Vector3(2.2f, 1.5f, 0));

        var crate = Polygons(PlatformWorkMode.Dynamic, Polygon((-0.6f, -0.6f), (-0.6f, 0.6f), (0.6f, 0.6f), (0.6f, -0.6f)));
        crate.mass = 2f;
        crate.polygonVisualizer = Reference(OutlineArt.Rock);
        LevelEntry falling = level.Add(key++, crate).At(offset + new Vector3(1.5f, 7.2f, 0)).Rotated(0, 0, 20);
        var chimney =
            Polygons(PlatformWorkMode.Dynamic, Polygon((0, 0), (0, 0.7f), (0.4f, 0.7f), (0.4f, 0)) with { skinScale = 0.5f });
        chimney.mass = 0.2f;
        level.Add(key++, chimney).Under(falling).At(0.1f, 0.6f);

        level.Add(key++,
            Polygons(PlatformWorkMode.Kinematic, Polygon((-0.8f, 0), (-0.5f, 0.4f), (0.5f, 0.4f), (0.8f, 0), (0, -0.4f))))
            .At(offset + new Vector3(8, 4.2f, 0));

        var cloud = Polygons(PlatformWorkMode.Visual, Cloud());
        cloud.polygonVisualizer = Reference(OutlineArt.Cloud);
        level.Add(key, cloud).At(offset + new Vector3(6.5f, 7, 0.5f));
    }

    private static PolygonComponent.Data Polygons(PlatformWorkMode mode, params Polygon[] polygons) =>
        new() { Mode = mode, polygons = polygons, polygonVisualizer = Reference(OutlineArt.Meadow) };

    private static AssetReferencePolygonVisualizer Reference(DataAsset visualizer) => new(Assets.AddressOf(visualizer));

    private static Polygon Polygon(params (float X, float Y)[] corners) =>
        new([.. corners.Select(corner => new Corner(new Vector2(corner.X, corner.Y)))]);

    /// <summary>
    /// A dome over a flat base: the path's points run up and down again, and the polygon closes along the ground.
    /// </summary>
    private static BezierPath3D Hill()
    {
        var path = new BezierPath3D { controlMode = BezierPath3D.ControlMode.Automatic, autoControlLength = 0.4f };
        foreach (Vector3 point in (Vector3[])[new(0, 0, 0), new(1.4f, 1.6f, 0), new(3.2f, 1.2f, 0), new(4.2f, 0, 0)])
        {
            path.Points.Add(new BezierPath3D.Point { position = point });
        }

        path.UpdateControlsForAuto();
        return path;
    }

    /// <summary>Three overlapping puffs, as one outline.</summary>
    private static Polygon Cloud()
    {
        (float X, float Y)[] puffs = [(0, 0), (1, 0.35f), (2, 0)];
        var corners = new List<(float, float)>();
        for (int step = 0; step <= 24; step++)
        {
            float angle = 180f - (step * 7.5f);
            int puff = Math.Min(step / 8, 2);
            Vector2 around = Vector2.UnitX.Rotated(angle) * 0.7f;
            corners.Add((puffs[puff].X + around.X, puffs[puff].Y + Math.Max(around.Y, 0)));
        }

        return Polygon([.. corners]);
    }
}
