namespace Dravo.Engine;

/// <summary>A pseudo-random generator (SplitMix64) whose state can be read, seeded and put back.</summary>
public sealed class Rng(int seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    /// <summary>A generator that differs from run to run.</summary>
    public Rng()
        : this(Random.Shared.Next())
    {
    }

    /// <summary>The generator that all game code draws from.</summary>
    public static Rng Shared => World.Local<Rng>();

    public ulong State { get; set; } = (ulong)seed;

    public void Seed(int value) => State = (ulong)value;

    /// <summary>A number from 0 to 1, both included.</summary>
    public float NextFloat() => (Next() >> 40) / (float)FloatSteps;

    /// <summary>A number between two others, both included.</summary>
    public float Range(float min, float max) => Maths.LerpUnclamped(min, max, NextFloat());

    /// <summary>
    /// A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; equal limits give that number.
    /// </summary>
    public int Range(int min, int max) => (int)(min + (long)(Next() >> 33) * ((long)max - min) / (1L << 31));

    public Vector2 InsideUnitCircle() => Vector2.UnitX.Rotated(Range(0f, 360f)) * MathF.Sqrt(NextFloat());

    public Vector3 OnUnitSphere()
    {
        float z = Range(-1f, 1f);
        return (Vector2.UnitX.Rotated(Range(0f, 360f)) * MathF.Sqrt(1f - z * z)).ToXY(z);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(NextFloat());

    private ulong Next()
    {
        ulong bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
