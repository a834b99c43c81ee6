namespace Dravo.Engine;

/// <summary>
/// The area inside an outline, which may be concave, run either way round, repeat points or cross itself. An outline that
/// encloses nothing collides as a line.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    [Persist] private Vector2[] _points = [];

    /// <summary>The corners, about the offset. They are copied when set.</summary>
    public ReadOnlySpan<Vector2> Points
    {
        get => _points;
        set => Reshape(ref _points, value.ToArray());
    }

    private protected override void AddPieces(Matrix3x2 toBody, List<ConvexPiece> pieces) =>
        ConvexSplitter.Split(_points.Select(point => Vector2.Transform(point, toBody)), pieces);
}
