namespace Dravo;

/// <summary>The contacts of a body that pass a filter, 50 at most. It can be read until the next contact query.</summary>
public readonly struct ContactPoint2DList(Body2D rigidbody, in ContactFilter2D filter)
{
    private readonly int _requestId = QueryBuffer<ContactPoint2D>.Shared.NextRequest();

    public static ContactPoint2D[] UnsafeContacts => QueryBuffer<ContactPoint2D>.Shared.Items;

    public int Count { get; } = rigidbody.GetContacts(filter, UnsafeContacts);

    public ContactPoint2D this[int index] =>
        QueryBuffer<ContactPoint2D>.Shared.Read<ContactPoint2DList>(_requestId, Count, index);
}
