namespace Dravo.Fx;

public sealed partial class SkinnedProcedural
{
    /// <summary>Writes the two triangles of a quad whose lower pair starts at <paramref name="vertStart"/>.</summary>
    public static void AddRect(int[] tris, int triStart, int vertStart)
    {
        int v = vertStart;
        (tris[triStart], tris[triStart + 1], tris[triStart + 2]) = (v, v + 1, v + 2);
        (tris[triStart + 3], tris[triStart + 4], tris[triStart + 5]) = (v + 2, v + 1, v + 3);
    }

    /// <summary>
    /// Builds the strip into the skin's mesh: for each piece a quad over its middle half, and a bridge to the next piece's
    /// quad. Answers the strip's total height.
    /// </summary>
    public static float ReconstructMesh(
        SkinnedMeshRenderer skin, int pieceCount, Func<int, float> getPieceHeight, ref InputParams inputParams, bool useColor,
        Color color)
    {
        Mesh mesh = skin.Mesh ?? new Mesh { Name = "strip" };
        mesh.Clear();
        var verts = new Vector3[4 * pieceCount];
        var uv = new Vector2[4 * pieceCount];
        var normals = new Vector3[4 * pieceCount];
        var weights = new BoneWeight[4 * pieceCount];
        var tris = new int[12 * pieceCount];
        var bindPoses = new Matrix4x4[pieceCount];

        // The ends reach a quarter piece further than the first and last quads.
        float a = inputParams.textureHeightMultiplayer * inputParams.pieceLength * 0.25f / inputParams.textureScale;
        inputParams.uvyStart += a;
        float sum = 0;
        for (int i = 0; i < pieceCount; i++)
        {
            bindPoses[i] = Matrix4x4.CreateTranslation(0, -sum, 0);
            inputParams.pieceIndex = i;
            inputParams.bi.current = i;
            inputParams.bi.next = i + 1;
            AddRect(tris, 12 * i, 4 * i);
            if (i + 1 < pieceCount)
            {
                AddRect(tris, (12 * i) + 6, (4 * i) + 2);
            }
            else
            {
                inputParams.bi.next = pieceCount - 1;
            }

            inputParams.phe = getPieceHeight(i);
            InitIndexes(ref inputParams, verts, uv, normals, weights);
            inputParams.bi.previous = i;
            sum += inputParams.phe;
            inputParams.startY = sum;
        }

        int last = verts.Length - 1;
        (verts[0].Y, verts[1].Y, verts[last - 1].Y, verts[last].Y) = (0, 0, sum, sum);
        (uv[0].Y, uv[1].Y) = (uv[0].Y - a, uv[1].Y - a);
        (uv[last - 1].Y, uv[last].Y) = (uv[last - 1].Y + a, uv[last].Y + a);

        mesh.Positions = verts;
        mesh.Indices = tris;
        mesh.Normals = normals;
        mesh.Uvs = uv;
        mesh.BindPoses = bindPoses;
        mesh.BoneWeights = weights;
        if (useColor)
        {
            SetColors(mesh, color);
        }

        skin.Mesh = mesh;
        return sum;
    }

    /// <summary>Fills the four vertices of the piece <see cref="InputParams.pieceIndex"/>.</summary>
    public static void InitIndexes(ref InputParams inputParams, Vector3[] verts, Vector2[] uv, Vector3[] normals,
        BoneWeight[] weights)
    {
        int v = 4 * inputParams.pieceIndex;
        Vector3 n = inputParams.surfaceNormal;
        float w = inputParams.boneWidth;
        float o = inputParams.surfaceOffset;
        float h = inputParams.phe;
        float y0 = inputParams.startY;
        Vector3 left = n * (w * (o - 0.5f));
        Vector3 right = n * (w * (o + 0.5f));
        verts[v] = left with { Y = y0 + (0.25f * h) };
        verts[v + 1] = right with { Y = y0 + (0.25f * h) };
        verts[v + 2] = left with { Y = y0 + (0.75f * h) };
        verts[v + 3] = right with { Y = y0 + (0.75f * h) };

        inputParams.phe = h * inputParams.textureHeightMultiplayer;
        float f = inputParams.phe * 0.5f / inputParams.textureScale;
        float u = w * 0.5f / inputParams.textureScale;
        float x = inputParams.uvxCenter;
        float y = inputParams.uvyStart;
        (uv[v], uv[v + 1], uv[v + 2], uv[v + 3]) = (new(x - u, y), new(x + u, y), new(x - u, y + f), new(x + u, y + f));
        inputParams.uvyStart += 2 * f;

        normals.AsSpan(v, 4).Fill(-Vector3.UnitZ);

        float q = inputParams.weightValue < 0.5f ? 1 - inputParams.weightValue : inputParams.weightValue;
        BoneIndexes bi = inputParams.bi;
        var lower = new BoneWeight(bi.previous, q, bi.current, 1 - q);
        var upper = new BoneWeight(bi.current, q, bi.next, 1 - q);
        (weights[v], weights[v + 1], weights[v + 2], weights[v + 3]) = (lower, lower, upper, upper);
    }

    /// <summary>The bones that a piece's vertices follow.</summary>
    public struct BoneIndexes
    {
        public int previous;
        public int current;
        public int next;
    }

    /// <summary>The working set of the mesh builder, carried from piece to piece.</summary>
    public struct InputParams
    {
        public Material? material;
        public BoneIndexes bi;
        public int pieceIndex;
        public float weightValue;
        public float boneWidth;
        public float pieceLength;

        /// <summary>The current piece's height.</summary>
        public float phe;

        /// <summary>The height at which the current piece starts.</summary>
        public float startY;

        /// <summary>The strip's width direction.</summary>
        public Vector3 surfaceNormal;

        /// <summary>Shift of the strip across its width, in widths.</summary>
        public float surfaceOffset;
        public float textureHeightMultiplayer;
        public float textureScale;
        public float uvxCenter;
        public float uvyStart;
    }
}
