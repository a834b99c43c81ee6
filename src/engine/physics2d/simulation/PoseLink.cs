namespace Dravo.Engine;

/// <summary>
/// Keeps a body's pose and its transform in step, and tells what others wrote to the transform from what it wrote itself.
/// Depth and any tilt out of the plane are left as they are.
/// </summary>
internal sealed class PoseLink
{
    private PlanePose _previous;
    private PlanePose _written;
    private Quaternion _tilt = Quaternion.Identity;
    private int _version;

    /// <summary>Where the body is.</summary>
    public PlanePose Current { get; private set; }

    /// <summary>Where the transform is, which lags behind on an interpolated body.</summary>
    public PlanePose Shown { get; private set; }

    /// <summary>Takes over a position or a rotation that someone else wrote, and says whether there was one.</summary>
    public bool Pull(Transform transform)
    {
        if (transform.Version == _version || PlanePose.Of(transform) is not { IsFinite: true } found)
        {
            return false;
        }

        PlanePose before = Shown;
        (Shown, _version) = (found, transform.Version);
        _tilt = Rotations.About(Vector3.UnitZ, -found.Angle) * transform.Rotation;
        if (found == before)
        {
            return false;
        }

        Jump(new PlanePose(
            found.Position == before.Position ? Current.Position : found.Position,
            found.Angle == before.Angle ? Current.Angle : Current.Angle + Maths.DeltaAngle(Current.Angle, found.Angle)));
        _written = found;
        return true;
    }

    public void Jump(PlanePose pose) => _previous = Current = pose;

    public void Advance(PlanePose pose) => (_previous, Current) = (Current, pose);

    /// <summary>Places the transform between the last two poses; 1 is the current one.</summary>
    public void Push(Transform transform, float fraction = 1f)
    {
        PlanePose pose = fraction < 1f ? PlanePose.Lerp(_previous, Current, fraction) : Current;
        if (pose != _written || transform.Version != _version)
        {
            Quaternion rotation = Rotations.About(Vector3.UnitZ, pose.Angle) * _tilt;
            transform.Pose = new Pose(pose.Position.ToXY(transform.Position.Z), rotation);
            (_written, Shown, _version) = (pose, PlanePose.Of(transform), transform.Version);
        }
    }
}
