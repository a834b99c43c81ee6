using System.Runtime.CompilerServices;

namespace Dravo.Engine;

/// <summary>Four points in a plane, held without allocating.</summary>
[InlineArray(4)]
public struct Quad
{
    private Vector2 _corner;

    /// <summary>A rectangle's corners, clockwise from the lower left.</summary>
    public static Quad Of(Rect rect)
    {
        Quad quad = default;
        quad[0] = rect.Min;
        quad[1] = new Vector2(rect.Min.X, rect.Max.Y);
        quad[2] = rect.Max;
        quad[3] = new Vector2(rect.Max.X, rect.Min.Y);
        return quad;
    }
}
