namespace Dravo.Engine;

/// <summary>A capsule along the object's y axis. Its radius takes the greater of the other two scales.</summary>
public class CapsuleCollider3D : Collider3D
{
    [Persist] private Vector3 _center;
    [Persist] private float _radius = 0.5f;
    [Persist] private float _height = 2f;

    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get => _height;
        set => Reshape(ref _height, value);
    }

    private protected sealed override ConvexForm? Shape(Vector3 scale) =>
        ConvexForm.Capsule(_center * scale, _radius * MathF.MaxMagnitude(scale.X, scale.Z), _height * scale.Y);
}
