using Dravo.Core;

namespace Dravo.Runner;

public sealed partial class RunnerCameraComponent
{
    public sealed partial class Data
    {
        /// <summary>The routine that moves the camera, started once for as long as there is a runner.</summary>
        private struct UpdateRoutines
        {
            private RoutineManager.Routine _update;

            public void Start(LevelPlayer player, Data camera)
            {
                if (_update.IsFinished)
                {
                    _update = player.RoutineManager.DoRoutine((_, _) => camera.UpdateCamera());
                }
            }

            public readonly void Stop() => _update.Stop();
        }

        /// <summary>The runner followed, and whether it has begun to run since it was set.</summary>
        private struct Target
        {
            private RoadCameraComponent.IRunner? _character;
            private bool _isReady;

            public readonly bool HasCharacter =>
                _character is not null && (_character is not EngineObject engineObject || engineObject.Exists());

            public readonly Vector3 Velocity => _character?.Velocity ?? Vector3.Zero;

            public void SetCharacter(RoadCameraComponent.IRunner? character)
            {
                if (character != _character)
                {
                    _isReady = false;
                }

                _character = character;
            }

            /// <summary>
            /// The pose to follow; none until the runner runs. On its first running frame the camera takes the offset at which
            /// it was placed from where the runner starts, and stands at its placed pose.
            /// </summary>
            public bool TryGetTargetPose(Data data, out Pose pose)
            {
                pose = default;
                if (!_isReady)
                {
                    if (!HasCharacter || !_character!.IsRunning)
                    {
                        return false;
                    }

                    _isReady = true;
                    data._followOffset = data._oldPose.GetInverseTransformedBy(GetTargetPose(data));
                    data._camera.OrNull()?.Transform.Pose = data._oldPose;
                }

                pose = GetTargetPose(data);
                return true;
            }

            /// <summary>The runner's anchor, shifted by a share of the runner's offsets, in its full rotation.</summary>
            public readonly Pose GetTargetPose(Data data)
            {
                Pose anchor = _character!.AnchorPose;
                Vector3 position = anchor.Position
                    + (anchor.Right * (_character.SideOffset * data.sideMoveRate))
                    + (anchor.Up * (_character.UpOffset * data.upMoveRate));
                return new Pose(position, anchor.Rotation);
            }
        }
    }
}
