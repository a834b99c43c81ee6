namespace Dravo.Engine;

/// <summary>A copy of a mesh's triangles, which later edits to the mesh leave alone.</summary>
internal sealed class TriangleSoup
{
    private readonly List<Vector3> _corners = [];

    /// <summary>Triangles with a corner that is not finite are left out.</summary>
    public TriangleSoup(Mesh mesh)
    {
        ReadOnlySpan<Vector3> vertices = mesh.Positions;
        ReadOnlySpan<int> indices = mesh.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if ((a + b + c).IsFinite())
            {
                _corners.AddRange(a, b, c);
            }
        }
    }

    public Hull? Hull => field ??= _corners.Count > 0 ? new Hull(_corners) : null;

    /// <summary>Appends the transformed corners. A mirrored triangle keeps its front.</summary>
    public void GetTriangles(in Matrix4x4 matrix, List<Vector3> corners)
    {
        int second = matrix.GetDeterminant() < 0f ? 2 : 1;
        for (int i = 0; i < _corners.Count; i += 3)
        {
            corners.Add(matrix.TransformPoint(_corners[i]));
            corners.Add(matrix.TransformPoint(_corners[i + second]));
            corners.Add(matrix.TransformPoint(_corners[i + 3 - second]));
        }
    }
}
