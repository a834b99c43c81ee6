namespace Dravo;

/// <summary>
/// Bends a mesh along a path: copies are laid end to end from the path's start, every vertex carried into the path's frame
/// at its distance along it. The result goes into the object's mesh, and into its mesh collider when it has one. Changes
/// are gathered into one rebuild in the next frame; the behaviour is enabled only while one is waiting.
/// </summary>
[Requires(typeof(MeshRenderer))]
public sealed partial class Line3D : Behaviour
{
    private const float MinScale = 0.01f;

    private static readonly MeshBuilder _meshBuilder = new();
    private static readonly MeshBuilder _meshData = new();
    private static readonly ExposedList<int> _vertexOrder = new();
    private static readonly ExposedList<int> _vertexReverseMap = new();
    private static readonly Comparer _comparer = new();

    /// <summary>The path, in the object's local space.</summary>
    public BezierPath3D? path;

    /// <summary>Turn it off for a line that gets its mesh and path after it is made.</summary>
    public bool reconstructOnAwake = true;

    [Persist] private Mesh? _mesh;
    [Persist] private Vector3 _meshScale = Vector3.One;
    [Persist] private Mode _mode;
    [Persist] private Direction _direction;

    private MeshCollider3D? _collider;
    private MeshRenderer? _mr;
    private bool _isDirty = true;

    /// <summary>How copies fill the path. Both tile for now.</summary>
    public enum Mode
    {
        Tile = 0,
        Stretch = 1,
    }

    /// <summary>The axis of the reference mesh that runs along the path.</summary>
    public enum Direction
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public MeshRenderer Renderer
    {
        get
        {
            EnsureInitialization();
            return _mr!;
        }
    }

    /// <summary>The renderer, which holds the built mesh.</summary>
    public MeshRenderer MeshFilter => Renderer;

    /// <summary>The reference mesh that is bent.</summary>
    public Mesh? Mesh { get => _mesh; set => Change(ref _mesh, value); }

    /// <summary>The scale of the reference mesh before bending, at least 0.01 on each axis.</summary>
    public Vector3 MeshScale { get => _meshScale; set => Change(ref _meshScale, Vector3.Max(value, new Vector3(MinScale))); }

    public Mode TileMode { get => _mode; set => Change(ref _mode, value); }

    public Direction TileDirection { get => _direction; set => Change(ref _direction, value); }

    /// <summary>A direction in a path frame: local x runs along the path, y along its normal and z to its side.</summary>
    public static Vector3 LocalToWorld(in Axis axis, Vector3 local) =>
        (axis.forward * local.X) + (axis.up * local.Y) + (axis.right * local.Z);

    /// <summary>Marks a rebuild as due, to run once something enables the line.</summary>
    public void SetDirty() => _isDirty = true;

    public void ReconstructImmediate()
    {
        if (_isDirty)
        {
            _isDirty = false;
            Reconstruct();
        }

        Enabled = false;
    }

    /// <summary>Lays the ends of the path flat: both controls of its first and last points at their point's height.</summary>
    public void AlignEndPoints()
    {
        if (path is not { Points.Count: > 0 })
        {
            return;
        }

        Span<BezierPath3D.Point> points = path.Points.AsSpan();
        Flatten(ref points[0]);
        Flatten(ref points[^1]);
    }

    /// <summary>
    /// Builds the bent mesh. A copy that the path's end cuts keeps only the triangles whose vertices are placed.
    /// </summary>
    public void Reconstruct()
    {
        if (path is null || path.Points.Count <= 1)
        {
            Renderer.Enabled = false;
            return;
        }

        if (_mesh is null)
        {
            return;
        }

        _collider = SceneObject.Get<MeshCollider3D>();
        Renderer.Enabled = true;
        _meshData.FillValues(_mesh);
        TurnToDirection();
        Bounds bounds = _meshData.CalculateBounds();
        if (bounds.Size.X <= 0f)
        {
            _meshData.Clear();
            return;
        }

        InitializeVertexMap();
        LayCopies(bounds, _meshData.normals.Count > 0);

        Mesh mesh = _mr!.Mesh ??= new Mesh { Name = Name };
        _meshBuilder.BuildMesh(mesh);
        _meshBuilder.Clear();
        _meshData.Clear();
        _collider?.Mesh = mesh;
    }

    /// <summary>Orders the reference's vertices by x, and notes where each one went.</summary>
    public static void InitializeVertexMap()
    {
        int count = _meshData.vertices.Count;
        _vertexOrder.SetCountFast(count);
        _vertexReverseMap.SetCountFast(count);
        for (int i = 0; i < count; i++)
        {
            _vertexOrder.array[i] = i;
        }

        _comparer.vertices = _meshData.vertices;
        Array.Sort(_vertexOrder.array, 0, count, _comparer);
        for (int i = 0; i < count; i++)
        {
            _vertexReverseMap.array[_vertexOrder.array[i]] = i;
        }
    }

    protected override void OnCreate()
    {
        Enabled = false;
        if (reconstructOnAwake)
        {
            ReconstructImmediate();
        }
    }

    protected override void OnFrame() => ReconstructImmediate();

    private static void Flatten(ref BezierPath3D.Point point)
    {
        point.leftControl.Y = point.position.Y;
        point.rightControl.Y = point.position.Y;
    }

    private void EnsureInitialization() => _mr ??= SceneObject.GetOrAdd<MeshRenderer>();

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            _isDirty = true;
            Enabled = true;
        }
    }

    /// <summary>Turns the reference so that the chosen axis runs along x.</summary>
    private void TurnToDirection()
    {
        if (_direction == Direction.X)
        {
            return;
        }

        Turn(_meshData.vertices);
        Turn(_meshData.normals);
    }

    private void Turn(List<Vector3> vectors)
    {
        for (int i = 0; i < vectors.Count; i++)
        {
            Vector3 v = vectors[i];
            vectors[i] = _direction == Direction.Y ? new Vector3(-v.Y, v.X, v.Z) : new Vector3(-v.Z, v.Y, v.X);
        }
    }

    private void LayCopies(Bounds bounds, bool hasNormals)
    {
        var e = new MeshEnumerator(bounds, _meshScale);
        BezierPath3D.SegmentEnumerator w = path!.GetEnumerator(1f);
        w.MoveForward(0f);
        var frame = new Axis(w.CurrentDirection, w.CurrentNormal);
        while (true)
        {
            e.Advance();
            if (e.CurrentDistance > 0f)
            {
                if (!w.MoveForward(e.CurrentDistance))
                {
                    break;
                }

                frame = new Axis(w.CurrentDirection, w.CurrentNormal);
            }

            Vector3 local = e.LastVertex;
            e.LastVertex = w.CurrentPoint + (frame.up * local.Y) + (frame.right * local.Z);
            if (hasNormals)
            {
                e.LastNormal = LocalToWorld(frame, e.LastNormal);
            }

            e.CompleteCopy();
        }

        e.Finish();
    }

    /// <summary>Orders vertex indices by the x of their vertices.</summary>
    public sealed class Comparer : IComparer<int>
    {
        public List<Vector3> vertices = [];

        public int Compare(int x, int y) => vertices[x].X.CompareTo(vertices[y].X) switch
        {
            < 0 => -1,
            > 0 => 1,
            _ => 0,
        };
    }
}
