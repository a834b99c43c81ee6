namespace Dravo.Engine;

/// <summary>Draws a mesh bent by bones: a vertex goes through each of its bones' bind pose and world matrix, by weight.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    private Mesh? _posed;
    private int _poseStamp;
    private int _sourceId;
    private int _sourceVersion;
    private Matrix4x4[] _matrices = [];
    private Vector3[] _scratch = [];

    /// <summary>In the order of the mesh's bind poses. A missing bone leaves its vertices at rest.</summary>
    [field: Persist]
    public Transform?[] Bones { get; set; } = [];

    /// <summary>The space of <see cref="LocalBounds"/>; the renderer's own when missing.</summary>
    [field: Persist]
    public Transform? RootBone { get; set; }

    /// <summary>
    /// A box that holds every pose, which spares bending the mesh to find whether it is in view. Empty for none.
    /// </summary>
    [field: Persist]
    public Bounds LocalBounds { get; set; }

    /// <summary>How many of a vertex's weights count, from 1 to 4.</summary>
    [field: Persist]
    public int BonesPerVertex { get; set; } = 4;

    public override Bounds Bounds =>
        LocalBounds.Size == Vector3.Zero ? base.Bounds : LocalBounds.TransformedBy((RootBone.OrNull() ?? Transform).LocalToWorld);

    private protected override Mesh? DrawnMesh => _poseStamp == PoseStamp() && IsCopyOf(Mesh) ? _posed : Bend();

    /// <summary>The mesh as the bones bend it now, in the renderer's space. The result is reused.</summary>
    public Mesh? Bend()
    {
        if (Mesh is not { BoneWeights.IsEmpty: false } source)
        {
            return Mesh;
        }

        _posed ??= new Mesh();
        if (!IsCopyOf(source))
        {
            _posed.CopyFrom(source);
            (_sourceId, _sourceVersion) = (source.InstanceId, source.Version);
            Array.Resize(ref _matrices, source.BindPoses.Length);
            Array.Resize(ref _scratch, 2 * source.VertexCount);
        }

        UpdateMatrices(source.BindPoses);
        BendVertices(source, _posed);
        _poseStamp = PoseStamp();
        return _posed;
    }

    protected override void OnDestroy() => _posed?.DestroyNow();

    private bool IsCopyOf(Mesh? source) => source?.InstanceId == _sourceId && source.Version == _sourceVersion;

    private int PoseStamp()
    {
        int stamp = HashCode.Combine(Transform.Version, BonesPerVertex);
        foreach (Transform? bone in Bones)
        {
            stamp = HashCode.Combine(stamp, bone?.InstanceId ?? 0, bone?.Version ?? 0);
        }

        return stamp;
    }

    private void UpdateMatrices(ReadOnlySpan<Matrix4x4> bindPoses)
    {
        Matrix4x4 worldToLocal = Transform.WorldToLocal;
        for (int i = 0; i < _matrices.Length; i++)
        {
            Transform? bone = i < Bones.Length ? Bones[i] : null;
            _matrices[i] = bone.Exists() ? bindPoses[i] * bone.LocalToWorld * worldToLocal : Matrix4x4.Identity;
        }
    }

    private void BendVertices(Mesh source, Mesh posed)
    {
        Span<Vector3> positions = _scratch.AsSpan(0, source.VertexCount);
        Span<Vector3> normals = _scratch.AsSpan(source.VertexCount, source.Normals.Length);
        for (int i = 0; i < positions.Length; i++)
        {
            Matrix4x4 matrix = Mix(source.BoneWeights[i]);
            positions[i] = matrix.TransformPoint(source.Positions[i]);
            if (!normals.IsEmpty)
            {
                normals[i] = matrix.TransformVector(source.Normals[i]).Normalized;
            }
        }

        posed.Positions = positions;
        posed.Normals = normals;
    }

    private Matrix4x4 Mix(in BoneWeight weight)
    {
        ReadOnlySpan<int> bones = [weight.Bone0, weight.Bone1, weight.Bone2, weight.Bone3];
        ReadOnlySpan<float> shares = [weight.Weight0, weight.Weight1, weight.Weight2, weight.Weight3];
        Matrix4x4 sum = default;
        float total = 0;
        for (int i = 0; i < Math.Min(BonesPerVertex, bones.Length); i++)
        {
            if (shares[i] > 0 && (uint)bones[i] < _matrices.Length)
            {
                sum += _matrices[bones[i]] * shares[i];
                total += shares[i];
            }
        }

        return total > 0 ? sum * (1 / total) : Matrix4x4.Identity;
    }
}
