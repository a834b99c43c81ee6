namespace Dravo.Platformer;

/// <summary>
/// Turns a target's offset into a launch velocity under gravity. Angles are radians inside and the authored
/// <see cref="angle"/> is degrees; gravity is a vertical acceleration, negative downward.
/// </summary>
[Serializable]
public struct ProjectileShootData
{
    public float speed;

    /// <summary>Degrees.</summary>
    public float angle;

    /// <summary>The share of <see cref="angle"/> or <see cref="speed"/> that is the lowest allowed, or the apex height.</summary>
    public float reduceRate;

    public AimMode aimMode;

    public enum AimMode
    {
        ReduceAngleChooseSlower = 0,
        ReduceAngleChooseFaster = 1,
        ReduceSpeed = 2,
        FixedValues = 3,
        RelativeHeight = 4,
    }

    private readonly float AngleRadians => angle * Maths.DegToRad;

    /// <summary>As the other form, for a shooter that may face left: the problem is solved mirrored.</summary>
    public readonly bool TryCalculatingVelocity(out Vector3 velocity, float gravity, Vector3 target, bool facingLeft, bool clamp)
    {
        if (facingLeft)
        {
            target.X = -target.X;
        }

        bool found = TryCalculatingVelocity(out velocity, gravity, target, clamp);
        if (facingLeft)
        {
            velocity.X = -velocity.X;
        }

        return found;
    }

    /// <summary>False for a target behind the shooter, and for one that the mode cannot reach.</summary>
    public readonly bool TryCalculatingVelocity(out Vector3 velocity, float gravity, Vector3 target, bool clamp)
    {
        velocity = Vector3.Zero;
        if (target.X < 0f)
        {
            return false;
        }

        switch (aimMode)
        {
            case AimMode.ReduceAngleChooseSlower or AimMode.ReduceAngleChooseFaster:
                if (!TryCalculateProjectileAngle(speed, gravity, target, aimMode == AimMode.ReduceAngleChooseFaster,
                    out float theta, clamp))
                {
                    return false;
                }

                velocity = ToVelocity(speed, theta);
                return true;
            case AimMode.FixedValues:
                velocity = ToVelocity(speed, AngleRadians);
                return true;
            case AimMode.ReduceSpeed:
                return TryCalculateProjectileSpeed(AngleRadians, gravity, target, out velocity, clamp);
            default:
                return TryCalculateRelativeHeight(speed, gravity, target, AngleRadians, reduceRate, out velocity, clamp);
        }
    }

    /// <summary>The two launch angles that reach a target at a speed; not numbers when it is out of reach.</summary>
    public static Results CalculateProjectileAngles(float s, float g, Vector3 target)
    {
        float alpha = MathF.Atan(target.Y / target.X);
        float beta = MathF.Asin((target.Y - (target.X * target.X * g / (s * s))) / target.XY.Length());
        return new Results { r1 = (alpha + beta) / 2f, r2 = (alpha + MathF.PI - beta) / 2f };
    }

    /// <summary>
    /// A launch angle between <see cref="angle"/> × <see cref="reduceRate"/> and <see cref="angle"/>: of two that fit the
    /// steeper, or the flatter when <paramref name="faster"/>. With <paramref name="clamp"/> an unreachable target gets the
    /// nearest bound.
    /// </summary>
    public readonly bool TryCalculateProjectileAngle(float s, float g, Vector3 target, bool faster, out float theta, bool clamp)
    {
        float hi = AngleRadians;
        float lo = hi * reduceRate;
        Results results = CalculateProjectileAngles(s, g, target);
        float r1 = results.r1, r2 = results.r2;
        if (InRange(r1, lo, hi))
        {
            theta = InRange(r2, lo, hi) && (faster ? r2 < r1 : r2 > r1) ? r2 : r1;
            return true;
        }

        if (InRange(r2, lo, hi))
        {
            theta = r2;
            return true;
        }

        r1 = Bounded(r1, lo, hi);
        r2 = Bounded(r2, lo, hi);
        if (!clamp)
        {
            theta = float.NaN;
            return false;
        }

        theta = faster ? MathF.Min(r1, r2) : MathF.Max(r1, r2);
        return true;
    }

