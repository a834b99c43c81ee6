namespace Dravo.Engine;

/// <summary>A circle about the offset. It stays round under uneven scale, taking the greater.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [field: Persist]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override void AddPieces(Matrix3x2 toBody, List<ConvexPiece> pieces)
    {
        float radius = Radius * MathF.Max(toBody.X.Length(), toBody.Y.Length());
        if (radius > ConvexPiece.MinSize)
        {
            pieces.Add(new ConvexPiece([toBody.Translation], radius));
        }
    }
}
