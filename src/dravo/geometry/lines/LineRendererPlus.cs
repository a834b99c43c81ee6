using System.Diagnostics.CodeAnalysis;

namespace Dravo;

/// <summary>
/// A bendable 2D line of sprites: one mesh, built straight along +y and skinned to a chain of child objects, its pieces.
/// Changes are gathered into one rebuild in the next frame; the behaviour is enabled only while one is waiting.
/// </summary>
public sealed partial class LineRendererPlus : Behaviour
{
    private const float MinSize = 0.001f;

    /// <summary>Turn it off for a line that is laid out before it first becomes active, or its pieces are replaced.</summary>
    public bool reconstructOnAwake = true;

    /// <summary>
    /// The colour along the line, with <see cref="HasColors"/>. Call <see cref="RefreshColors"/> after a change.
    /// </summary>
    public Gradient color = new();

    [Persist] private ReconstructMode _reconstructMode = ReconstructMode.ReconstructAll;
    [Persist] private float _middleUvHeight;
    [Persist] private SkinnedMeshRenderer? _skin;
    [Persist] private Transform[] _pieces = [];
    [Persist] private float[] _stitchPositions = [1f];
    [Persist] private QualityMode _quality;
    [Persist] private bool _hasColors;
    [Persist] private float _pieceLength = 1f;
    [Persist] private int _pieceCount = 5;
    [Persist] private bool _isPropertiesValid;
    [Persist] private Piece[] _pieceProperties = [];
    [Persist] private float _totalLength;
    [Persist] private Sprites _sprites;
    [Persist] private float _width = 1f;

    public SkinnedMeshRenderer? Skin { get => _skin; set => _skin = value; }

    /// <summary>How far the texture's v runs along the middle part.</summary>
    public float MiddleUVHeight => _middleUvHeight;

    /// <summary>The length of all pieces at the latest rebuild.</summary>
    public float TotalLength => _totalLength;

    /// <summary>Where rows of vertices lie along each piece, as rising fractions of its length. Reading gives a copy.</summary>
    [AllowNull]
    public float[] StitchPositions
    {
        get => [.. _stitchPositions];
        set
        {
            if (value is { Length: > 0 } && !value.SequenceEqual(_stitchPositions))
            {
                Change(ref _stitchPositions, value, ReconstructMode.ReconstructMesh);
            }
        }
    }

    public QualityMode Quality { get => _quality; set => Change(ref _quality, value, ReconstructMode.ReconstructMesh); }

    public bool HasColors { get => _hasColors; set => Change(ref _hasColors, value, ReconstructMode.ReconstructMesh); }

    public Sprites SpriteSet { get => _sprites; set => Change(ref _sprites, value, ReconstructMode.ReconstructMesh); }

    public float Width { get => _width; set => ChangeSize(ref _width, value, ReconstructMode.ReconstructMesh); }

    /// <summary>The length of every piece. A new value discards lengths set piece by piece.</summary>
    public float PieceLength
    {
        get => _pieceLength;
        set => _isPropertiesValid &= !ChangeSize(ref _pieceLength, value, ReconstructMode.ReconstructPieces);
    }

    /// <summary>A new value replaces the piece objects, with whatever was added to them.</summary>
    public int PieceCount
    {
        get => _pieceCount;
        set => _isPropertiesValid &= !Change(ref _pieceCount, Math.Max(1, value), ReconstructMode.ReconstructAll);
    }

    /// <summary>The length of one piece.</summary>
    public float this[int index]
    {
        get => _isPropertiesValid ? _pieceProperties[index].length : _pieceLength;
        set
        {
            ValidateProperties();
            Change(ref _pieceProperties[index].length, value, ReconstructMode.ReconstructPieces);
        }
    }

    public Transform[] GetPieces() => _pieces;

    public Transform GetPiece(int index) => _pieces[index];

    /// <summary>Asks for a rebuild in the next frame. A deeper one that is already waiting stands.</summary>
    public void Reconstruct(ReconstructMode value)
    {
        _reconstructMode = value > _reconstructMode ? value : _reconstructMode;
        Enabled = true;
    }

    public void RefreshColors()
    {
        if (_hasColors)
        {
            Reconstruct(ReconstructMode.ReconstructColors);
        }
    }

    /// <summary>Runs the waiting rebuild now. With unusable settings it logs why, and the rebuild keeps waiting.</summary>
    public void ReconstructImmediate()
    {
        Enabled = false;
        if (_reconstructMode == ReconstructMode.None)
        {
            return;
        }

        if (!IsValuesValid(out string? error))
        {
            Log.Error($"{error} [{this}]");
            return;
        }

        Rebuild(_skin, _reconstructMode);
        _reconstructMode = ReconstructMode.None;
    }

