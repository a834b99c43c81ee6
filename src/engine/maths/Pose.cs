namespace Dravo.Engine;

/// <summary>A position and a rotation.</summary>
[Serializable]
public record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public Vector3 Position = Position;
    public Quaternion Rotation = Rotation;

    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public readonly Vector3 Right => Rotation * Vector3.UnitX;

    public readonly Vector3 Up => Rotation * Vector3.UnitY;

    public readonly Vector3 Forward => Rotation * Vector3.UnitZ;

    public readonly Vector3 TransformPoint(Vector3 point) => Position + Rotation * point;

    /// <summary>This pose, taken as local to <paramref name="parent"/>, in the parent's space.</summary>
    public readonly Pose TransformedBy(Pose parent) => new(parent.TransformPoint(Position), parent.Rotation * Rotation);
}
