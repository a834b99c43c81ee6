using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Runner;

/// <summary>
/// A level camera that follows a road runner from the level's camera offset, turning only with the road's heading. It
/// follows the road's centre line more than the runner's moves to the side and up.
/// </summary>
public sealed class RoadCameraComponent : ComponentDefinition<RoadCameraComponent.Data>
{
    /// <summary>What a camera reads from a road runner.</summary>
    public interface IRunner
    {
        Vector3 Velocity { get; }

        /// <summary>The runner's point on the road, facing along it.</summary>
        Pose AnchorPose { get; }

        float SideOffset { get; }

        float UpOffset { get; }

        bool IsRunning { get; }
    }

    public static class In
    {
        public const int GetSelf = 0;
        public const int Activate = 1;
        public const int Deactivate = 2;
    }

    public static class Out
    {
        /// <summary>Queried at the first physics step for an object with a runner on it or below it.</summary>
        public const int Runner = 0;
    }

    /// <summary>Finds the runner on an object that an output answered with, or below it.</summary>
    public static IRunner? FindRunner(object? answer) =>
        answer is Behaviour { IsDestroyed: false } behaviour ? behaviour.SceneObject.GetInChildren<IRunner>() : null;

    [Serializable]
    public sealed class Data : ACameraComponentData
    {
        public bool activateOnStart;

        /// <summary>The share of the runner's sideways offset that the camera follows.</summary>
        public float sideMoveRate = 0.3f;

        /// <summary>The share of the runner's height above the road that the camera follows.</summary>
        public float upMoveRate = 0.2f;

        private IRunner? _target;
        private Pose _lastTargetPose = Pose.Identity;
        private Camera? _camera;
        private Pose _oldPose = Pose.Identity;

        public Pose CurrentCameraPose { get; set; } = Pose.Identity;

        public Pose CurrentTargetPos => _target is not null ? CalculateRunnerPose() : _lastTargetPose;

        public override Camera? CameraToUpdate
        {
            get => _camera;
            set
            {
                if (value != _camera)
                {
                    _camera = value;
                    StatusUpdated();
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

            Player.AtFirstPhysicsStep(DelayedStart);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index is In.Activate or In.Deactivate)
            {
                Active = index == In.Activate;
            }

            return index == In.GetSelf ? this : null;
        }

        public void SetTarget(IRunner? runner)
        {
            _target = runner;
            if (runner is not null)
            {
                _lastTargetPose = CalculateRunnerPose();
            }
        }

        public void SetTarget(Pose pose)
        {
            _target = null;
            _lastTargetPose = pose;
        }

        /// <summary>Jumps to the offset from the target. Without a camera it only notes the pose.</summary>
        public void TeleportToTarget()
        {
            Pose desired = data.offset.TransformedBy(_lastTargetPose);
            _oldPose = CurrentCameraPose = desired;
            _camera.OrNull()?.Transform.Pose = desired;
        }

        public override void Activated() => StatusUpdated();

        public override void Deactivated()
        {
        }

        public override void UpdateCamera()
        {
            if (_target is not null)
            {
                _lastTargetPose = CalculateRunnerPose();
            }

            if (!_camera.Exists())
            {
                return;
            }

            Pose desired = data.offset.TransformedBy(_lastTargetPose);
            float dt = Clock.DeltaTime;
            if (dt > 0f)
            {
                Pose current = CurrentCameraPose;
                CurrentCameraPose = new Pose(
                    CameraSmoothing.CameraApproach(desired.Position, current.Position, data.moveForce, _oldPose.Position, dt),
                    ApproachRotation(desired.Rotation, current.Rotation, data.angularMoveForce, _oldPose.Rotation, dt));
                _oldPose = current;
            }

            _camera.Transform.Pose = CurrentCameraPose;
        }

        /// <summary>The runner's anchor, turned to its heading alone and shifted by a share of the runner's offsets.</summary>
        private Pose CalculateRunnerPose()
        {
            IRunner runner = _target!;
            Pose anchor = runner.AnchorPose;
            Quaternion heading = FlattenRotation(anchor.Rotation);
            Vector3 position = anchor.Position
                + (heading * Vector3.UnitX * (runner.SideOffset * sideMoveRate))
                + (heading * Vector3.UnitY * (runner.UpOffset * upMoveRate));
            return new Pose(position, heading);
        }

        private void DelayedStart()
        {
            if (_target is not null || Connections is null || FindRunner(Fire(Out.Runner)) is not { } runner)
            {
                return;
            }

            SetTarget(runner);
            if (activateOnStart)
            {
                Active = true;
                TeleportToTarget();
            }
        }

        private void StatusUpdated()
        {
            if (_camera.Exists())
            {
                CurrentCameraPose = _oldPose = _camera.Transform.Pose;
            }
        }
    }
}
