using System.Runtime.InteropServices;

namespace Dravo;

public sealed partial class LineRendererPlus
{
    private static readonly MeshBuilder s_meshBuilder = new();

    // Not stored, so that a copy of a line never writes into the mesh of its original.
    private Mesh? _mesh;

    protected override void OnDestroy() => _mesh?.DestroyNow();

    /// <summary>A missing sprite has no height, which leaves its part out.</summary>
    private static Rect GetUvRect(Sprite? sprite) => sprite?.UvRect ?? new Rect(0f, 0f, 1f, 0f);

    private void Rebuild(SkinnedMeshRenderer skin, ReconstructMode mode)
    {
        if (mode == ReconstructMode.ReconstructAll)
        {
            ReconstructAllDirect(skin);
        }

        if (mode >= ReconstructMode.ReconstructPieces)
        {
            ReconstructPiecesDirect();
        }

        if (mode >= ReconstructMode.ReconstructMesh || _mesh is null)
        {
            ReconstructMeshDirect(skin);
        }
        else if (_hasColors)
        {
            ReconstructColorsDirect(_mesh);
        }

        s_meshBuilder.Clear();
    }

    private void ReconstructAllDirect(SkinnedMeshRenderer skin)
    {
        Transform.DestroyAllChildren();
        _pieces = [.. Enumerable.Range(0, _pieceCount).Select(i => new SceneObject($"p {i}", Transform).Transform)];
        skin.Bones = [.. _pieces];
        skin.RootBone = _pieces[0];
    }

    private void ReconstructPiecesDirect()
    {
        _totalLength = 0f;
        for (int i = 0; i < _pieces.Length; i++)
        {
            _pieces[i].LocalPosition = new Vector3(0f, _totalLength, 0f);
            _totalLength += this[i];
        }
    }

    private void ReconstructMeshDirect(SkinnedMeshRenderer skin)
    {
        AddBindPoses();
        AddParts();
        if (_hasColors)
        {
            FillColors(CollectionsMarshal.AsSpan(s_meshBuilder.vertices));
        }

        skin.Mesh = _mesh ??= new Mesh { Name = Name };
        s_meshBuilder.BuildMesh(_mesh);
        skin.BonesPerVertex = _quality == QualityMode.Bone4 ? 4 : 2;
        skin.LocalBounds = new Bounds(Vector3.Zero, new Vector3(2f * _totalLength, 2f * _totalLength, 0f));
    }

    private void ReconstructColorsDirect(Mesh mesh)
    {
        FillColors(mesh.Positions);
        mesh.Colors = CollectionsMarshal.AsSpan(s_meshBuilder.colors);
    }

    private void AddBindPoses()
    {
        float start = 0f;
        for (int i = 0; i < _pieceCount; i++)
        {
            s_meshBuilder.bindposes.Add(Matrix4x4.CreateTranslation(0f, -start, 0f));
            start += this[i];
        }
    }

    private void AddParts()
    {
        (Rect bottom, Rect middle, Rect top) = (GetUvRect(_sprites.bottom), GetUvRect(_sprites.middle), GetUvRect(_sprites.top));
        float unitsPerUv = _width / MathF.Max(middle.Width, MathF.Max(bottom.Width, top.Width));
        float capsLength = (bottom.Height + top.Height) * unitsPerUv;
        float capSqueeze = _totalLength < capsLength ? _totalLength / capsLength : 1f;
        var progress = new StichProgress(_stitchPositions);

        PutSprite(bottom, bottom.Width * unitsPerUv, bottom.Height * unitsPerUv * capSqueeze, ref progress);
        PutMiddle(middle, unitsPerUv, MathF.Max(0f, _totalLength - capsLength), ref progress);
        PutSprite(top, top.Width * unitsPerUv, top.Height * unitsPerUv * capSqueeze, ref progress);
    }

    private void PutMiddle(Rect uvRect, float unitsPerUv, float length, ref StichProgress progress)
    {
        Vector2 tile = uvRect.Size * unitsPerUv;
        _middleUvHeight = length / unitsPerUv;
        if (_sprites.loopMiddle)
        {
            PutSprite(uvRect with { Y = -_middleUvHeight, Height = _middleUvHeight }, tile.X, length, ref progress);
            return;
        }

        for (; tile.Y > 0f && tile.Y < length; length -= tile.Y)
        {
            PutSprite(uvRect, tile.X, tile.Y, ref progress);
        }

        PutSprite(uvRect, tile.X, length, ref progress);
    }

    /// <summary>
    /// Adds a strip from where the walker stands, with a row of vertices at each end and at every stitch between.
    /// </summary>
    private void PutSprite(Rect uvRect, float width, float realLength, ref StichProgress progress)
    {
        if (realLength == 0f)
        {
            return;
        }

        float start = progress.offset;
        AddRow(progress, width, uvRect, 0f);
        bool hasMore;
        do
        {
            int row = s_meshBuilder.vertices.Count - 2;
            hasMore = progress.MoveProgress(start + realLength, this);
            AddRow(progress, width, uvRect, (progress.offset - start) / realLength);
            s_meshBuilder.AddTriangle(row, row + 3, row + 1);
            s_meshBuilder.AddTriangle(row, row + 2, row + 3);
        }
        while (hasMore);
    }

    private void AddRow(in StichProgress progress, float width, Rect uvRect, float fraction)
    {
        float v = uvRect.Y + uvRect.Height * fraction;
        BoneWeight weight = _quality == QualityMode.Bone4 ? progress.CurrentWeightHQ(this) : progress.CurrentWeight(this);
        s_meshBuilder.vertices.AddRange(
            new Vector3(-width / 2f, progress.offset, 0f), new Vector3(width / 2f, progress.offset, 0f));
        s_meshBuilder.uvs.AddRange(new Vector2(uvRect.X, v), new Vector2(uvRect.Max.X, v));
        s_meshBuilder.boneWeights.AddRange(weight, weight);
    }

    private void FillColors(ReadOnlySpan<Vector3> vertices)
    {
        foreach (Vector3 vertex in vertices)
        {
            s_meshBuilder.colors.Add(color.Evaluate(vertex.Y / _totalLength));
        }
    }
}
