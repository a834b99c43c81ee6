using Dravo.Core.Components;

namespace Dravo;

/// <summary>The wall of a polygon: a closed strip from the plane up to the polygon's height along z.</summary>
public static class PolygonCalculatorWallDrawerModule
{
    /// <summary>
    /// Adds the wall to the current part. Its texture runs along the outline at its own aspect ratio; the u of a corner
    /// counts the edges before it, starting with the closing one.
    /// </summary>
    public static void DrawWalls(in Polygon polygon, PolygonVisualizer visualizer, MeshBuilder meshBuilder)
    {
        Corner[]? corners = polygon.corners;
        if (corners is not { Length: >= 2 })
        {
            return;
        }

        float height = polygon.height;
        float scale = visualizer.wallMaterial?.Texture is { } texture ? texture.Height / (height * texture.Width) : 1f;
        int first = meshBuilder.vertices.Count;
        int last = first + (2 * (corners.Length - 1));
        float u = 0f;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 corner = corners[i].position;
            int pair = meshBuilder.vertices.Count;
            meshBuilder.vertices.Add(corner.ToXY());
            meshBuilder.vertices.Add(corner.ToXY(height));
            meshBuilder.uvs.Add(new Vector2(u, 0f));
            meshBuilder.uvs.Add(new Vector2(u, 1f));
            int previous = i == 0 ? last : pair - 2;
            meshBuilder.AddTriangle(previous, previous + 1, pair);
            meshBuilder.AddTriangle(previous + 1, pair + 1, pair);
            u += scale * Vector2.Distance(corner, corners[(i + corners.Length - 1) % corners.Length].position);
        }
    }
}
