namespace Dravo.Engine;

/// <summary>A sphere, which stays round under uneven scale by taking the greatest.</summary>
public sealed class SphereCollider3D : Collider3D
{
    [Persist] private Vector3 _center;
    [Persist] private float _radius = 0.5f;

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

    private protected override ConvexForm? Shape(Vector3 scale) =>
        ConvexForm.Sphere(_center * scale, _radius * MathF.MaxMagnitude(scale.X, MathF.MaxMagnitude(scale.Y, scale.Z)));
}
