namespace Dravo.Runner;

public sealed partial class RoadRunnerCharacter
{
    /// <summary>
    /// A jump along a height curve above the road, ended early by letting go of the button when its height is variable. The
    /// runner's move does not call it yet, so the runner does not jump.
    /// </summary>
    [Serializable]
    public struct JumpModule()
    {
        /// <summary>Seconds between two take-offs, and for which the ground does not count after one.</summary>
        private const float JumpCooldown = 0.2f;

        /// <summary>The share of the jump's height by seconds since take-off.</summary>
        public FloatCurve jumpCurve = new(new CurveKey(0f, 0f, 4f, 4f), new CurveKey(0.5f, 1f));
        public float maxJumpHeight = 1f;
        public float UpOffset;

        /// <summary>How much of the curve's speed a jump that is ended early keeps.</summary>
        public float jumpEndSpeedMultiplayer = 1f;
        public bool variableJumpHeight;

        private float _verticalVelocity;
        private float _jumpTime = float.NegativeInfinity;
        private float _lastGroundUpOffset;
        private bool _jumping;

        public readonly bool GroundDisabled => Clock.FixedTime - _jumpTime < JumpCooldown;

        public void Init() => _jumpTime = float.NegativeInfinity;

        /// <summary>Takes off from the ground when the button is held, and answers where the body is to be.</summary>
        public Vector3 Update(RoadRunnerCharacter runner, Vector3 position, float deltaTime)
        {
            Pose anchor = runner.AnchorPose;
            UpOffset = Vector3.Dot(position - anchor.Position, anchor.Up);
            if (runner.OnGround)
            {
                _verticalVelocity = 0f;
                _lastGroundUpOffset = UpOffset;
                if (runner.input.Jump.Value && !GroundDisabled)
                {
                    _jumpTime = Clock.FixedTime;
                }
            }
            else
            {
                _verticalVelocity += Physics3D.Gravity.Y * deltaTime;
            }

            HandleJump(runner.input.Jump.Value, deltaTime);
            return anchor.Position + (anchor.Up * UpOffset) + (anchor.Right * runner.SideOffset)
                + (anchor.Up * (_verticalVelocity * deltaTime));
        }

        public void HandleJump(bool jumpInput, float deltaTime)
        {
            float time = Clock.FixedTime - _jumpTime;
            float end = jumpCurve.Keys[^1].Time;
            if (time < end && (jumpInput || !variableJumpHeight))
            {
                _verticalVelocity = (_lastGroundUpOffset + (jumpCurve.Evaluate(time) * maxJumpHeight) - UpOffset) / deltaTime;
                _jumping = true;
            }
            else if (_jumping)
            {
                float last = MathF.Min(time, end);
                float rise = jumpCurve.Evaluate(last) - jumpCurve.Evaluate(last - deltaTime);
                _verticalVelocity = rise * jumpEndSpeedMultiplayer * maxJumpHeight / deltaTime;
                _jumpTime = float.NegativeInfinity;
                _jumping = false;
            }
        }
    }
}
