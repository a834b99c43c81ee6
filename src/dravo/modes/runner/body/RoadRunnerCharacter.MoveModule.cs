namespace Dravo.Runner;

public sealed partial class RoadRunnerCharacter
{
    public enum RotationUpdateMode
    {
        None = 0,

        /// <summary>Faces the way the body goes along the road.</summary>
        Update = 2,
    }

    /// <summary>Moves the anchor on by the input and pulls the body after it, within the road's sides.</summary>
    [Serializable]
    public struct MoveModule()
    {
        /// <summary>Units a second along the road at full input.</summary>
        public float speed = 12f;
        public float sideSpeed = 5f;
        public float maxSideLimit = 2f;
        public float maxForce = 300f;
        public float maxTorque = float.PositiveInfinity;

        /// <summary>How much of the body's sideways speed turns it.</summary>
        public float turnPercentage;
        public bool rotateAccordingToGround;

        /// <summary>Moves the anchor on even when the body lags behind it.</summary>
        public bool dontStuck;
        public RotationUpdateMode rotationUpdateMode = RotationUpdateMode.Update;

        private Pose _pose = Pose.Identity;

        public float SideOffset { get; set; }

        /// <summary>The anchor on the road.</summary>
        public readonly Pose CenterPose => _pose;

        public readonly Quaternion Rotation => _pose.Rotation;

        public void Init(RoadTracker tracker, Pose localOffset)
        {
            _pose = tracker.Current;
            SideOffset = localOffset.Position.X;
        }

        public void UpdatePosition(ref RoadTracker tracker, Vector2 moveInput, IBody body, float deltaTime)
        {
            Vector3 position = body.Position;
            MoveAnchor(ref tracker, moveInput.Y, position, deltaTime);
            Vector3 forward = _pose.Forward, up = _pose.Up;
            Vector3 right = -Vector3.Cross(forward, up);
            SideOffset = Vector3.Dot(position - _pose.Position, right);
            ClampSides(body, ref position, right);
            SideOffset = Maths.Clamp(SideOffset + (moveInput.X * sideSpeed * deltaTime), -maxSideLimit, maxSideLimit);
            body.MoveTo(_pose.Position + (right * SideOffset), maxForce);
            if (rotationUpdateMode == RotationUpdateMode.Update && TryCalculateLookRotation(body, right, out Quaternion rotation))
            {
                body.RotateTo(rotation, maxTorque);
            }
        }

        /// <summary>
        /// Faces along the body's velocity on the road, its sideways part weighted by the turn percentage. A body slower than
        /// a twentieth of the speed keeps its rotation.
        /// </summary>
        public readonly bool TryCalculateLookRotation(IBody body, Vector3 right, out Quaternion rotation)
        {
            Vector3 velocity = body.Velocity, forward = _pose.Forward;
            Vector3 direction =
                (right * (Vector3.Dot(velocity, right) * turnPercentage)) + (forward * Vector3.Dot(velocity, forward));
            if (rotateAccordingToGround && body.OnGround)
            {
                direction = direction.ProjectOnPlane(body.GroundNormal);
            }

            rotation = direction.Length() <= speed * 0.05f ? body.Rotation : Rotations.Look(direction, _pose.Up);
            return true;
        }

        /// <summary>Moves the anchor forward only, less the distance by which the body lags, unless it must not stick.</summary>
        private void MoveAnchor(ref RoadTracker tracker, float forwardInput, Vector3 position, float deltaTime)
        {
            if (forwardInput <= 0f)
            {
                return;
            }

            float step = forwardInput * speed * deltaTime;
            float lag = Vector3.Dot(position - _pose.Position, _pose.Forward);
            if (!dontStuck && lag < 0f)
            {
                step += lag;
            }

            if (step > 0f)
            {
                tracker.MoveForwardSmallAmount(step);
                _pose = tracker.Current;
            }
        }

        /// <summary>Puts a body that has got beyond a side back on it, and stops its speed outward.</summary>
        private void ClampSides(IBody body, ref Vector3 position, Vector3 right)
        {
            float over = SideOffset > maxSideLimit ? SideOffset - maxSideLimit
                : SideOffset < -maxSideLimit ? SideOffset + maxSideLimit
                : 0f;
            if (over == 0f)
            {
                return;
            }

            SideOffset -= over;
            position -= right * over;
            body.Position = position;
            float outward = Vector3.Dot(body.Velocity, right);
            if (outward * over > 0f)
            {
                body.Velocity -= right * outward;
            }
        }
    }
}
