using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Dravo.Engine;

/// <summary>One convex part of a collider, in the frame of the body that carries it. See <see cref="ConvexShape"/>.</summary>
internal readonly record struct ConvexPiece(Vector2[] Corners, float Radius = 0f)
{
    /// <summary>The solver cannot tell anything smaller than this from nothing.</summary>
    public const float MinSize = 0.001f;

    private const float SolverSkin = nkast.Aether.Physics2D.Settings.PolygonRadius;

    public bool IsFinite => float.IsFinite(Radius) && Array.TrueForAll(Corners, corner => corner.IsFinite());

    /// <summary>The piece where it lies in the world, written into a buffer of <see cref="ConvexShape.MaxCorners"/>.</summary>
    public ConvexShape Place(in Matrix3x2 frame, Span<Vector2> buffer)
    {
        for (int i = 0; i < Corners.Length; i++)
        {
            buffer[i] = Vector2.Transform(Corners[i], frame);
        }

        return new ConvexShape(buffer[..Corners.Length], Radius);
    }

    public Shape[] ToSolverShapes() => Corners switch
    {
        [var center] => [Circle(center)],
        [var start, var end] when Radius > 0f => [Circle(start), Circle(end), Shaft(start, end)],
        [var start, var end] => [new EdgeShape(start.ToSolver(), end.ToSolver())],
        _ => [Polygon(Corners)],
    };

    private CircleShape Circle(Vector2 center) => new(Radius, 1f) { Position = center.ToSolver() };

    private PolygonShape Shaft(Vector2 start, Vector2 end)
    {
        // The solver pads polygons but not circles; without the inset a capsule would have a ledge to catch on.
        Vector2 along = (end - start).Normalized;
        Vector2 side = new Vector2(along.Y, -along.X) * MathF.Max(Radius - SolverSkin, Radius / 2f);
        return Polygon([start + side, end + side, end - side, start - side]);
    }

    private static PolygonShape Polygon(Vector2[] corners) => new(new Vertices(corners.Select(corner => corner.ToSolver())), 1f);
}
