namespace Dravo.Core.Components;

/// <summary>A stored 2D collider shape. Every kind packs its measures into the same array of points.</summary>
[Serializable]
public struct Collider2DShape
{
    public Shape shape;

    /// <summary>A polygon's corners; for the other kinds the offset and then the size, or the radius in x.</summary>
    public Vector2[]? points;

    public enum Shape
    {
        Polygon,
        Rectangle,
        Circle,
        None,
        Capsule,
    }

    public static Collider2DShape None => new() { shape = Shape.None, points = [] };

    public readonly Vector2 Offset { get => CheckedPoints[0]; set => CheckedPoints[0] = value; }

    public readonly Vector2 Size { get => CheckedPoints[1]; set => CheckedPoints[1] = value; }

    public readonly float Radius { get => CheckedPoints[1].X; set => CheckedPoints[1].X = value; }

    private readonly int NeededPoints => shape switch
    {
        Shape.Polygon => Math.Max(3, points?.Length ?? 0),
        Shape.Rectangle or Shape.Circle or Shape.Capsule => 2,
        _ => 0,
    };

    private readonly Vector2[] CheckedPoints => points is not null && points.Length >= NeededPoints
        ? points
        : throw new InvalidOperationException($"A {shape} shape needs {NeededPoints} points, but has {points?.Length ?? 0}.");

    public static Collider2DShape Polygon(params Vector2[] corners) => new() { shape = Shape.Polygon, points = corners };

    public static Collider2DShape Rectangle(float width, float height, Vector2 offset = default) =>
        new() { shape = Shape.Rectangle, points = [offset, new(width, height)] };

    public static Collider2DShape Circle(float radius, Vector2 offset = default) =>
        new() { shape = Shape.Circle, points = [offset, new(radius, 0f)] };

    public static Collider2DShape Capsule(float width, float height, Vector2 offset = default) =>
        new() { shape = Shape.Capsule, points = [offset, new(width, height)] };

    /// <summary>Cuts or pads the points to the number that the kind of shape needs.</summary>
    public void EnsureData() => Array.Resize(ref points, NeededPoints);

    /// <exception cref="InvalidOperationException">The shape has too few points for its kind.</exception>
    public readonly Collider2D? AddCollider(SceneObject target) => shape switch
    {
        Shape.None => null,
        Shape.Rectangle => target.Add(new BoxCollider2D { Offset = Offset, Size = Size }),
        Shape.Circle => target.Add(new CircleCollider2D { Offset = Offset, Radius = Radius }),
        Shape.Capsule => target.Add(new CapsuleCollider2D { Offset = Offset, Size = Size }),
        _ => target.Add(new PolygonCollider2D { Points = CheckedPoints }),
    };

    public readonly Bounds CalculateBounds() => shape switch
    {
        Shape.Polygon => Bounds.Around([.. CheckedPoints.Select(corner => corner.ToXY())]),
        Shape.Rectangle or Shape.Capsule => new Bounds(Offset.ToXY(), Size.ToXY()),
        Shape.Circle => new Bounds(Offset.ToXY(), new Vector2(2f * Radius).ToXY()),
        _ => default,
    };
}
