/*
 * Makes a box mesh out of six separate grids, one for each face. Build works out two edge
 * directions for each normal, and AddFace appends that face's vertices and triangles to the shared
 * lists. Faces share no vertices, so each keeps its own flat normal along the box's edges.
 */
namespace Dravo.Content.Samples;

/// <summary>A box whose faces are fine grids, so that it has vertices enough to dent.</summary>
internal static class TessellatedBox
{
    public static Mesh Build(string name, Vector3 size, Color color, int cells)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        Vector3 half = size / 2;
        foreach (Vector3 normal in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ,
            -Vector3.UnitZ])
        {
            // For the top and bottom the cross product with the vertical would be zero, so x is
            // used instead.
            Vector3 across = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, normal);
            Vector3 up = Vector3.Cross(normal, across);
            AddFace(positions, normals, indices, normal * half, across * half, up * half, normal, cells);
        }

        return new Mesh
        {
            Name = name,
            Positions = positions.ToArray(),
            Normals = normals.ToArray(),
            Colors = [.. positions.Select(_ => color)],
            Indices = indices.ToArray(),
        };
    }

    private static void AddFace(
        List<Vector3> positions, List<Vector3> normals, List<int> indices, Vector3 center, Vector3 across, Vector3 up,
        Vector3 normal, int cells)
    {
        int start = positions.Count;
        for (int row = 0; row <= cells; row++)
        {
            for (int column = 0; column <= cells; column++)
            {
                // Runs from -1 to 1: with 8 cells, column 0 gives -1, 4 gives 0 and 8 gives 1.
                // Cells must be at least 1, or this divides by zero.
                float u = (2f * column / cells) - 1;
                float v = (2f * row / cells) - 1;
                positions.Add(center + (across * u) + (up * v));
                normals.Add(normal);
            }
        }

        for (int row = 0; row < cells; row++)
        {
            for (int column = 0; column < cells; column++)
            {
                // A row holds cells + 1 vertices: with 8 cells, row 1, column 0 of the first face
                // gives a = 9 and b = 18.
                int a = start + (row * (cells + 1)) + column;
                int b = a + cells + 1;
                indices.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        }
    }
}