    public static Vector2 CalculateProjectileVelocity(float theta, float g, Vector2 target)
    {
        float cos = MathF.Cos(theta), sin = MathF.Sin(theta);
        float s = MathF.Sqrt(target.X * target.X * g / (2f * cos * ((target.Y * cos) - (target.X * sin))));
        return new Vector2(cos * s, sin * s);
    }

    /// <summary>The 3D form: the horizontal distance takes the place of x.</summary>
    public static Vector3 CalculateProjectileVelocity(float theta, float g, Vector3 target)
    {
        float m = new Vector2(target.X, target.Z).Length();
        Vector2 planar = CalculateProjectileVelocity(theta, g, new Vector2(m, target.Y));
        return new Vector3(planar.X * target.X / m, planar.Y, planar.X * target.Z / m);
    }

    /// <summary>
    /// The velocity at <paramref name="theta"/>; its speed must lie between <see cref="speed"/> × <see cref="reduceRate"/> and
    /// <see cref="speed"/>, or, with <paramref name="clamp"/>, is scaled to the nearer bound.
    /// </summary>
    public readonly bool TryCalculateProjectileSpeed(float theta, float g, Vector3 target, out Vector3 v, bool clamp)
    {
        v = CalculateProjectileVelocity(theta, g, target);
        float length = v.Length();
        if (float.IsNaN(length))
        {
            // No speed at this angle reaches the target, and no bound can mend that.
            return false;
        }

        float bounded = length;
        if (Inside(ref bounded, speed * reduceRate, speed))
        {
            return true;
        }

        if (!clamp)
        {
            return false;
        }

        v *= bounded / length;
        return true;
    }

    /// <summary>The velocity whose flight peaks <paramref name="h"/> above the higher of the start and the target.</summary>
    public static Vector3 CalculateVelocityForRelativeHeight(float g, Vector3 target, float h, out float time)
    {
        float apex = MathF.Max(target.Y, 0f) + h;
        float up = MathF.Sqrt(-2f * apex / g);
        float down = MathF.Sqrt(2f * (target.Y - apex) / g);
        time = up + down;
        return new Vector3(target.X / time, -up * g, 0f);
    }

    /// <summary>
    /// The relative-height velocity, no faster than <paramref name="maxSpeed"/> and launched no flatter than
    /// <paramref name="rAngle"/>; with <paramref name="clamp"/> both are mended: a shot too flat is lifted to the angle's
    /// height for its speed and keeps its horizontal speed, so it comes out faster.
    /// </summary>
    public static bool TryCalculateRelativeHeight(
        float maxSpeed, float gravity, Vector3 target, float rAngle, float relativeHeight, out Vector3 result, bool clamp)
    {
        Vector3 v = CalculateVelocityForRelativeHeight(gravity, target, relativeHeight, out _);
        result = v;
        float length = v.Length();
        if (!float.IsFinite(length))
        {
            return false;
        }

        if (length >= maxSpeed)
        {
            if (!clamp)
            {
                return false;
            }

            v *= maxSpeed / length;
            length = maxSpeed;
        }

        float sin = MathF.Sin(rAngle);
        bool ok = v.Y * v.Y / (length * length) >= sin * sin;
        if (!ok && clamp)
        {
            float previousY = v.Y;
            v.Y = sin * length;
            v.X = MathF.Sqrt((length * length) - (previousY * previousY));
            ok = true;
        }

        result = v;
        return ok;
    }

    public static Vector3 ToVelocity(float speed, float theta) => new(MathF.Cos(theta) * speed, MathF.Sin(theta) * speed, 0f);

    /// <summary>True when the value lies in the range; otherwise it is moved to the bound that it passed.</summary>
    public static bool Inside(ref float value, float min, float max)
    {
        if (value >= min && value <= max)
        {
            return true;
        }

        value = value < min ? min : max;
        return false;
    }

    private static bool InRange(float value, float min, float max) => value >= min && value <= max;

    /// <summary>A value that is not a number counts as below the range.</summary>
    private static float Bounded(float value, float min, float max) =>
        float.IsNaN(value) || value < min ? min : MathF.Min(value, max);

    /// <summary>Two launch angles, in radians.</summary>
    public struct Results
    {
        public float r1;
        public float r2;

        public override readonly string ToString() => FormattableString.Invariant($"({r1}, {r2})");
    }
}
