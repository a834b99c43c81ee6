namespace Dravo.Engine;

/// <summary>A collider that a <see cref="NavMesh"/> is built from, and the area (0..31) of the ground that it gives.</summary>
public record struct NavSource(Collider3D Collider, int Area = 0)
{
    /// <summary>Appends the enabled colliders under <paramref name="root"/> that lie on the layers, triggers included.</summary>
    public static void Collect(Transform root, LayerMask layers, List<NavSource> sources) =>
        sources.AddRange(
            root.SceneObject.GetAllInChildren<Collider3D>()
                .Where(collider => collider.IsRunning && layers.Contains(collider.SceneObject.Layer))
                .Select(collider => new NavSource(collider)));
}
