using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>
/// Keeps its object on a navigation mesh and moves it there, along a path or by a velocity that someone sets. Writing the
/// object's position warps it. Agents do not get in one another's way.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    /// <summary>How far from a mesh an agent may stand and still be put onto it.</summary>
    private const float Reach = 5f;

    private readonly List<Vector3> _path = [];
    private NavMesh? _mesh;
    private int _meshVersion;
    private Vector3 _position;
    private Vector3 _shownAt;
    private Vector3 _velocity;
    private Vector3? _destination;
    private bool _isDriven;

    /// <summary>Units a second along a path.</summary>
    [field: Persist]
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second.</summary>
    [field: Persist]
    public float TurnSpeed { get; set; } = 360f;

    [field: Persist]
    public float Acceleration { get; set; } = 20f;

    /// <summary>The agent has arrived when this much of its path is left.</summary>
    [field: Persist]
    public float StoppingDistance { get; set; }

    /// <summary>
    /// How near the end of a wall a driven agent that runs into it head-on may be for it to slip round the corner, as one
    /// does round a door post, rather than stop; 0 stops it.
    /// </summary>
    [field: Persist]
    public float CornerSlip { get; set; }

    /// <summary>
    /// How near a way through a wall of the ground as baked (a doorway, not the side of an obstacle) a driven agent that
    /// runs into the wall at a slant of up to 40 degrees, leaning away from the way through, may be for it to slip back
    /// round the post and through, rather than slide along the wall away from the opening; 0 lets it slide.
    /// </summary>
    [field: Persist]
    public float SlantSlip { get; set; }

    /// <summary>The areas that it may enter, one bit each.</summary>
    [field: Persist]
    public int AreaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>A stopped agent keeps its path up to date but does not follow it.</summary>
    public bool IsStopped { get; set; }

    public bool IsOnMesh => _mesh is not null;

    /// <summary>
    /// How the agent really moved last. Setting it on an agent that follows no path keeps it moving, sliding along the mesh's
    /// edges, until it is set again.
    /// </summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value.IsFinite() ? value with { Y = 0f } : Vector3.Zero;
            _isDriven = true;
        }
    }

    /// <summary>The latest destination, which outlasts the path; at first the agent's own position.</summary>
    public Vector3 Destination => _destination ?? Transform.Position;

    /// <summary>False again on arrival.</summary>
    public bool HasPath => _path.Count > 0;

    /// <summary>The agent's position and the corners still ahead of it; empty without a path.</summary>
    public ReadOnlySpan<Vector3> Path => CollectionsMarshal.AsSpan(_path);

    /// <summary>The length of <see cref="Path"/>.</summary>
    public float RemainingDistance
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < _path.Count; i++)
            {
                length += Vector3.Distance(_path[i - 1], _path[i]);
            }

            return length;
        }
    }

    /// <summary>
    /// Finds a path, at once, to the nearest reachable point to a destination. False when the agent is on no mesh.
    /// </summary>
    public bool SetDestination(Vector3 destination)
    {
        KeepOnMesh();
        if (_mesh is null || !destination.IsFinite())
        {
            return false;
        }

        _destination = destination;
        return _mesh.TryFindPath(_position, destination, AreaMask, _path);
    }

    /// <summary>Drops the path. The agent keeps its velocity, and brakes unless it is given a new path or velocity.</summary>
    public void ResetPath() => _path.Clear();

    /// <summary>Steps onto a mesh, and follows up a written position or a carving.</summary>
    internal void KeepOnMesh()
    {
        if (!IsRunning)
        {
            return;
        }

        if (_mesh is null || Vector3.Distance(Transform.Position, _shownAt) > NavGrid.Tolerance)
        {
            Warp();
        }
        else if (_meshVersion != _mesh.Grid.Version)
        {
            LeaveObstacle(_mesh);
        }
    }

    internal void Leave(NavMesh? mesh)
    {
        if (_mesh == mesh)
        {
            _mesh = null;
            _velocity = Vector3.Zero;
            _path.Clear();
        }
    }

    protected override void OnEnable()
    {
        Navigation.Instance.Agents.Add(this);
        KeepOnMesh();
    }

    protected override void OnDisable()
    {
        Navigation.Instance.Agents.Remove(this);
        Leave(_mesh);
    }

    private void Warp()
    {
        if (Navigation.Instance.NearestMesh(Transform.Position, Reach, AreaMask, out Vector3 nearest) is { } mesh)
        {
            Settle(mesh, nearest);
        }
        else
        {
            Leave(_mesh);
        }
    }

    private void LeaveObstacle(NavMesh mesh)
    {
        if (mesh.Grid.CellAt(_position.XZ, AreaMask) is not null)
        {
            Settle(mesh, _position);
        }
        else if (mesh.TryFindWayOut(_position.XZ, AreaMask, out Vector2 wayOut))
        {
            Settle(mesh, wayOut.ToXZ(mesh.Height));
        }
        else
        {
            Leave(mesh);
        }
    }

    private void Settle(NavMesh mesh, Vector3 position)
    {
        _mesh = mesh;
        _meshVersion = mesh.Grid.Version;
        MoveTo(position);
        if (HasPath)
        {
            mesh.TryFindPath(position, Destination, AreaMask, _path);
        }
    }

    private void MoveTo(Vector3 position)
    {
        Transform.Position = _position = position;
        _shownAt = Transform.Position;
    }
}
