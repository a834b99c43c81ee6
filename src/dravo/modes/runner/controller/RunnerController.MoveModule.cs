/*
 * Moves a runner by way of an anchor pose that a road tracker supplies, with the capsule placed by
 * sideways and upward offsets from it. Init must run first, since it takes the road's up direction
 * and the first anchor from the tracker. After that, each Update slides the tracker level with the
 * capsule, advances it by the input, turns the gap between capsule and target into one motion, and
 * finally turns the runner. The tracker is passed by reference, so its new place carries over to
 * the next frame.
 */
namespace Dravo.Runner;

public sealed partial class RunnerController
{
    /// <summary>Keeps the runner's anchor on the road and moves the capsule relative to it.</summary>
    [Serializable]
    public struct MoveModule()
    {
        /// <summary>Distances along the road below this are not worth moving the anchor for.</summary>
        private const float Slack = 0.001f;

        public CapsuleMover? controller;
        public UpOffsetMode upOffsetMode = UpOffsetMode.AllignToRoad;

        /// <summary>
        /// RunnerController overwrites this each frame with its own settings before modifiers
        /// change it, so a value set here lasts no longer than that.
        /// </summary>
        [NonSerialized] public MoveData moveData = new();

        private Pose _anchorPose = Pose.Identity;
        private float _sideOffset;
        private float _upOffset;
        private Vector3 _roadUpDirection = Vector3.UnitY;

        public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

        public readonly Pose AnchorPose => _anchorPose;

        /// <summary>The sideways distance from the anchor, along its right axis.</summary>
        public readonly float SideOffset => _sideOffset;

        /// <summary>The height above the anchor, along its up axis.</summary>
        public readonly float UpOffset => _upOffset;

        public void Init(RoadTracker tracker, Pose localOffset)
        {
            // Holds only until the first Update, which measures the offset again from the
            // capsule's position.
            _sideOffset = localOffset.Position.X;
            _roadUpDirection = tracker.roadGenerator!.rotation * Vector3.UnitY;
            _anchorPose = tracker.Current;
        }

        /// <summary>
        /// One frame: lays the anchor under the capsule, moves it by the input, then moves and turns the capsule.
        /// </summary>
        /// <returns>Where the capsule's move met something.</returns>
        public CollisionSides Update(
            RunnerController runner, ref RoadTracker tracker, Vector2 moveInput, float deltaTime, Vector3 thisPos)
        {
            // Must come before the input is applied: the capsule may have been blocked or pushed
            // since the last frame, and the anchor has to start from where it really is.
            Reproject(ref tracker, thisPos);
            MoveAlong(ref tracker, moveInput, deltaTime);
            _anchorPose = tracker.Current;
            GroundNormal = _anchorPose.Up;
            if (upOffsetMode == UpOffsetMode.AllignToRoadRoot)
            {
                // Done after GroundNormal is read, so the normal keeps the road's slope while the
                // anchor is levelled.
                _anchorPose.Rotation = Rotations.Look(Flattened(_anchorPose.Forward), _roadUpDirection);
            }

            UpdatePosition(runner, deltaTime, thisPos);
            UpdateRotation(runner, moveInput, deltaTime);
            return controller!.Sides;
        }

        /// <summary>Walks the anchor to the point of the road level with the capsule.</summary>
        private void Reproject(ref RoadTracker tracker, Vector3 position)
        {
            Pose current = tracker.Current;
            // Positive when the capsule is behind the anchor. A capsule 0.5 ahead gives -0.5,
            // which walks the tracker forward by 0.5.
            float amount = Vector3.Dot(current.Position - position, current.Forward);
            if (upOffsetMode == UpOffsetMode.AllignToRoadRoot)
            {
                Vector3 flat = Flattened(current.Forward);
                // Turns a level distance into one along the slope. On a 60 degree slope the
                // divisor is 0.5, so 1 unit on the level becomes 2 along the road.
                amount = Vector3.Dot(current.Position - position, flat) / Vector3.Dot(flat, current.Forward);
            }

            if (amount < -Slack)
            {
                tracker.MoveForwardSmallAmount(-amount);
            }
            else if (amount > Slack)
            {
                tracker.MoveBackwardSmallAmount(amount);
            }

            Pose anchor = tracker.Current;
            _sideOffset = Vector3.Dot(position - anchor.Position, anchor.Right);
        }

