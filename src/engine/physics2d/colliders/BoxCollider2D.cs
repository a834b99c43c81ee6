/*
 * Turns a box into one convex piece of four corners in the body's frame, or none when it is too
 * thin.
 */
namespace Dravo.Engine;

/// <summary>A rectangle about the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [field: Persist]
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    private protected override void AddPieces(Matrix3x2 toBody, List<ConvexPiece> pieces)
    {
        Vector2 center = toBody.Translation;
        Vector2 x = toBody.X * Size.X / 2f;
        Vector2 y = toBody.Y * Size.Y / 2f;
        float quarterArea = ConvexShape.Cross(x, y);
        // Area over the longer half side is the half thickness: halves of 2 and 0.5 give 1 / 2 =
        // 0.5.
        if (MathF.Abs(quarterArea) > MathF.Max(x.Length(), y.Length()) * ConvexPiece.MinSize / 2f)
        {
            // Mirroring would make the corners run clockwise.
            x *= MathF.Sign(quarterArea);
            pieces.Add(new ConvexPiece([center - x - y, center + x - y, center + x + y, center - x + y]));
        }
    }
}
