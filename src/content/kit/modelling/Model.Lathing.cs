namespace Dravo.Content.Kit;

public sealed partial class Model
{
    private const int RoundSides = 12;

    /// <summary>
    /// Spins a profile of (radius, height) points round the y axis. Go from the bottom up the outside (and down the inside of a
    /// bowl); begin and end at radius 0 to close it. Gentle bends are shaded smoothly and sharp ones as edges.
    /// </summary>
    public Model Lathe(Color color, (float Radius, float Y)[] profile, int sides = RoundSides) =>
        Spin(color, Outlines.Shade(Outlines.Of(profile), isClosed: false), sides);

    /// <summary>Stands on the origin. 4 triangles a side, or 8 with a bevel.</summary>
    public Model Cylinder(Color color, float radius, float height, float bevel = 0, int sides = RoundSides)
    {
        bevel = MathF.Min(bevel, MathF.Min(radius, height / 2));
        float rim = radius - bevel;
        return Lathe(color, [(0, 0), (rim, 0), (radius, bevel), (radius, height - bevel), (rim, height), (0, height)], sides);
    }

    /// <summary>Stands on the origin, and comes to a point unless it has a top radius.</summary>
    public Model Cone(Color color, float radius, float height, float topRadius = 0, int sides = RoundSides) =>
        Lathe(color, [(0, 0), (radius, 0), (topRadius, height), (0, height)], sides);

    /// <summary>A flat circle that faces up.</summary>
    public Model Disc(Color color, float radius, int sides = 16) => Lathe(color, [(radius, 0), (0, 0)], sides);

    /// <summary>Centred on the origin. 80 triangles with ten sides, 24 with six.</summary>
    public Model Sphere(Color color, float radius, int sides = 10) =>
        Spin(color, Arc(Vector2.Zero, radius, -90, 90, sides / 2), sides);

    /// <summary>The upper half of a sphere, open below, standing on the origin.</summary>
    public Model Dome(Color color, float radius, int sides = RoundSides) =>
        Spin(color, Arc(Vector2.Zero, radius, 0, 90, (sides + 3) / 4), sides);

    /// <summary>A cylinder with round ends, standing on the origin. The height includes the ends.</summary>
    public Model Capsule(Color color, float radius, float height, int sides = 8)
    {
        int steps = (sides + 3) / 4;
        Vector2 low = new(0, radius), high = new(0, height - radius);
        return Spin(color, [.. Arc(low, radius, -90, 0, steps), .. Arc(high, radius, 0, 90, steps)], sides);
    }

    /// <summary>A ring lying flat round the origin; the radius is that of the tube's middle line.</summary>
    public Model Torus(Color color, float radius, float tubeRadius, int sides = RoundSides) =>
        Spin(color, Arc(new Vector2(radius, 0), tubeRadius, -180, 180, 6), sides);

    /// <summary>A thin cylinder between two points.</summary>
    public Model Rod(Color color, Vector3 from, Vector3 to, float radius, int sides = 6) =>
        Cylinder(color, radius, Vector3.Distance(from, to), sides: sides)
            .Place(Matrix4x4.CreateFromQuaternion(Rotations.FromTo(Vector3.UnitY, to - from)))
            .At(from);

    private static List<(Vector2 Point, Vector2 Normal)> Arc(Vector2 center, float radius, float from, float to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(i => Vector2.UnitX.Rotated(Maths.Lerp(from, to, (float)i / steps)))
            .Select(normal => (center + normal * radius, normal)),
    ];

    private Model Spin(Color color, List<(Vector2 Point, Vector2 Normal)> profile, int sides)
    {
        BeginPiece();
        foreach ((Vector2 point, Vector2 normal) in profile)
        {
            float radius = point.X < Maths.TinyLength ? 0 : point.X;
            for (int side = 0; side < sides; side++)
            {
                // Half a step round, so that a four-sided shape lines up with the axes.
                Vector2 outward = Vector2.UnitX.Rotated(360 * (side + 0.5f) / sides);
                AddVertex((outward * radius).ToXZ(point.Y), (outward * normal.X).ToXZ(normal.Y), color);
            }
        }

        AddGrid(_pieceVertex, profile.Count, sides, closesRows: true);
        return this;
    }
}
