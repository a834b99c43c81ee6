namespace Dravo.Engine;

/// <summary>
/// Where an object stands, how it is turned and scaled, and its place in the tree. Members without "Local" in their name are
/// in world space. Scale may be negative.
/// </summary>
public partial class Transform : Behaviour
{
    [Persist] private Vector3 _localPosition;
    [Persist] private Quaternion _localRotation = Quaternion.Identity;
    [Persist] private Vector3 _localScale = Vector3.One;

    private Matrix4x4 _matrix;
    private Quaternion _rotation;
    private Vector3 _scaleSigns;
    private int _version;

    // When a transform is stale, so are all below it.
    private bool _isStale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            PlaceLocally(value);
            OnPositionWritten();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation != value)
            {
                _localRotation = value.Normalized;
                MarkStale();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                MarkStale();
            }
        }
    }

    public Pose LocalPose
    {
        get => new(LocalPosition, LocalRotation);
        set => (LocalPosition, LocalRotation) = value;
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Update();
            return _rotation;
        }

        set => LocalRotation = Parent?.InverseTransformRotation(value) ?? value;
    }

    public Pose Pose
    {
        get => new(Position, Rotation);
        set => (Position, Rotation) = value;
    }

    /// <summary>The scale along the object's own axes; approximate under an ancestor that skews it.</summary>
    public Vector3 WorldScale
    {
        get
        {
            ref readonly Matrix4x4 matrix = ref LocalToWorld;
            return new Vector3(matrix.X.Length(), matrix.Y.Length(), matrix.Z.Length()) * _scaleSigns;
        }
    }

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public Vector3 Forward => Rotation * Vector3.UnitZ;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Update();
            return ref _matrix;
        }
    }

    public Matrix4x4 WorldToLocal => LocalToWorld.Inverted;

    /// <summary>Changes whenever the world placement may have, so that an observer can skip what stands still. Never 0.</summary>
    public int Version
    {
        get
        {
            Update();
            return _version;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => LocalToWorld.TransformPoint(local);

    /// <summary>Turns and scales a vector.</summary>
    public Vector3 TransformVector(Vector3 local) => LocalToWorld.TransformVector(local);

    /// <summary>Only turns a vector.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    /// <summary>An axis that is scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Divide(_localRotation.Inverted * ((Parent?.InverseTransformPoint(world) ?? world) - _localPosition), _localScale);

    public Vector3 InverseTransformVector(Vector3 world) =>
        Divide(_localRotation.Inverted * (Parent?.InverseTransformVector(world) ?? world), _localScale);

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>The local pose that a child needs to stand at a pose in the world.</summary>
    public Pose InverseTransformPose(Pose world) =>
        new(InverseTransformPoint(world.Position), InverseTransformRotation(world.Rotation));

    /// <summary>Turns the object to face a point, staying upright.</summary>
    public void LookAt(Vector3 target) => Rotation = Rotations.Look(target - Position);

    /// <summary>
    /// Moves the object without calling <see cref="OnPositionWritten"/>, for a transform that works out its own place.
    /// </summary>
    protected void PlaceLocally(Vector3 localPosition)
    {
        if (_localPosition != localPosition)
        {
            _localPosition = localPosition;
            MarkStale();
        }
    }

    /// <summary>Someone wrote the position. Unlike the hooks, it is also called on inactive objects and templates.</summary>
    protected virtual void OnPositionWritten()
    {
    }

    /// <summary>The same turn as seen through the mirrors of a parent with negative scale.</summary>
    private static Quaternion Mirror(Quaternion turn, Vector3 signs) =>
        new(turn.X * signs.Y * signs.Z, turn.Y * signs.X * signs.Z, turn.Z * signs.X * signs.Y, turn.W);

    private static Vector3 Divide(Vector3 value, Vector3 divisor) =>
        Vector3.ConditionalSelect(Vector3.IsZero(divisor), Vector3.Zero, value / divisor);

    private Quaternion InverseTransformRotation(Quaternion world) => Mirror(Rotation.Inverted * world.Normalized, _scaleSigns);

    private void MarkStale()
    {
        if (!_isStale)
        {
            _isStale = true;
            foreach (Transform child in Children)
            {
                child.MarkStale();
            }
        }
    }

    private void Update()
    {
        if (_isStale)
        {
            Recompute();
        }
    }

    private void Recompute()
    {
        _matrix = Matrices.Compose(_localPosition, _localRotation, _localScale);
        _rotation = _localRotation;
        _scaleSigns = Vector3.CopySign(Vector3.One, _localScale);
        if (Parent is { } parent)
        {
            _matrix *= parent.LocalToWorld;
            _rotation = parent._rotation * Mirror(_localRotation, parent._scaleSigns);
            _scaleSigns *= parent._scaleSigns;
        }

        _version++;
        _isStale = false;
    }
}
