using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>
/// The record behind both navigation-mesh components: at the first tick after the records have started it bakes the level's
/// colliders into a mesh, and at the level's end it takes the mesh away. The mesh is never rebuilt during a run.
/// </summary>
/// <typeparam name="TArea">The marker that gives the colliders of its object an area of their own.</typeparam>
[Serializable]
public abstract class NavMeshBake<TArea> : BaseComponent
    where TArea : Behaviour, INavMeshAreaMarker
{
    // A bake fills and empties it at once, on the main thread, so all bakes share it.
    private static readonly List<NavSource> s_sources = [];

    /// <summary>The layers whose colliders are walked on or around; by default only the first.</summary>
    public int objectLayerMask = 1;

    private NavMesh? _navMeshData;
    private bool _isAdded;
    private LevelPlayer _player = null!;

    /// <summary>The mesh of this run, once it has been baked.</summary>
    public NavMesh? Mesh => _navMeshData;

    /// <summary>The box, in the player's space, within which the last bake looked for ground.</summary>
    public Bounds BakedBounds { get; private set; }

    public override void Start(InitArgs initData)
    {
        _player = initData.player;
        _player.RoutineManager.DoAction(DelayedStart);
    }

    public override void End()
    {
        base.End();
        RemoveData();
    }

    private void DelayedStart(bool complete, object? data)
    {
        BuildNavMesh();
        AddData();
    }

    private void BuildNavMesh()
    {
        s_sources.Clear();
        NavSource.Collect(_player.Transform, objectLayerMask, s_sources);
        for (int i = 0; i < s_sources.Count; i++)
        {
            NavSource source = s_sources[i];
            s_sources[i] = source with { Area = source.Collider.SceneObject.Get<TArea>()?.AreaType ?? source.Area };
        }

        // Triggers mark places to be, not ground or walls.
        s_sources.RemoveAll(static source => source.Collider.IsTrigger);
        BakedBounds = CalculateBounds();
        _navMeshData = new NavMesh(s_sources, BakedBounds);
        s_sources.Clear();
    }

    /// <summary>
    /// The sources' box in the player's space. It always holds the player's origin, and a margin of 0.1 in all.
    /// </summary>
    private Bounds CalculateBounds()
    {
        Matrix4x4 toPlayer = Matrix4x4.CreateFromQuaternion(_player.Transform.Rotation)
            * Matrix4x4.CreateTranslation(_player.Transform.Position);
        toPlayer = toPlayer.Inverted;
        var bounds = new Bounds(Vector3.Zero, Vector3.Zero);
        foreach (NavSource source in s_sources)
        {
            bounds = bounds.Including(source.Collider.Bounds.TransformedBy(toPlayer));
        }

        return bounds with { Size = bounds.Size + new Vector3(0.1f) };
    }

    private void AddData()
    {
        if (!_isAdded && _navMeshData is not null)
        {
            Navigation.Add(_navMeshData);
            _isAdded = true;
        }
    }

    private void RemoveData()
    {
        if (_isAdded)
        {
            Navigation.Remove(_navMeshData!);
            _isAdded = false;
        }
    }
}
