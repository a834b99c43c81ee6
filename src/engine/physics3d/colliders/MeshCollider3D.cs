namespace Dravo.Engine;

/// <summary>
/// The triangles of a mesh, solid from the front, or the convex hull around them. Only a hull gives a body mass, and a trigger
/// is always a hull.
/// </summary>
public sealed class MeshCollider3D : Collider3D
{
    [Persist] private Mesh? _mesh;
    [Persist] private bool _isConvex;

    private TriangleSoup? _soup;

    /// <summary>The collider keeps the triangles that it first read. Assign the mesh again after editing it.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _soup = null;
            Reshape(ref _mesh, value);
        }
    }

    public bool IsConvex
    {
        get => _isConvex;
        set => Reshape(ref _isConvex, value);
    }

    internal override TriangleSoup? Surface => UsesHull ? null : Soup;

    private bool UsesHull => _isConvex || IsTrigger;

    private TriangleSoup? Soup => _soup ??= _mesh.Exists() ? new TriangleSoup(_mesh) : null;

    private protected override ConvexForm? Shape(Vector3 scale) =>
        UsesHull && Soup?.Hull is { } hull ? ConvexForm.Around(hull, scale) : null;
}
