/*
 * Start falls back to the record's own pose as target and to the main camera, then leaves the
 * query for a target and the optional activation to the first physics step. Setting Active only
 * registers the record; CameraManager picks the winner by priority and calls UpdateCamera on it
 * once a frame. Each update reads the target, eases one step and writes the scene camera. The
 * easing state is the pair of _oldPose and CurrentCameraPose, reread from the scene camera on
 * takeover, so the move begins wherever the view then is.
 */
namespace Dravo.Core.Components;

/// <summary>A camera that eases toward an offset from a transform or a pose. With no target it holds its own place.</summary>
public sealed class BasicCameraComponent : ComponentDefinition<BasicCameraComponent.Data>
{
    public static class In
    {
        public const int GetSelf = 0;
        public const int Activate = 1;
        public const int Deactivate = 2;
    }

    public static class Out
    {
        /// <summary>Queried at the first physics step for the transform to follow.</summary>
        public const int Target = 0;
    }

    [Serializable]
    public class Data : ACameraComponentData
    {
        /// <summary>Becomes active at the first physics step.</summary>
        public bool activateOnStart;

        private Pose _oldPose = Pose.Identity;
        private Transform? _target;
        /// <summary>
        /// Outlives the transform it was read from, so the camera keeps heading for the last known
        /// place once the target is gone.
        /// </summary>
        private Pose _lastTargetPose = Pose.Identity;
        private Camera? _camera;

        public Pose CurrentCameraPose { get; set; } = Pose.Identity;

        /// <summary>Where the camera is heading, going by the target's pose as it was last read.</summary>
        public Pose TargetPose => data.offset.TransformedBy(_lastTargetPose);

        public override Camera? CameraToUpdate
        {
            get => _camera;
            set
            {
                if (value != _camera)
                {
                    _camera = value;
                    ReadCameraPose();
                }
            }
        }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (!_camera.Exists())
            {
                CameraToUpdate = Camera.Main;
            }

            // Replaces any pose handed to SetTarget before the start; a transform set that early
            // survives.
            _lastTargetPose = new Pose(position, rotation);
            Player.FixedRoutineManager.DoAction((_, _) => DelayedStart());
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index is In.Activate or In.Deactivate)
            {
                Active = index == In.Activate;
            }

            return index == In.GetSelf ? this : null;
        }

        public void SetTarget(Transform? target, bool activate)
        {
            _target = target;
            // Or-ing means that false leaves an active camera active.
            Active |= activate;
        }

        public void SetTarget(Pose pose, bool activate)
        {
            // The transform is cleared as well, or the next update would overwrite this pose with
            // the transform's.
            _lastTargetPose = pose;
            SetTarget(null, activate);
        }

        public void SetActive(bool teleportCamera)
        {
            Active = true;
            if (teleportCamera)
            {
                TeleportToTarget();
            }
        }

        /// <summary>
        /// Jumps to <see cref="TargetPose"/>. A transform that has only just become the target has not been read yet.
        /// </summary>
        public void TeleportToTarget()
        {
            if (_camera.Exists())
            {
                _camera.Transform.Pose = CurrentCameraPose = _oldPose = TargetPose;
            }
        }

        public override void Activated() => ReadCameraPose();

        public override void Deactivated()
        {
        }

        public override void UpdateCamera()
        {
            if (_target.Exists())
            {
                _lastTargetPose = _target.Pose;
            }

            if (!_camera.Exists())
            {
                return;
            }

            // A zero step would make the easing divide by zero and turn the pose into NaN.
            if (Clock.DeltaTime > 0f)
            {
                (_oldPose, CurrentCameraPose) = (CurrentCameraPose, Approach(TargetPose, Clock.DeltaTime));
            }

            _camera.Transform.Pose = CurrentCameraPose;
        }

        /// <summary>
        /// With a move force of 10 and 5 units to go on one axis, the speed is sqrt(2 * 5 * 10) =
        /// 10, so a step of 0.02 s covers 0.2 units.
        /// </summary>
        private Pose Approach(Pose target, float dt) => new(
            CameraSmoothing.CameraApproach(target.Position, CurrentCameraPose.Position, data.moveForce, _oldPose.Position, dt),
            ApproachRotation(target.Rotation, CurrentCameraPose.Rotation, data.angularMoveForce, _oldPose.Rotation, dt));

        private void DelayedStart()
        {
            if (!_target.Exists())
            {
                // An answer that is no Transform becomes null, and the last target pose stays in
                // force.
                _target = Fire(Out.Target) as Transform;
            }

            Active |= activateOnStart;
        }

        private void ReadCameraPose()
        {
            if (_camera.Exists())
            {
                CurrentCameraPose = _oldPose = _camera.Transform.Pose;
            }
        }
    }
}
