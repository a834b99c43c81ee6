namespace Dravo;

/// <summary>Searching, tidying and turning scene objects.</summary>
public static class SceneExtensions
{
    /// <summary>The first match on the target or below it, depth first, inactive objects included.</summary>
    public static T? GetComponentInChildren<T>(this Transform? target)
        where T : class => target.OrNull()?.SceneObject.GetInChildren<T>(includeInactive: true);

    public static T? GetComponentInParent<T>(this Transform? target)
        where T : class => target.OrNull()?.SceneObject.GetInParents<T>();

    public static T GetOrAddComponent<T>(this SceneObject sceneObject)
        where T : Behaviour, new() => sceneObject.GetOrAdd<T>();

    /// <summary>Destroys the children with <see cref="DestroyObj(EngineObject)"/>, the last one first.</summary>
    public static void DestroyAllChildren(this Transform? transform)
    {
        if (!transform.Exists())
        {
            return;
        }

        for (int i = transform.Children.Length - 1; i >= 0; i--)
        {
            DestroyObj(transform.Children[i].SceneObject);
        }
    }

    /// <summary>Destroys at the end of the frame, or at once in a template, which is being authored rather than played.</summary>
    public static void DestroyObj(EngineObject? target)
    {
        if (target is SceneObject { IsTemplate: true } or Behaviour { SceneObject.IsTemplate: true })
        {
            target.DestroyNow();
        }
        else
        {
            target?.Destroy();
        }
    }

    /// <inheritdoc cref="DestroyObj(EngineObject)"/>
    public static void DestroyObj(this Behaviour _, EngineObject? target) => DestroyObj(target);

    /// <summary>Destroys the behaviour, not its object.</summary>
    public static void DestroySelf(this Behaviour behaviour) => DestroyObj(behaviour);

    /// <summary>Faces right or left by mirroring: right is a positive x scale.</summary>
    public static void Look2D(this Transform transform, bool right)
    {
        if (transform.LocalScale.X > 0f != right)
        {
            transform.LocalScale *= new Vector3(-1f, 1f, 1f);
        }
    }

    public static Vector3 GetPosition(this in Matrix4x4 matrix) => matrix.Translation;

    public static void SetPosition(this ref Matrix4x4 matrix, Vector3 position) => matrix.Translation = position;

    /// <summary>The ray's point at a depth; not finite when the ray runs parallel to that plane.</summary>
    public static Vector3 PositionOnZ(this in Ray ray, float z) => ray.PointAt((z - ray.Origin.Z) / ray.Direction.Z);
}
