using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>
/// Triangles over shared vertices, in one or more sub-meshes. Clockwise triangles face front. Every stream but the positions is
/// optional: it is either empty or has one entry for each vertex. Setting a stream copies it.
/// </summary>
public sealed class Mesh : GraphicsAsset
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector4> _tangents = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<BoneWeight> _boneWeights = [];
    private readonly List<Matrix4x4> _bindPoses = [];
    private readonly List<int> _indices = [];
    private readonly List<int> _subMeshSizes = [0];
    private Bounds? _bounds;

    public int VertexCount => _positions.Count;

    /// <summary>Changing their number empties the other vertex streams, and the indices if any would dangle.</summary>
    public ReadOnlySpan<Vector3> Positions
    {
        get => CollectionsMarshal.AsSpan(_positions);
        set
        {
            if (value.Length != VertexCount)
            {
                ClearOptionalStreams();
            }

            if (value.Length < VertexCount && Indices.ContainsAnyInRange(value.Length, int.MaxValue))
            {
                Indices = [];
            }

            Replace(_positions, value);
            _bounds = null;
        }
    }

    public ReadOnlySpan<Vector3> Normals { get => CollectionsMarshal.AsSpan(_normals); set => ReplaceStream(_normals, value); }

    /// <summary>The direction in which u grows; w is the sign that turns normal x tangent toward growing v.</summary>
    public ReadOnlySpan<Vector4> Tangents { get => CollectionsMarshal.AsSpan(_tangents); set => ReplaceStream(_tangents, value); }

    public ReadOnlySpan<Color> Colors { get => CollectionsMarshal.AsSpan(_colors); set => ReplaceStream(_colors, value); }

    public ReadOnlySpan<Vector2> Uvs { get => CollectionsMarshal.AsSpan(_uvs); set => ReplaceStream(_uvs, value); }

    public ReadOnlySpan<BoneWeight> BoneWeights
    {
        get => CollectionsMarshal.AsSpan(_boneWeights);
        set => ReplaceStream(_boneWeights, value);
    }

    /// <summary>For each bone, the matrix from the mesh's space into the bone's at rest.</summary>
    public ReadOnlySpan<Matrix4x4> BindPoses { get => CollectionsMarshal.AsSpan(_bindPoses); set => Replace(_bindPoses, value); }

    /// <summary>The triangles of all sub-meshes in order. Setting them leaves a single sub-mesh.</summary>
    public ReadOnlySpan<int> Indices
    {
        get => CollectionsMarshal.AsSpan(_indices);
        set
        {
            CheckTriangles(value);
            Replace(_indices, value);
            Replace(_subMeshSizes, [value.Length]);
        }
    }

    /// <summary>Sub-meshes are added empty and dropped from the end.</summary>
    public int SubMeshCount
    {
        get => _subMeshSizes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (_subMeshSizes.Count < value)
            {
                _subMeshSizes.Add(0);
            }

            CollectionsMarshal.SetCount(_indices, StartOf(value));
            CollectionsMarshal.SetCount(_subMeshSizes, value);
            MarkChanged();
        }
    }

    /// <summary>The box round all positions.</summary>
    public Bounds Bounds => _bounds ??= Bounds.Around(Positions);

    /// <summary>Where a sub-mesh lies within <see cref="Indices"/>.</summary>
    public (int Start, int Count) RangeOf(int subMesh) => (StartOf(subMesh), _subMeshSizes[subMesh]);

    public ReadOnlySpan<int> GetIndices(int subMesh) => Indices.Slice(StartOf(subMesh), _subMeshSizes[subMesh]);

    public void SetIndices(int subMesh, ReadOnlySpan<int> indices)
    {
        CheckTriangles(indices);
        (int start, int count) = RangeOf(subMesh);
        _indices.RemoveRange(start, count);
        _indices.InsertRange(start, indices);
        _subMeshSizes[subMesh] = indices.Length;
        MarkChanged();
    }

    /// <summary>Leaves no vertices and one empty sub-mesh.</summary>
    public void Clear()
    {
        Indices = [];
        Positions = [];
        BindPoses = [];
    }

    /// <summary>Gives each vertex the mean normal of its triangles, weighted by their areas.</summary>
    public void ComputeNormals()
    {
        CollectionsMarshal.SetCount(_normals, VertexCount);
        SurfaceDirections.ComputeNormals(Positions, Indices, CollectionsMarshal.AsSpan(_normals));
        MarkChanged();
    }

    /// <summary>Derives tangents from the normals and uvs; a mesh that lacks either gets none.</summary>
    public void ComputeTangents()
    {
        CollectionsMarshal.SetCount(_tangents, Math.Min(_normals.Count, _uvs.Count));
        if (_tangents.Count > 0)
        {
            SurfaceDirections.ComputeTangents(this, CollectionsMarshal.AsSpan(_tangents));
        }

        MarkChanged();
    }

    public Mesh Copy()
    {
        var copy = new Mesh { Name = Name };
        copy.CopyFrom(this);
        return copy;
    }

    public void CopyFrom(Mesh source)
    {
        Positions = source.Positions;
        Normals = source.Normals;
        Tangents = source.Tangents;
        Colors = source.Colors;
        Uvs = source.Uvs;
        BoneWeights = source.BoneWeights;
        BindPoses = source.BindPoses;
        Replace(_indices, source.Indices);
        Replace(_subMeshSizes, CollectionsMarshal.AsSpan(source._subMeshSizes));
    }

    private int StartOf(int subMesh)
    {
        int start = 0;
        for (int i = 0; i < subMesh; i++)
        {
            start += _subMeshSizes[i];
        }

        return start;
    }

    private void ClearOptionalStreams()
    {
        _normals.Clear();
        _tangents.Clear();
        _colors.Clear();
        _uvs.Clear();
        _boneWeights.Clear();
    }

    private void CheckTriangles(ReadOnlySpan<int> indices)
    {
        bool dangles = indices.ContainsAnyInRange(VertexCount, int.MaxValue) || indices.ContainsAnyInRange(int.MinValue, -1);
        if (dangles || indices.Length % 3 != 0)
        {
            throw new ArgumentException($"The indices are not whole triangles over the {VertexCount} vertices of mesh '{Name}'.");
        }
    }

    private void ReplaceStream<T>(List<T> stream, ReadOnlySpan<T> values)
    {
        if (!values.IsEmpty && values.Length != VertexCount)
        {
            throw new ArgumentException($"Mesh '{Name}' has {VertexCount} vertices, but the stream has {values.Length} entries.");
        }

        Replace(stream, values);
    }

    private void Replace<T>(List<T> list, ReadOnlySpan<T> values)
    {
        CollectionsMarshal.SetCount(list, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(list));
        MarkChanged();
    }
}
