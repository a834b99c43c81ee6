/*
 * Holds what a DrawList stores for each corner; flat shapes lie at z 0.
 */
namespace Dravo.Engine;

/// <summary>A corner of a shape in a <see cref="DrawList"/>.</summary>
public readonly record struct DrawVertex(Vector3 Position, Vector2 Uv, Color Color)
{
    public DrawVertex(Vector2 position, Vector2 uv, Color color)
        : this(new Vector3(position, 0), uv, color)
    {
    }

    /// <summary>
    /// Blends all three by one t, so clipped edges keep their look.
    /// </summary>
    internal static DrawVertex Lerp(in DrawVertex from, in DrawVertex to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), Color.Lerp(from.Color, to.Color, t));
}
