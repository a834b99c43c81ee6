namespace Dravo.Engine;

internal sealed partial class SolverBody
{
    private Pose _pose = Pose.Identity;
    private Pose _poseBeforeStep = Pose.Identity;
    private Pose _shown = Pose.Identity;
    private bool _isShowDue;
    private int _seenVersion;
    private (Vector3 Linear, Vector3 Angular) _ownVelocity;

    /// <summary>Where the object is for physics. An interpolated transform trails it.</summary>
    public Pose Pose => _pose;

    public Vector3? TargetPosition { get; set; }

    public Quaternion? TargetRotation { get; set; }

    public bool IsInterpolating => _owner.Interpolate && (_poseBeforeStep != _pose || _shown != _pose);

    private bool HasTarget => TargetPosition.HasValue || TargetRotation.HasValue;

    /// <summary>Teleports the body to whichever of its position and rotation someone else has written.</summary>
    public void FollowTransform()
    {
        if (_seenVersion == Transform.Version)
        {
            return;
        }

        _seenVersion = Transform.Version;
        Pose written = Transform.Pose;
        if (Tolerance.Differ(written, _shown))
        {
            Teleport(new Pose(
                Tolerance.Differ(written.Position, _shown.Position) ? written.Position : _pose.Position,
                Tolerance.Differ(written.Rotation, _shown.Rotation) ? written.Rotation : _pose.Rotation));
            _shown = written;
        }
    }

    public void Teleport(Pose pose)
    {
        if (Tolerance.IsFinite(pose))
        {
            // What stays as it was goes on being interpolated.
            _poseBeforeStep.Position = pose.Position == _pose.Position ? _poseBeforeStep.Position : pose.Position;
            _poseBeforeStep.Rotation = pose.Rotation == _pose.Rotation ? _poseBeforeStep.Rotation : pose.Rotation;
            _pose = pose;
            PlaceSolid();
        }
    }

    public void BeginStep()
    {
        _poseBeforeStep = _pose;
        if (HasTarget && !IsDynamic)
        {
            HeadForTarget();
        }
    }

    public void EndStep()
    {
        if (Solid.IsActive && (IsDynamic || (Vector3)Solid.Velocity != default || (Vector3)Solid.AngularVelocity != default))
        {
            Quaternion rotation = Solid.Orientation;
            _pose = new Pose((Vector3)Solid.Position - rotation * CenterOfMass, rotation);
        }

        if (HasTarget)
        {
            Arrive();
        }

        if (_pose != _poseBeforeStep || IsInterpolating)
        {
            ShowNext(_pose);
        }
    }

    public void Interpolate(float fraction) => ShowNext(_poseBeforeStep == _pose ? _pose : new Pose(
        Vector3.Lerp(_poseBeforeStep.Position, _pose.Position, fraction),
        Rotations.Slerp(_poseBeforeStep.Rotation, _pose.Rotation, fraction)));

    /// <summary>
    /// Writes the transform of a body that has moved, or that has been dragged off its place by a parent that has. A kinematic
    /// body that does not move by itself goes with its parent instead. True when something was written.
    /// </summary>
    public bool Show()
    {
        bool holdsItsPlace = IsDynamic || _pose != _poseBeforeStep;
        if (!_isShowDue && !(holdsItsPlace && _seenVersion != Transform.Version))
        {
            return false;
        }

        Transform.Pose = _shown;
        (_seenVersion, _isShowDue) = (Transform.Version, false);
        return true;
    }

    public void ShowNext(Pose pose) => (_shown, _isShowDue) = (pose, true);

    private void PlaceSolid()
    {
        Solid.Position = _pose.TransformPoint(CenterOfMass);
        Solid.Orientation = _pose.Rotation;
    }

    /// <summary>Travels by velocity for one step, which pushes what is in the way and carries what lies on top.</summary>
    private void HeadForTarget()
    {
        _ownVelocity = (Solid.Velocity, Solid.AngularVelocity);
        TargetPosition ??= _pose.Position + _ownVelocity.Linear * Clock.FixedDeltaTime;
        Vector3 center = TargetPosition.Value + (TargetRotation ?? _pose.Rotation) * CenterOfMass;
        Solid.Velocity = (center - (Vector3)Solid.Position) / Clock.FixedDeltaTime;
        if (TargetRotation is { } rotation)
        {
            Quaternion turn = rotation * _pose.Rotation.Inverted;
            (float degrees, Vector3 axis) = (turn.W < 0f ? -turn : turn).ToAngleAxis();
            Solid.AngularVelocity = axis * (degrees * Maths.DegToRad / Clock.FixedDeltaTime);
        }
    }

    private void Arrive()
    {
        _pose = new Pose(TargetPosition ?? _pose.Position, TargetRotation ?? _pose.Rotation);
        (TargetPosition, TargetRotation) = (null, null);
        if (IsDynamic)
        {
            PlaceSolid();
            return;
        }

        // Only rounding is left to mend, so the contacts, which a teleport would drop, can stay.
        Solid.Data.Position = _pose.TransformPoint(CenterOfMass);
        Solid.Data.Orientation = _pose.Rotation;
        (Solid.Velocity, Solid.AngularVelocity) = _ownVelocity;
    }
}
