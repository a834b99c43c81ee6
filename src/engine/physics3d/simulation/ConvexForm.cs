namespace Dravo.Engine;

/// <summary>
/// Every convex collider, as a core with a rounded skin. The core is <see cref="Hull"/>, or else the cube from -1 to 1,
/// stretched along its axes: a box has no skin, a sphere's core is a point and a capsule's is a line.
/// </summary>
internal readonly record struct ConvexForm(Vector3 Center, Vector3 Stretch, float Radius, Hull? Hull = null)
{
    /// <summary>The least half-thickness of a form, so that a flat one still has an inside.</summary>
    public const float Thinnest = 0.0005f;

    /// <summary>The edge of the cube that has the volume of the sphere of radius 1.</summary>
    private const float UnitSphereAsCube = 1.612f;

    public bool IsBox => Hull is null && Radius == 0f;

    public bool IsFinite => float.IsFinite(Center.LengthSquared() + Stretch.LengthSquared() + Radius * Radius);

    /// <summary>Exact for boxes and spheres; a hull counts as the box around it.</summary>
    public float Volume
    {
        get
        {
            Vector3 size = CoreExtents * 2f + new Vector3(Radius * UnitSphereAsCube);
            return size.X * size.Y * size.Z;
        }
    }

    /// <summary>The mean squared distance of the form's matter from its centre along each axis, as exact as the volume.</summary>
    public Vector3 Spread => CoreExtents * CoreExtents / 3f + new Vector3(Radius * Radius / 5f);

    private Vector3 CoreExtents => Vector3.Abs(Stretch) * (Hull?.Extents ?? Vector3.One);

    public static ConvexForm Box(Vector3 center, Vector3 size) =>
        new(center, Vector3.Max(Vector3.Abs(size) * 0.5f, new Vector3(Thinnest)), 0f);

    /// <param name="height">From tip to tip. A capsule that is too short for its radius is a sphere.</param>
    public static ConvexForm Capsule(Vector3 center, float radius, float height)
    {
        radius = MathF.Max(MathF.Abs(radius), Thinnest);
        return new ConvexForm(center, Vector3.UnitY * MathF.Max(MathF.Abs(height) * 0.5f - radius, 0f), radius);
    }

    public static ConvexForm Sphere(Vector3 center, float radius) => Capsule(center, radius, 0f);

    public static ConvexForm Around(Hull hull, Vector3 scale) => new(hull.Center * scale, scale, Thinnest, hull);

    /// <summary>The point of the form that lies farthest in a direction, measured from <see cref="Center"/>.</summary>
    public Vector3 FarthestAlong(Vector3 direction)
    {
        Vector3 core = Hull is null ? Vector3.CopySign(Stretch, direction) : Hull.FarthestAlong(direction * Stretch) * Stretch;
        if (Radius == 0f)
        {
            return core;
        }

        // The solver asks along very short vectors, which Normalized would take for zero.
        float length = direction.Length();
        return length > 0f ? core + direction / length * Radius : core;
    }
}
