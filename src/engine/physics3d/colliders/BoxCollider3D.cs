/*
 * Keeps a box in unscaled local units and passes each change through Reshape, which invalidates
 * the fixture if there is one.
 */
namespace Dravo.Engine;

/// <summary>A box along the object's axes.</summary>
public sealed class BoxCollider3D : Collider3D
{
    [Persist] private Vector3 _center;
    [Persist] private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    /// <summary>
    /// Scaled per axis: size 1 and centre 3 under scale 2 give 2 and 6.
    /// </summary>
    private protected override ConvexForm? Shape(Vector3 scale) => ConvexForm.Box(_center * scale, _size * scale);
}
