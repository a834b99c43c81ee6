namespace Dravo;

/// <summary>The colliders that an overlap query found, 50 at most. It can be read until the next such query.</summary>
/// <param name="count">How many entries of <see cref="Buffer"/> the caller has filled.</param>
public readonly struct Collider2dList(int count)
{
    private readonly int _requestId = QueryBuffer<Collider2D>.Shared.NextRequest();

    public static Collider2D[] Buffer => QueryBuffer<Collider2D>.Shared.Items;

    public int Count => count;

    public Collider2D this[int index] => QueryBuffer<Collider2D>.Shared.Read<Collider2dList>(_requestId, count, index);

    /// <summary>What overlaps a collider's bounds once they are moved by an offset.</summary>
    public static Collider2dList OverlapBoundsWithOffset(Collider2D collider, in ContactFilter2D filter, in Vector2 offset)
    {
        Bounds bounds = collider.Bounds;
        return new Collider2dList(Physics2D.OverlapBox(bounds.Center.XY + offset, bounds.Size.XY, 0f, filter, Buffer));
    }

    public static Collider2dList OverlapCircle(Vector2 position, float radius, LayerMask layerMask) =>
        new(Physics2D.OverlapCircle(position, radius, new ContactFilter2D { Layers = layerMask }, Buffer));

    /// <param name="angle">Degrees, counter-clockwise.</param>
    public static Collider2dList OverlapBox(Vector2 position, Vector2 size, LayerMask layerMask, float angle) =>
        new(Physics2D.OverlapBox(position, size, angle, new ContactFilter2D { Layers = layerMask }, Buffer));
}
