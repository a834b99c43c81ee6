namespace Dravo;

/// <summary>The hits of a cast, 50 at most. It can be read until the next such list is made.</summary>
/// <param name="count">How many entries of <see cref="UnsafeBuffer"/> the caller has filled.</param>
public readonly struct RaycastHit2DList(int count)
{
    private readonly int _requestId = QueryBuffer<RayHit2D>.Shared.NextRequest();

    public static RayHit2D[] UnsafeBuffer => QueryBuffer<RayHit2D>.Shared.Items;

    public int Count => count;

    public RayHit2D this[int index] => QueryBuffer<RayHit2D>.Shared.Read<RaycastHit2DList>(_requestId, count, index);
}
