namespace Dravo.Engine;

/// <summary>
/// Templates are inert trees of objects: their poses and settings can be read, but no hook runs in them. Instantiating makes a
/// deep copy of a template, or of any other object. References into the tree are remapped; assets and outside objects stay
/// shared; delegates and whatever is not a stored field (see <see cref="StoredFields"/>) start afresh.
/// </summary>
public static class Template
{
    /// <summary>Starts a template. Giving it a parent later makes it an ordinary part of that parent's tree.</summary>
    public static SceneObject Create(string name, Transform? transform = null) => new(transform ?? new Transform(), name);

    /// <summary>
    /// Copies a scene object, or the object of a behaviour, into a new template, to be varied or built into another.
    /// </summary>
    public static T CopyAsTemplate<T>(this T original)
        where T : EngineObject => Copy(original, out _);

    /// <summary>
    /// Copies a scene object into the scene, keeping its local placement. Given a behaviour, it copies the behaviour's object
    /// and returns the behaviour's copy. The create and enable hooks run inside the call.
    /// </summary>
    public static T Instantiate<T>(this T original, Transform? parent = null)
        where T : EngineObject
    {
        T copy = Copy(original, out SceneObject root);
        root.Release(parent);
        return copy;
    }

    /// <summary>Instantiates at a place in the world, which the create hooks already see.</summary>
    public static T Instantiate<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        T copy = Copy(original, out SceneObject root);
        root.Transform.LocalPose =
            parent is null ? new Pose(position, rotation) : parent.InverseTransformPose(new Pose(position, rotation));
        root.Release(parent);
        return copy;
    }

    private static T Copy<T>(T original, out SceneObject root)
        where T : EngineObject
    {
        SceneObject? source = original as SceneObject ?? (original as Behaviour)?.SceneObject;
        if (!source.Exists() || original.IsDestroyed)
        {
            throw new ArgumentException($"Only an existing scene object or behaviour can be instantiated, not '{original}'.");
        }

        var copier = new DeepCopy();
        root = copier.Tree(source);
        return copier.CopyOf(original);
    }
}
