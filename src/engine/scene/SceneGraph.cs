namespace Dravo.Engine;

/// <summary>The roots of the running scene, and the objects that wait to be destroyed.</summary>
internal sealed class SceneGraph
{
    private readonly HashSet<SceneObject> _roots = [];
    private readonly Queue<EngineObject> _doomed = new();
    private List<SceneObject>? _held;

    /// <summary>A snapshot of the roots, oldest first.</summary>
    public SceneObject[] Roots => [.. _roots.OrderBy(root => root.InstanceId)];

    public void AddRoot(SceneObject root) => _roots.Add(root);

    public void RemoveRoot(SceneObject root) => _roots.Remove(root);

    /// <summary>Runs <paramref name="build"/> and returns the roots that it made, still inert.</summary>
    public List<SceneObject> BuildHeld(Action build)
    {
        List<SceneObject> roots = _held = [];
        try
        {
            build();
            return roots;
        }
        finally
        {
            _held = null;
        }
    }

    /// <summary>Takes a new root into the scene that is being built, if there is one.</summary>
    public bool TryHold(SceneObject root)
    {
        _held?.Add(root);
        return _held is not null;
    }

    public void DestroyLater(EngineObject target) => _doomed.Enqueue(target);

    public void DestroyPending()
    {
        while (_doomed.TryDequeue(out EngineObject? target))
        {
            target.DestroyNow();
        }
    }

    public void DestroyAll(bool includeSurvivors)
    {
        foreach (SceneObject root in Roots.Where(root => includeSurvivors || !root.SurvivesSceneLoad))
        {
            root.DestroyNow();
        }
    }

    public void Broadcast(Hook hook)
    {
        foreach (SceneObject root in Roots)
        {
            root.Send(hook, toDescendants: true);
        }
    }
}
