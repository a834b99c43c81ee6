namespace Dravo;

/// <summary>Angle wrapping, smoothing and loose comparison.</summary>
public static class MathExtensions
{
    public const float Epsilon = 0.0001f;

    /// <summary>The same angle in (-180, 180].</summary>
    public static float DeltaDegree(float degree) => Wrap(degree, 360f);

    /// <summary>The same angle in (-pi, pi].</summary>
    public static float DeltaRadian(float angle) => Wrap(angle, MathF.Tau);

    /// <summary>
    /// The factor that moves as far in <paramref name="deltaTime"/> as the rate would, frame by frame, at 60 a second.
    /// </summary>
    public static float CalculateLerpAmount(float targetRateFor60Fps, float deltaTime) =>
        1f - MathF.Pow(1f - targetRateFor60Fps, deltaTime * 60f);

    // Written as a difference, because subtracting the margin from a large number would not change it.
    public static bool ApproximatelyClose(this float a, float b) => MathF.Abs(a - b) < Epsilon;

    public static bool ApproximatelyClose(this Vector3 a, Vector3 b) =>
        a.X.ApproximatelyClose(b.X) && a.Y.ApproximatelyClose(b.Y) && a.Z.ApproximatelyClose(b.Z);

    public static bool LayerMaskContains(this LayerMask layerMask, int objectLayer) => layerMask.Contains(objectLayer);

    private static float Wrap(float angle, float fullTurn)
    {
        float wrapped = Maths.Repeat(angle, fullTurn);
        return wrapped > fullTurn / 2f ? wrapped - fullTurn : wrapped;
    }
}
