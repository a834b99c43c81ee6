using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Runner;

/// <summary>
/// A camera that follows a road runner by a routine of its own, keeping the offset from the runner at which the record was
/// placed, and turning with the road's full rotation.
/// </summary>
public sealed partial class RunnerCameraComponent : ComponentDefinition<RunnerCameraComponent.Data>
{
    public static class In
    {
        public const int GetSelf = 0;
    }

    public static class Out
    {
        /// <summary>Queried at the first physics step for an object with a runner on it or below it.</summary>
        public const int Runner = 0;
    }

    [Serializable]
    public sealed partial class Data : BaseComponent, IRotationOwner
    {
        public float moveForce = 150f;
        public float angularMoveForce = 12f;

        /// <summary>The share of the runner's sideways offset that the camera follows.</summary>
        public float sideMoveRate = 0.3f;

        /// <summary>The share of the runner's height above the road that the camera follows.</summary>
        public float upMoveRate = 0.2f;
        public LogicConnections? connections;
        public Quaternion rotation = Quaternion.Identity;

        /// <summary>Drives the main camera.</summary>
        public bool updateMainCamera = true;

        private Dictionary<int, BaseComponent> _components = [];
        private LevelPlayer? _player;
        private UpdateRoutines _updateRoutines;
        private Target _target;
        private Camera? _camera;
        private Pose _followOffset = Pose.Identity;
        private Pose _oldPose = Pose.Identity;
        private Body3D? _cameraTarget;
        private InterpolationCalculator _interpolation;
        private bool _goTargetImmediately;

        public override LogicConnections? Connections { get => connections; set => connections = value; }

        public Camera? CameraToUpdate { get => _camera; set => _camera = value; }

        public Pose CurrentCameraPose { get; set; } = Pose.Identity;

        /// <summary>The camera's pose in the frame of the runner's target pose.</summary>
        public Pose FollowOffset { get => _followOffset; set => _followOffset = value; }

        /// <summary>The camera's pose before the latest step; at first, the record's placed pose.</summary>
        public Pose OldPose { get => _oldPose; set => _oldPose = value; }

        public Quaternion Rotation { get => rotation; set => rotation = value; }

        public override void Start(InitArgs initData)
        {
            (_player, _components) = (initData.player, initData.components);
            _player.AtFirstPhysicsStep(DelayedStart);
            var placed = new Pose(position, rotation);
            if (updateMainCamera)
            {
                _camera = Camera.Main;
                CurrentCameraPose = _camera.Exists() ? _camera.Transform.Pose : placed;
            }

            _oldPose = placed;
            _cameraTarget = new SceneObject("camera target", initData.parentTr).Add<Body3D>();
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            index == In.GetSelf ? this : null;

        /// <summary>Follows a runner, or stops following with none.</summary>
        /// <param name="goTargetImmediately">Lands on the first pose without easing toward it.</param>
        public void SetTarget(RoadCameraComponent.IRunner? character, bool goTargetImmediately)
        {
            _goTargetImmediately = goTargetImmediately;
            _target.SetCharacter(character);
            if (character is not null)
            {
                _updateRoutines.Start(_player!, this);
            }
            else
            {
                _updateRoutines.Stop();
            }
        }

        /// <summary>Carries a pose on from the latest physics step to the present moment.</summary>
        public Pose Interpolate(Pose pose, Vector3 velocity, Vector3 angularVelocity)
        {
            _interpolation.Update(out float rate);
            float time = (rate - 1f) * Clock.FixedDeltaTime;
            Quaternion turned = pose.Rotation;
            turned.ApplyAngularVelocity(time, angularVelocity);
            return new Pose(pose.Position + (velocity * time), turned);
        }

        private void DelayedStart()
        {
            if (RoadCameraComponent.FindRunner(FireOutput(Out.Runner, _components)) is { } runner)
            {
                SetTarget(runner, goTargetImmediately: true);
            }
        }

        private void UpdateCamera()
        {
            if (!_target.HasCharacter)
            {
                _updateRoutines.Stop();
                return;
            }

            if (!_target.TryGetTargetPose(this, out Pose target))
            {
                return;
            }

            Pose desired = _followOffset.TransformedBy(target);
            Pose current = CurrentCameraPose;
            float dt = Clock.DeltaTime;
            Pose next = current;
            if (_goTargetImmediately)
            {
                _goTargetImmediately = false;
                next = desired;
            }
            else if (dt > 0f)
            {
                next = new Pose(
                    CameraSmoothing.CameraApproach(desired.Position, current.Position, new Vector3(moveForce), _oldPose.Position,
                        dt),
                    ACameraComponentData.ApproachRotation(desired.Rotation, current.Rotation, angularMoveForce, _oldPose.Rotation,
                        dt));
            }

            (_oldPose, CurrentCameraPose) = (current, next);
            _camera.OrNull()?.Transform.Pose = next;
        }
    }
}
