using Dravo.Core.Components;

namespace Dravo;

/// <summary>The fill of a polygon: its triangles, textured at a hundred texture pixels a unit.</summary>
public static class PolygonCalculatorInnerDrawerModule
{
    private const float UnitsPerPixel = 0.01f;

    /// <summary>Adds the fill to the current part. A polygon of fewer than three corners has none.</summary>
    public static void DrawInnerPolygon(in Polygon polygon, PolygonVisualizer visualizer, MeshBuilder meshBuilder)
    {
        if (polygon.corners is not { Length: >= 3 })
        {
            return;
        }

        (float sin, float cos) = MathF.SinCos(visualizer.innerTextureUVAngle * Maths.DegToRad);
        Texture? texture = visualizer.fillMaterial?.Texture;
        Vector2 size = texture is null ? Vector2.One : texture.Size;
        Triangulator triangulator = Triangulator.Instance;
        int first = meshBuilder.vertices.Count;
        foreach (Corner corner in polygon.corners)
        {
            (float x, float y) = (corner.position.X, corner.position.Y);
            triangulator.Points.Add(corner.position);
            meshBuilder.vertices.Add(new Vector3(x, y, 0f));
            Vector2 uv = new Vector2((x * cos) - (y * sin), (y * cos) + (x * sin)) / visualizer.innerTextureScale;
            if (visualizer.globalScale >= 0.0001f)
            {
                uv /= visualizer.globalScale;
            }

            meshBuilder.uvs.Add(uv / (size * UnitsPerPixel));
        }

        foreach (int index in triangulator.Triangulate(Triangulator.Mode.Simple))
        {
            meshBuilder.triangles.Add(first + index);
        }
    }
}