        private void MoveAlong(ref RoadTracker tracker, Vector2 moveInput, float deltaTime)
        {
            float distance = moveInput.Y * deltaTime * moveData.speed;
            if (distance != 0f)
            {
                if (upOffsetMode == UpOffsetMode.AllignToRoadRoot)
                {
                    Vector3 forward = tracker.Current.Forward;
                    // Keeps the level speed equal to the set speed, so a step on a slope covers
                    // more road.
                    distance /= Vector3.Dot(Flattened(forward), forward);
                }

                if (distance > 0f)
                {
                    tracker.MoveForwardSmallAmount(distance);
                }
                else
                {
                    tracker.MoveBackwardSmallAmount(-distance);
                }
            }

            float limit = moveData.maxSideLimit;
            // The clamp also pulls back a capsule that was found beyond the limit.
            _sideOffset = Maths.Clamp(_sideOffset + (moveInput.X * moveData.sideSpeed * deltaTime), -limit, limit);
        }

        /// <summary>Moves the capsule to its offsets from the anchor, keeping its height, and lets it fall.</summary>
        private void UpdatePosition(RunnerController runner, float deltaTime, Vector3 position)
        {
            CapsuleMover capsule = controller!;
            Vector3 up = _anchorPose.Up, right = _anchorPose.Right;
            // Measured from the position passed in, which a modifier may have raised, whereas the
            // motion below starts at the capsule's real position. The difference is what lifts the
            // capsule.
            _upOffset = Vector3.Dot(position - _anchorPose.Position, up);
            Vector3 motion = _anchorPose.Position + (up * _upOffset) + (right * _sideOffset) - capsule.Transform.Position;
            ApplyGravity(ref motion, capsule, deltaTime, up);

            // A paused frame has no time to turn a motion into a velocity.
            if (deltaTime == 0f)
            {
                return;
            }

            if (runner.OnGround && _anchorPose.Forward.Y >= Slack)
            {
                capsule.SimpleMove(motion / deltaTime);
            }
            else
            {
                capsule.Move(motion);
            }
        }

        private readonly void ApplyGravity(ref Vector3 motion, CapsuleMover capsule, float deltaTime, Vector3 up)
        {
            float gravity = Physics3D.Gravity.Y * moveData.gravityScale;
            // Without gravity, or when grounded, the motion keeps the height offset worked out by
            // the caller. GravityMode.None has the same effect, as no case matches it.
            if (MathF.Abs(gravity) < Slack || capsule.IsGrounded)
            {
                return;
            }

            switch (moveData.gravityMode)
            {
                case GravityMode.Global:
                    // Replaces the vertical motion instead of adding to it. With gravity -10,
                    // velocity -2 and a 0.02 second frame, it is (-0.2 - 2) * 0.02 = -0.044.
                    motion.Y = ((gravity * deltaTime) + capsule.Velocity.Y) * deltaTime;
                    break;
                case GravityMode.LocalToRoad:
                    float fall = ((gravity * deltaTime) + Vector3.Dot(capsule.Velocity, up)) * deltaTime;
                    // Swaps only the part of the motion along the road's up, leaving the forward
                    // and sideways parts as they were.
                    motion += up * (fall - Vector3.Dot(motion, up));
                    break;
            }
        }

        private readonly void UpdateRotation(RunnerController runner, Vector2 input, float deltaTime)
        {
            Vector3 forward = _anchorPose.Forward, right = _anchorPose.Right;
            bool steered = input.LengthSquared() > 0.001f;
            Vector3 direction = moveData.rotatoinMode switch
            {
                RotationUpdateMode.LookForward => forward,
                RotationUpdateMode.InputDirection when steered => (forward * input.Y) + (right * input.X),
                RotationUpdateMode.InputBySpeed when steered =>
                    (forward * (input.Y * moveData.speed)) + (right * (input.X * moveData.sideSpeed)),
                _ => Vector3.Zero,
            };
            // A zero direction stands for no turn, so the runner keeps its rotation.
            if (deltaTime == 0f || direction.LengthSquared() <= 0.0001f)
            {
                return;
            }

            Quaternion target = Rotations.Look(direction, _anchorPose.Up);
            // A lerp amount of 0 turns the runner to the target at once.
            if (moveData.rotationLerpAmount != 0f)
            {
                float amount = MathExtensions.CalculateLerpAmount(moveData.rotationLerpAmount, deltaTime);
                target = Quaternion.Slerp(runner.Transform.Rotation, target, amount);
            }

            runner.Transform.Rotation = target;
        }

        private readonly Vector3 Flattened(Vector3 forward) =>
            (forward - (_roadUpDirection * Vector3.Dot(forward, _roadUpDirection))).Normalized;
    }
}