    /// <summary>Gives each piece a length of its own, at first the common one.</summary>
    public void ValidateProperties()
    {
        if (!_isPropertiesValid)
        {
            Array.Resize(ref _pieceProperties, _pieceCount);
            Array.Fill(_pieceProperties, new Piece { length = _pieceLength });
            _isPropertiesValid = true;
        }
    }

    [MemberNotNullWhen(true, nameof(_skin))]
    public bool IsValuesValid([NotNullWhen(false)] out string? error)
    {
        error = FindFault();
        return _skin is not null && error is null;
    }

    /// <summary>Builds the line at once, with one piece from each local point to the next.</summary>
    public void Initialize(ReadOnlySpan<Vector2> positions, float width)
    {
        PieceCount = positions.Length - 1;
        Width = width;
        GeneratePieces(positions);
        ReconstructImmediate();
        SetRotationsPositions(positions);
    }

    /// <summary>Makes the line a chain: a body for each piece, hinged at its end to the start of the next.</summary>
    public PiecePhysics[] AddPhysics(PhysicalProperties properties)
    {
        ReconstructImmediate();
        ValidateProperties();
        PiecePhysics[] chain = [.. _pieces.Select((piece, i) => AddBody(piece.SceneObject, this[i], properties))];
        for (int i = 0; i < chain.Length - 1; i++)
        {
            _pieces[i].SceneObject.Add(new HingeJoint2D
            {
                Anchor = new Vector2(0f, this[i]),
                ConnectedBody = chain[i + 1].body,
                ConnectedAnchor = Vector2.Zero,
            });
        }

        return chain;
    }

    /// <summary>The pose of a piece or link that starts at one point and runs, along its y axis, toward another.</summary>
    internal static Pose PoseBetween(Vector2 start, Vector2 end) =>
        new(start.ToXY(), Rotations.About(Vector3.UnitZ, MathF.Atan2(start.X - end.X, end.Y - start.Y) * Maths.RadToDeg));

    protected override void OnCreate()
    {
        Enabled = false;
        if (reconstructOnAwake)
        {
            Reconstruct(ReconstructMode.ReconstructAll);
        }
    }

    protected override void OnFrame() => ReconstructImmediate();

    private void GeneratePieces(ReadOnlySpan<Vector2> positions)
    {
        for (int i = 0; i < positions.Length - 1; i++)
        {
            this[i] = Vector2.Distance(positions[i], positions[i + 1]);
        }
    }

    private void SetRotationsPositions(ReadOnlySpan<Vector2> positions)
    {
        for (int i = 0; i < Math.Min(positions.Length - 1, _pieces.Length); i++)
        {
            _pieces[i].LocalPose = PoseBetween(positions[i], positions[i + 1]);
        }
    }

    private PiecePhysics AddBody(SceneObject piece, float length, PhysicalProperties properties)
    {
        float thickness = _width * properties.thicknessMultiplayer;
        return new PiecePhysics
        {
            body = piece.Add(new Body2D
            {
                Mass = properties.pieceMass,
                Drag = properties.pieceDrag,
                Detection = CollisionDetection2D.Continuous,
            }),
            collider = properties.hasCollider
                ? piece.Add(new CapsuleCollider2D { Offset = new(0f, length / 2f), Size = new(thickness, thickness + length) })
                : null,
        };
    }

    private string? FindFault() => _skin.OrNull() switch
    {
        null => "Skin must be set.",
        { Material: null } => "Material of skin must be set.",
        _ when _stitchPositions.Length == 0 => "_stitchPositions must have more than 0 elements.",
        { Material.Texture: null } => "Material of skin must have a main texture",
        _ when _sprites.middle is null => "Middle sprite must be set.",
        { Material.Texture: var texture } when !(IsOn(texture, _sprites.middle) && IsOn(texture, _sprites.bottom)
            && IsOn(texture, _sprites.top)) => "Textures of all sprites must be the same with main texture of material.",
        _ => null,
    };

    private static bool IsOn(Texture texture, Sprite? sprite) => sprite is null || sprite.Texture == texture;

    private bool ChangeSize(ref float size, float value, ReconstructMode mode)
    {
        value = MathF.Max(MinSize, value);
        return !Maths.Approximately(size, value) && Change(ref size, value, mode);
    }

    private bool Change<T>(ref T setting, T value, ReconstructMode mode)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return false;
        }

        setting = value;
        Reconstruct(mode);
        return true;
    }
}
