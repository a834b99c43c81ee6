namespace Dravo.Core.Components;

/// <summary>A stored 3D collider shape. Every kind packs its measures into the same array of points.</summary>
[Serializable]
public struct Collider3DShape
{
    public Shape shape;

    /// <summary>The centre and then the size, or the radius in x.</summary>
    public Vector3[]? points;

    public enum Shape
    {
        Box,
        Sphere,
        None,
    }

    public static Collider3DShape None => new() { shape = Shape.None, points = [] };

    public readonly Vector3 Offset { get => CheckedPoints[0]; set => CheckedPoints[0] = value; }

    public readonly Vector3 Size { get => CheckedPoints[1]; set => CheckedPoints[1] = value; }

    public readonly float Radius { get => CheckedPoints[1].X; set => CheckedPoints[1].X = value; }

    private readonly Vector3[] CheckedPoints => points is { Length: >= 2 }
        ? points
        : throw new InvalidOperationException($"A {shape} shape needs 2 points, but has {points?.Length ?? 0}.");

    public static Collider3DShape Box(Vector3 size, Vector3 offset = default) =>
        new() { shape = Shape.Box, points = [offset, size] };

    public static Collider3DShape Sphere(float radius, Vector3 offset = default) =>
        new() { shape = Shape.Sphere, points = [offset, new(radius, 0f, 0f)] };

    /// <summary>Cuts or pads the points to the number that the kind of shape needs.</summary>
    public void EnsureData() => Array.Resize(ref points, shape is Shape.Box or Shape.Sphere ? 2 : 0);

    /// <exception cref="InvalidOperationException">The shape has too few points for its kind.</exception>
    public readonly Collider3D? AddCollider(SceneObject target) => shape switch
    {
        Shape.None => null,
        Shape.Sphere => target.Add(new SphereCollider3D { Center = Offset, Radius = Radius }),
        _ => target.Add(new BoxCollider3D { Center = Offset, Size = Size }),
    };

    public readonly Bounds CalculateBounds() => shape switch
    {
        Shape.Box => new Bounds(Offset, Size),
        Shape.Sphere => new Bounds(Offset, new Vector3(2f * Radius)),
        _ => default,
    };
}
