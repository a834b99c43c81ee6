/*
 * Adds a direction from each triangle to its three vertices, then normalises the sums, so
 * triangles that share a vertex blend there. Mesh passes spans over its own lists, already sized.
 * Tangents are squared against the mesh's normals, which must therefore be up to date first.
 */
namespace Dravo.Engine;

/// <summary>Derives a mesh's normals and tangents from its triangles.</summary>
internal static class SurfaceDirections
{
    public static void ComputeNormals(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices, Span<Vector3> normals)
    {
        // The span may still hold earlier values, and the loop only adds.
        normals.Clear();
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 corner = positions[indices[i]];
            // Left unnormalised: its length is twice the triangle's area, which does the
            // weighting.
            Vector3 normal = Vector3.Cross(positions[indices[i + 1]] - corner, positions[indices[i + 2]] - corner);
            foreach (int vertex in indices.Slice(i, 3))
            {
                normals[vertex] += normal;
            }
        }

        // The sums of small triangles are shorter than what ordinary normalising treats as zero.
        foreach (ref Vector3 normal in normals)
        {
            float length = normal.Length();
            normal = length > 0 ? normal / length : Vector3.Zero;
        }
    }

    public static void ComputeTangents(Mesh mesh, Span<Vector4> tangents)
    {
        tangents.Clear();
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            ReadOnlySpan<int> triangle = mesh.Indices.Slice(i, 3);
            Vector4 tangent = TangentOf(mesh, triangle[0], triangle[1], triangle[2]);
            foreach (int vertex in triangle)
            {
                tangents[vertex] += tangent;
            }
        }

        for (int i = 0; i < tangents.Length; i++)
        {
            Vector3 sum = tangents[i].AsVector3(), normal = mesh.Normals[i];
            // Dropping the part along the normal leaves the tangent perpendicular to it. W sums
            // the triangles' signs; a tie gives 1.
            tangents[i] = new Vector4((sum - normal * Vector3.Dot(normal, sum)).Normalized, tangents[i].W < 0 ? -1 : 1);
        }
    }

    private static Vector4 TangentOf(Mesh mesh, int a, int b, int c)
    {
        Vector3 toB = mesh.Positions[b] - mesh.Positions[a], toC = mesh.Positions[c] - mesh.Positions[a];
        Vector2 uvToB = mesh.Uvs[b] - mesh.Uvs[a], uvToC = mesh.Uvs[c] - mesh.Uvs[a];
        float uvArea = uvToB.X * uvToC.Y - uvToC.X * uvToB.Y;
        // Uv edges (-1, 0) and (0, 1) have area -1, giving -toB and a negative w: mirrored. Zero
        // area defines no direction, so it adds nothing.
        return uvArea == 0 ? default : new Vector4((toB * uvToC.Y - toC * uvToB.Y) / uvArea, Maths.Sign(uvArea));
    }
}
