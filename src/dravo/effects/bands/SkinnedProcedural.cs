namespace Dravo.Fx;

/// <summary>
/// A flat, textured strip skinned to a chain of bone objects, one bone a piece, so that moving the bones bends the strip.
/// </summary>
public sealed partial class SkinnedProcedural : Behaviour
{
    private const float Tolerance = 0.01f;
    private const float WeightValue = 0.8f;

    public Piece[]? pieces;

    private Material? _material;
    private SkinnedMeshRenderer? _skin;
    private float _pieceLength = 0.5f;
    private int _numberOfPieces = 10;
    private float _uvXCenter = 0.5f;
    private Color _color = new(0.5f, 0.5f, 0.5f, 0.5f);
    private float _textureScale = 1f;
    private float _width;

    /// <summary>Takes effect at the next <see cref="ReConstruct"/>.</summary>
    public Material? Material { get => _material; set => _material = value; }

    /// <summary>None before the first <see cref="ReConstruct"/>, and when the strip has fewer than two pieces.</summary>
    public SkinnedMeshRenderer? Skin => _skin;

    public float PieceLength
    {
        get => _pieceLength;
        set => RebuildIfChanged(ref _pieceLength, value);
    }

    /// <summary>Pieces, and bones; below 2 there is no strip.</summary>
    public int NumberOfPieces
    {
        get => _numberOfPieces;
        set
        {
            if (value != _numberOfPieces)
            {
                _numberOfPieces = value;
                ReConstruct();
            }
        }
    }

    public float UVXCenter
    {
        get => _uvXCenter;
        set => RebuildIfChanged(ref _uvXCenter, value);
    }

    /// <summary>World units per texture repeat along the strip. Needs a skin: without one, the value is not taken.</summary>
    public float TextureScale
    {
        get => _textureScale;
        set
        {
            if (MathF.Abs(value - _textureScale) > Tolerance && _skin is not null)
            {
                _textureScale = value;
                ReconstructMesh();
            }
        }
    }

    public float Width
    {
        get => _width;
        set
        {
            float previous = _width;
            _width = value;
            if (MathF.Abs(value - previous) > Tolerance && _skin is not null)
            {
                ReconstructMesh();
            }
        }
    }

    /// <summary>Every vertex's colour. A rebuild of the mesh drops it again.</summary>
    /// <exception cref="InvalidOperationException">The strip has not been built.</exception>
    public Color Color
    {
        get => _color;
        set
        {
            if (value != _color)
            {
                Mesh mesh = _skin?.Mesh ?? throw new InvalidOperationException("A strip takes a colour only once it is built.");
                _color = value;
                SetColors(mesh, value);
            }
        }
    }

    /// <summary>The bones in piece order; empty without a strip.</summary>
    public Transform?[] ControlTransforms => _skin?.Bones ?? [];

    /// <summary>Gives every vertex of the mesh one colour.</summary>
    public static void SetColors(Mesh m, Color c)
    {
        var colors = new Color[m.VertexCount];
        Array.Fill(colors, c);
        m.Colors = colors;
    }

    /// <summary>Replaces bones, renderer and mesh.</summary>
    public void ReConstruct()
    {
        Transform.DestroyAllChildren();
        _skin = null;
        pieces = null;
        if (_numberOfPieces < 2)
        {
            return;
        }

        pieces = new Piece[_numberOfPieces];
        for (int k = 0; k < _numberOfPieces; k++)
        {
            // The last piece starts where the one before it does, so that the chain ends on a bone of its own.
            int start = Math.Min(k, _numberOfPieces - 2);
            pieces[k] = new Piece(Transform, PointOf(start), PointOf(start + 1), k);
        }

        _skin = pieces[0].tr.SceneObject.Add(new SkinnedMeshRenderer
        {
            Material = _material,
            RootBone = pieces[0].tr,
            Bones = [.. pieces.Select(piece => piece.tr)],
            BonesPerVertex = 2,
            CastsShadows = false,
        });
        ReconstructMesh();
    }

    /// <summary>Rebuilds the mesh over the bones as they are.</summary>
    public void ReconstructMesh()
    {
        if (_skin is null || pieces is null)
        {
            return;
        }

        var inputParams = new InputParams
        {
            material = _skin.Material,
            weightValue = WeightValue,
            boneWidth = _width,
            pieceLength = _pieceLength,
            surfaceNormal = Vector3.UnitX,
            textureHeightMultiplayer = 1,
            textureScale = _textureScale,
            uvxCenter = _uvXCenter,
        };
        Piece[] chain = pieces;
        float total = ReconstructMesh(_skin, chain.Length, i => chain[i].Height, ref inputParams, useColor: false, default);
        _skin.LocalBounds = new Bounds(Vector3.Zero, new Vector3(2 * total, 2 * total, 0));
    }

    private Vector2 PointOf(int i) => new(0, _pieceLength * i);

    private void RebuildIfChanged(ref float setting, float value)
    {
        if (MathF.Abs(value - setting) > Tolerance)
        {
            setting = value;
            ReConstruct();
        }
    }

    /// <summary>One piece of the strip and its bone.</summary>
    public sealed class Piece
    {
        public readonly Transform tr;
        private readonly float _height;

        /// <summary>Makes the bone, named by its index, at <paramref name="pos"/> under <paramref name="parent"/>.</summary>
        public Piece(Transform parent, Vector2 pos, Vector2 nextPos, int index)
        {
            _height = Vector2.Distance(pos, nextPos);
            tr = new SceneObject(index.ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform;
            tr.SetParent(parent, keepWorldPlacement: false);
            tr.LocalPosition = new Vector3(pos, 0);
            tr.LocalScale = Vector3.One;
        }

        public float Height => _height;
    }
}
