using System.Runtime.InteropServices;

namespace Dravo;

/// <summary>
/// Gathers the vertex streams and triangle lists of one mesh and writes them in one call. Keep a builder and refill it:
/// once its lists have grown, a rebuild allocates nothing.
/// </summary>
public sealed class MeshBuilder
{
    public readonly List<Vector3> vertices = [];
    public readonly List<Vector3> normals = [];

    /// <summary>One index list for each sub-mesh. Emptied lists stay in the slots beyond the count, to be used again.</summary>
    public readonly ExposedList<List<int>> subTriangles = new();

    public readonly List<Color> colors = [];
    public readonly List<Vector2> uvs = [];
    public readonly List<BoneWeight> boneWeights = [];
    public readonly List<Matrix4x4> bindposes = [];

    private int _subMeshIndex;

    public MeshBuilder() => subTriangles.Add([]);

    /// <summary>The index list of the current sub-mesh.</summary>
    public List<int> triangles => subTriangles.array[_subMeshIndex];

    public void AddTriangle(int i1, int i2, int i3)
    {
        List<int> indices = triangles;
        indices.Add(i1);
        indices.Add(i2);
        indices.Add(i3);
    }

    /// <summary>Adds three positions and their triangle. The other streams are left to the caller.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        int first = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        AddTriangle(first, first + 1, first + 2);
    }

    /// <summary>Makes a sub-mesh current, adding it and any before it that are missing.</summary>
    public int MoveToSpecificSubMesh(int index)
    {
        _subMeshIndex = index;
        EnsureSubMeshes(index + 1);
        return index;
    }

    public int MoveToNextSubMesh() => MoveToSpecificSubMesh(_subMeshIndex + 1);

    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        boneWeights.Clear();
        bindposes.Clear();
        foreach (List<int> indices in subTriangles)
        {
            indices.Clear();
        }

        subTriangles.SetCountFast(1);
        _subMeshIndex = 0;
    }

    /// <summary>Replaces the mesh's contents. A stream without exactly one entry for each vertex is left out.</summary>
    public void BuildMesh(Mesh mesh)
    {
        mesh.Clear();
        if (vertices.Count == 0)
        {
            return;
        }

        mesh.Positions = CollectionsMarshal.AsSpan(vertices);
        mesh.Normals = IfComplete(normals);
        mesh.Colors = IfComplete(colors);
        mesh.Uvs = IfComplete(uvs);
        mesh.BoneWeights = IfComplete(boneWeights);
        mesh.BindPoses = CollectionsMarshal.AsSpan(bindposes);
        mesh.SubMeshCount = subTriangles.Count;
        for (int i = 0; i < subTriangles.Count; i++)
        {
            mesh.SetIndices(i, CollectionsMarshal.AsSpan(subTriangles.array[i]));
        }
    }

    /// <summary>Becomes a copy of a mesh, with its last sub-mesh current.</summary>
    public void FillValues(Mesh mesh)
    {
        Clear();
        vertices.AddRange(mesh.Positions);
        normals.AddRange(mesh.Normals);
        colors.AddRange(mesh.Colors);
        uvs.AddRange(mesh.Uvs);
        boneWeights.AddRange(mesh.BoneWeights);
        bindposes.AddRange(mesh.BindPoses);
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            MoveToSpecificSubMesh(i);
            triangles.AddRange(mesh.GetIndices(i));
        }
    }

    /// <summary>Becomes a copy of another builder, with the first sub-mesh current.</summary>
    public void FillValues(MeshBuilder meshBuilder)
    {
        Clear();
        for (int i = 0; i < meshBuilder.vertices.Count; i++)
        {
            AddFrom(meshBuilder, i);
        }

        bindposes.AddRange(meshBuilder.bindposes);
        EnsureSubMeshes(meshBuilder.subTriangles.Count);
        for (int i = 0; i < subTriangles.Count; i++)
        {
            subTriangles.array[i].AddRange(meshBuilder.subTriangles.array[i]);
        }
    }

    /// <summary>Appends a vertex of another builder, in every stream that the source uses.</summary>
    public void AddFrom(MeshBuilder source, int index)
    {
        AddTo(source.vertices, vertices, index);
        AddTo(source.normals, normals, index);
        AddTo(source.colors, colors, index);
        AddTo(source.uvs, uvs, index);
        AddTo(source.boneWeights, boneWeights, index);
    }

    /// <summary>Overwrites a vertex with one of another builder, in every stream that this builder uses.</summary>
    public void SetFrom(MeshBuilder source, int sourceIndex, int targetIndex)
    {
        SetFrom(vertices, source.vertices, sourceIndex, targetIndex);
        SetFrom(normals, source.normals, sourceIndex, targetIndex);
        SetFrom(colors, source.colors, sourceIndex, targetIndex);
        SetFrom(uvs, source.uvs, sourceIndex, targetIndex);
        SetFrom(boneWeights, source.boneWeights, sourceIndex, targetIndex);
    }

    /// <summary>The box around the positions; not finite while there are none.</summary>
    public Bounds CalculateBounds()
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (Vector3 vertex in vertices)
        {
            min = Vector3.MinNumber(min, vertex);
            max = Vector3.MaxNumber(max, vertex);
        }

        return Bounds.FromMinMax(min, max);
    }

    private static void AddTo<T>(List<T> source, List<T> target, int index)
    {
        if (source.Count > 0)
        {
            target.Add(source[index]);
        }
    }

    private static void SetFrom<T>(List<T> target, List<T> source, int sourceIndex, int targetIndex)
    {
        if (target.Count > 0)
        {
            target[targetIndex] = source[sourceIndex];
        }
    }

    private ReadOnlySpan<T> IfComplete<T>(List<T> stream) =>
        stream.Count == vertices.Count ? CollectionsMarshal.AsSpan(stream) : [];

    private void EnsureSubMeshes(int count)
    {
        while (subTriangles.Count < count)
        {
            int slot = subTriangles.AddFast();
            subTriangles.array[slot] ??= [];
        }
    }
}
