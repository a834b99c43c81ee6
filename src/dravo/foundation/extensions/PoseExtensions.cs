namespace Dravo;

/// <summary>Takes points and poses into a pose's frame. The way out is <see cref="Pose.TransformPoint"/>.</summary>
public static class PoseExtensions
{
    /// <summary>The pose as seen from <paramref name="source"/>.</summary>
    public static Pose GetInverseTransformedBy(this in Pose pose, in Pose source) =>
        new(source.InverseTransformPoint(pose.Position), source.Rotation.Inverted * pose.Rotation);

    public static Vector3 InverseTransformPoint(this in Pose pose, in Vector3 point) =>
        pose.Rotation.Inverted * (point - pose.Position);
}
