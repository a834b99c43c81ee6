namespace Dravo.Engine;

/// <summary>
/// Makes and applies rotations, in degrees. <c>a * b</c> applies <c>b</c> first, and <c>rotation * vector</c> turns a vector.
/// </summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>The opposite of a unit rotation. Unlike <see cref="Quaternion.Inverse"/>, it tolerates zero.</summary>
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The rotation scaled to unit length; the identity when it has no length.</summary>
        public Quaternion Normalized =>
            rotation.Length() > Maths.TinyLength ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        /// <summary>The angles, each in 0..360, that <see cref="Euler(Vector3)"/> turns back into this rotation.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                Vector3 forward = rotation * Vector3.UnitZ;
                Vector3 right = rotation * Vector3.UnitX;
                float level = forward.XZ.Length();
                float pitch = MathF.Atan2(-forward.Y, level);

                // Looking straight up or down, yaw and roll turn about the same axis; yaw takes it all.
                bool isUpright = level > 1e-4f;
                float yaw = isUpright ? MathF.Atan2(forward.X, forward.Z) : MathF.Atan2(-right.Z, right.X);
                float roll = isUpright ? MathF.Atan2(right.Y, (rotation * Vector3.UnitY).Y) : 0f;
                return new Vector3(ToDegrees(pitch), ToDegrees(yaw), ToDegrees(roll));
            }
        }

        /// <summary>Turns a vector. A zero quaternion leaves it unchanged.</summary>
        public static Vector3 operator *(Quaternion turn, Vector3 vector)
        {
            var axis = new Vector3(turn.X, turn.Y, turn.Z);
            Vector3 twice = 2f * Vector3.Cross(axis, vector);
            return vector + turn.W * twice + Vector3.Cross(axis, twice);
        }

        /// <summary>The angle, 0..360, and the unit axis; the x axis when there is no turn.</summary>
        public (float Degrees, Vector3 Axis) ToAngleAxis()
        {
            var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
            float sine = axis.Length();
            return sine < 1e-7f ? (0f, Vector3.UnitX) : (2f * MathF.Atan2(sine, rotation.W) * Maths.RadToDeg, axis / sine);
        }
    }

    /// <summary>A turn about an axis of any length; +90 about y takes z to x.</summary>
    public static Quaternion About(Vector3 axis, float degrees)
    {
        Vector3 unit = axis.Normalized;
        return unit == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegToRad);
    }

    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

    /// <inheritdoc cref="Euler(float, float, float)"/>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Turns z onto <paramref name="forward"/>, staying upright.</summary>
    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>
    /// Turns z onto <paramref name="forward"/> with y as near as possible to <paramref name="up"/>. A zero forward gives the
    /// identity, and a zero or parallel up the shortest turn.
    /// </summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized;
        Vector3 x = Vector3.Cross(up.Normalized, z).Normalized;
        if (x == Vector3.Zero)
        {
            return FromTo(Vector3.UnitZ, z);
        }

        Vector3 y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(basis).Normalized;
    }

    /// <summary>The shortest turn from one direction to another; the identity when either is zero.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = from.Normalized;
        to = to.Normalized;
        Vector3 axis = Vector3.Cross(from, to).Normalized;
        if (axis == Vector3.Zero)
        {
            axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }

        return About(axis, Vector3.Angle(from, to));
    }

    /// <summary>Degrees of the shortest turn between two rotations.</summary>
    public static float Angle(Quaternion from, Quaternion to) =>
        MathF.Abs(Maths.DeltaAngle(0f, (to * from.Inverted).ToAngleAxis().Degrees));

    /// <summary>Blends along the shorter arc, with <paramref name="t"/> clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Slerp(from, to, Maths.Clamp01(t)).Normalized;

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        return angle <= maxDegrees ? to : Slerp(from, to, maxDegrees / angle);
    }

    // Rounding noise just below zero would otherwise read as almost 360.
    private static float ToDegrees(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0f : Maths.Repeat(radians * Maths.RadToDeg, 360f);
}
