/*
 * Points an arrow at a target and ends by itself once the worker is near. SetTarget starts it, and
 * the worker's OnFrame then calls UpdateRotation while Active is true. UpdateRotation turns the
 * arrow or, within the stop distance, calls Stop, which clears Active and so ends those calls.
 */
namespace Dravo.Brackton;

public sealed partial class CharacterController
{
    /// <summary>The arrow at the worker's feet that points the way to a target, until the worker is close to it.</summary>
    [Serializable]
    public sealed class NextHomeTutorialManager
    {
        public AReusableItem? arrow;

        /// <summary>Shown on request beside the arrow.</summary>
        public Transform? textTransform;

        private Transform? _playerTransform;
        private float _stopDistance;

        public bool Active { get; private set; }

        public Vector3 TargetPos { get; private set; }

        public void Initialize(Transform playerTransform)
        {
            _playerTransform = playerTransform;
            Active = false;
        }

        public void SetTarget(Vector3 target, float stopDistance, bool showHouseText)
        {
            _stopDistance = stopDistance;
            TargetPos = target;
            if (showHouseText && textTransform is not null)
            {
                textTransform.SceneObject.IsActive = true;
            }

            arrow?.Play();
            Active = true;
            // Active is set first because this call may clear it again: a target already within
            // the stop distance stops the arrow at once.
            UpdateRotation();
        }

        public void UpdateRotation()
        {
            if (_playerTransform is null)
            {
                return;
            }

            Vector3 toTarget = TargetPos - _playerTransform.Position;
            // Squares are compared, so a stop distance of 3 is tested as 9; height counts too.
            // Equality also stops, so a zero vector does not reach the look rotation.
            if (toTarget.LengthSquared() <= _stopDistance * _stopDistance)
            {
                Stop();
                return;
            }

            if (arrow is not null)
            {
                arrow.Transform.Rotation = Rotations.Look(toTarget, Vector3.UnitY);
            }
        }

        public void Stop()
        {
            Active = false;
            if (textTransform is not null)
            {
                textTransform.SceneObject.IsActive = false;
            }

            arrow?.Stop();
        }
    }
}
