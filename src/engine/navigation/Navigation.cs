namespace Dravo.Engine;

/// <summary>The navigation meshes in use. Once a frame it carves what has changed, then moves the agents.</summary>
public sealed class Navigation
{
    private readonly List<NavMesh> _meshes = [];

    public Navigation() => World.Current.Schedule(FramePhase.Navigation, Update);

    public static IReadOnlyList<NavMesh> Meshes => Instance._meshes;

    internal static Navigation Instance => World.Local<Navigation>();

    internal List<NavAgent> Agents { get; } = [];

    internal List<NavObstacle> Obstacles { get; } = [];

    /// <summary>Puts a mesh to use. The obstacles carve it and waiting agents step onto it at once.</summary>
    public static void Add(NavMesh mesh)
    {
        Navigation navigation = Instance;
        navigation._meshes.Add(mesh);
        navigation.Obstacles.ForEach(obstacle => mesh.SetObstacle(obstacle, obstacle.Corners()));
        mesh.Carve();
        navigation.Agents.ForEach(agent => agent.KeepOnMesh());
    }

    public static void Remove(NavMesh mesh)
    {
        Navigation navigation = Instance;
        navigation._meshes.Remove(mesh);
        navigation.Obstacles.ForEach(obstacle => mesh.SetObstacle(obstacle, []));
        navigation.Agents.ForEach(agent => agent.Leave(mesh));
    }

    /// <summary>
    /// Replaces <paramref name="corners"/> by the shortest path over the mesh that <paramref name="from"/> stands on; false,
    /// with no corners, when it stands on none.
    /// </summary>
    public static bool TryFindPath(Vector3 from, Vector3 to, int areaMask, List<Vector3> corners)
    {
        corners.Clear();
        foreach (NavMesh mesh in Instance._meshes)
        {
            if (mesh.TryFindPath(from, to, areaMask, corners))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Finds the nearest walkable point of any mesh within a radius.</summary>
    public static bool TryFindNearest(Vector3 point, float radius, int areaMask, out Vector3 nearest) =>
        Instance.NearestMesh(point, radius, areaMask, out nearest) is not null;

    internal NavMesh? NearestMesh(Vector3 point, float radius, int areaMask, out Vector3 nearest)
    {
        NavMesh? found = null;
        nearest = default;
        foreach (NavMesh mesh in _meshes)
        {
            if (mesh.TryFindNearest(point, radius, areaMask, out Vector3 candidate))
            {
                (found, nearest, radius) = (mesh, candidate, Vector3.Distance(point, candidate));
            }
        }

        return found;
    }

    internal void SetObstacle(NavObstacle obstacle, Vector3[] corners)
    {
        foreach (NavMesh mesh in _meshes)
        {
            mesh.SetObstacle(obstacle, corners);
        }
    }

    private void Update()
    {
        Obstacles.ForEach(static obstacle => obstacle.ReportChange());
        _meshes.ForEach(static mesh => mesh.Carve());
        Agents.ForEach(static agent => agent.Advance(Clock.DeltaTime));
    }
}
