/*
 * Compares values within an inclusive tolerance: each overload reduces its pair to one distance or
 * angle, and Check fails the test when that is too large.
 */
namespace Dravo.Tests;

/// <summary>Assertions that allow for rounding.</summary>
public static class Near
{
    private const float Rounding = 0.001f;

    /// <summary>
    /// NaN on either side fails, and so do two equal infinities, whose difference is NaN.
    /// </summary>
    public static void Equal(float expected, float actual, float tolerance = Rounding) =>
        Check(MathF.Abs(expected - actual) <= tolerance, expected, actual);

    /// <summary>
    /// Measures the straight line, not each axis: 0.0008 off in both x and y is 0.00113 apart and
    /// fails by default.
    /// </summary>
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = Rounding) =>
        Check(Vector2.Distance(expected, actual) <= tolerance, expected, actual);

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Rounding) =>
        Check(Vector3.Distance(expected, actual) <= tolerance, expected, actual);

    public static void Equal(Color expected, Color actual, float tolerance = Rounding) =>
        Check(Vector4.Distance(expected.ToVector(), actual.ToVector()) <= tolerance, expected, actual);

    /// <summary>
    /// The Euler angles only feed the message; the single angle between the rotations decides.
    /// </summary>
    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 0.1f) =>
        Check(Rotations.Angle(expected, actual) <= degrees, expected.EulerAngles, actual.EulerAngles);

    private static void Check<T>(bool isNear, T expected, T actual)
    {
        if (!isNear)
        {
            Assert.Fail($"Expected about {expected}, but was {actual}.");
        }
    }
}
