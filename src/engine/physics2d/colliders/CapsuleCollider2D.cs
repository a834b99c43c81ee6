namespace Dravo.Engine;

/// <summary>A rectangle about the offset whose two shorter sides are rounded into half circles.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    /// <summary>The whole size, ends included.</summary>
    [field: Persist]
    public Vector2 Size { get; set => Reshape(ref field, value); } = new(0.5f, 1f);

    private protected override void AddPieces(Matrix3x2 toBody, List<ConvexPiece> pieces)
    {
        Vector2 x = toBody.X * Size.X / 2f;
        Vector2 y = toBody.Y * Size.Y / 2f;
        (Vector2 along, float radius) = x.Length() > y.Length() ? (x, y.Length()) : (y, x.Length());
        if (radius > ConvexPiece.MinSize)
        {
            Vector2 center = toBody.Translation;
            Vector2 toEnd = along - along.Normalized * radius;
            Vector2[] core = toEnd.Length() > ConvexPiece.MinSize ? [center - toEnd, center + toEnd] : [center];
            pieces.Add(new ConvexPiece(core, radius));
        }
    }
}
