using Dravo.Core.Components;

namespace Dravo.Tests.Geometry;

/// <summary>
/// Sprites on one 64 x 64 texture at 16 pixels a unit: square corner pieces of one unit with centred pivots, each kind on
/// a rectangle of its own so that a drawn piece tells which it is, and edge slices one unit long and half a unit thick.
/// </summary>
internal static class SkinnedOutlines
{
    public static readonly Texture Atlas = new(64, 64) { Name = "atlas" };

    public static readonly Rect TopLeft = new(0, 0, 16, 16);
    public static readonly Rect TopRight = new(16, 0, 16, 16);
    public static readonly Rect BottomRight = new(32, 0, 16, 16);
    public static readonly Rect BottomLeft = new(48, 0, 16, 16);
    public static readonly Rect InnerTopRight = new(0, 16, 16, 16);
    public static readonly Rect Edge = new(0, 32, 16, 8);

    public static Polygon Square(float side) => Outline((0, 0), (0, side), (side, side), (side, 0));

    /// <summary>An L whose notch is at the top right; its one inner corner is at (2, 2).</summary>
    public static Polygon LShape => Outline((0, 0), (0, 4), (2, 4), (2, 2), (4, 2), (4, 0));

    public static Polygon Outline(params (float X, float Y)[] corners) =>
        new([.. corners.Select(corner => new Corner(new Vector2(corner.X, corner.Y)))]);

    public static Sprite SpriteOn(Rect rect, Vector2? pivot = null) =>
        new(Atlas, rect) { PixelsPerUnit = 16, Pivot = pivot ?? rect.Size / 2 };

    public static PolygonVisualizer Visualizer(Action<PolygonVisualizer>? change = null)
    {
        Sprite[] edge = [SpriteOn(Edge)];
        var visualizer = new PolygonVisualizer
        {
            edgeMaterial = new Material { Texture = Atlas, Name = "edge" },
            topEdgeSprites = edge,
            leftEdgeSprites = edge,
            rightEdgeSprites = edge,
            bottomEdgeSprites = edge,
            topLeftCornerSprites = [SpriteOn(TopLeft)],
            topRightCornerSprites = [SpriteOn(TopRight)],
            bottomRightCornerSprites = [SpriteOn(BottomRight)],
            bottomLeftCornerSprites = [SpriteOn(BottomLeft)],
            topInnerRightCornerSprites = [SpriteOn(InnerTopRight)],
        };
        change?.Invoke(visualizer);
        return DataAsset.Create("outline", visualizer);
    }

    /// <summary>Draws on a new object and gives the outline's mesh.</summary>
    public static Mesh Draw(PolygonVisualizer visualizer, params Polygon[] polygons)
    {
        var instance = (PolygonInstance)visualizer.Visualize(
            polygons, Vector3.Zero, Quaternion.Identity, final: true, null, Color.White);
        return instance.meshRenderers[^1].Mesh!;
    }

    /// <summary>The corner pieces, which come last: four vertices each, as outer, next, previous and inner.</summary>
    public static List<(Rect Sprite, Vector2[] Points)> Corners(Mesh mesh, int count)
    {
        var pieces = new List<(Rect, Vector2[])>();
        for (int first = mesh.VertexCount - (4 * count); first < mesh.VertexCount; first += 4)
        {
            Vector2 min = Vector2.Min(Vector2.Min(mesh.Uvs[first], mesh.Uvs[first + 1]), mesh.Uvs[first + 2]) * 64;
            Vector2 max = Vector2.Max(Vector2.Max(mesh.Uvs[first], mesh.Uvs[first + 1]), mesh.Uvs[first + 2]) * 64;
            pieces.Add((new Rect(min, max - min), [.. mesh.Positions.Slice(first, 4).ToArray().Select(p => p.XY)]));
        }

        return pieces;
    }
}
