namespace Dravo.Engine;

/// <summary>Tells a real change of placement from the rounding that a walk through the transforms leaves behind.</summary>
internal static class Tolerance
{
    private const float Length = 0.00005f;
    private const float Turn = 0.000005f;

    public static bool Differ(Vector3 a, Vector3 b) => !(Vector3.DistanceSquared(a, b) <= Length * Length);

    public static bool Differ(Quaternion a, Quaternion b) =>
        !(MathF.Min((a - b).LengthSquared(), (a + b).LengthSquared()) <= Turn * Turn);

    public static bool Differ(Pose a, Pose b) => Differ(a.Position, b.Position) || Differ(a.Rotation, b.Rotation);

    public static bool IsFinite(Pose pose) => pose.Position.IsFinite() && float.IsFinite(pose.Rotation.LengthSquared());
}
