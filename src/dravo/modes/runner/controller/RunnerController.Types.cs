namespace Dravo.Runner;

public sealed partial class RunnerController
{
    /// <summary>Which way the runner turns.</summary>
    public enum RotationUpdateMode
    {
        None = -1,

        /// <summary>Along the road.</summary>
        LookForward = 0,

        /// <summary>Along the input, taken as forward and sideways on the road; no input keeps the rotation.</summary>
        InputDirection = 1,

        /// <summary>Along the input, each axis weighted by its speed.</summary>
        InputBySpeed = 2,
    }

    public enum GravityMode
    {
        None = -1,

        /// <summary>Straight down.</summary>
        Global = 0,

        /// <summary>Down the road's own up axis.</summary>
        LocalToRoad = 1,
    }

    /// <summary>Which way the anchor counts as forward when the capsule is laid back onto the road.</summary>
    public enum UpOffsetMode
    {
        /// <summary>Along the road, slope and all.</summary>
        AllignToRoad = 0,

        /// <summary>Along the road flattened onto the plane of the road generator's up, as though the road were level.</summary>
        AllignToRoadRoot = 1,
    }

    /// <summary>Takes over part of a runner's motion for a while.</summary>
    public interface IModifier
    {
        /// <summary>
        /// Called every frame. It may change the frame's move data and the runner's pose; false ends the modifier.
        /// </summary>
        /// <param name="modifierTime">Seconds since the modifier was added.</param>
        bool Modify(float modifierTime, ref MoveData data, ref Pose pose, RunnerController controller);
    }

    /// <summary>How a runner moves; a modifier changes a copy of it for one frame.</summary>
    [Serializable]
    public struct MoveData()
    {
        /// <summary>Units a second along the road at full input.</summary>
        public float speed = 5f;

        /// <summary>Units a second sideways at full input.</summary>
        public float sideSpeed = 5f;

        /// <summary>How far to either side of the road's centre the runner may go.</summary>
        public float maxSideLimit = 3f;
        public RotationUpdateMode rotatoinMode = RotationUpdateMode.LookForward;
        public GravityMode gravityMode = GravityMode.Global;
        public float gravityScale = 1f;

        /// <summary>The share of the remaining turn taken in a frame at 60 frames a second.</summary>
        public float rotationLerpAmount = 0.2f;
    }

    /// <summary>Counts the runner as grounded, a landing for at least a moment.</summary>
    [Serializable]
    public struct GroundModule()
    {
        /// <summary>Seconds for which a landing counts as grounded.</summary>
        public float minOnGroundTime = 0.05f;

        private float _disableGroundUntil;
        private bool _onGround;
        private float _groundStartTime;

        public readonly bool GetOnGround(float now) =>
            now >= _disableGroundUntil && (_onGround || now - _groundStartTime <= minOnGroundTime);

        public void Update(CollisionSides flags, float now)
        {
            bool below = (flags & CollisionSides.Below) != 0;
            if (below && !_onGround)
            {
                _groundStartTime = now;
            }

            _onGround = below;
        }

        public void DisableUntil(float time) => _disableGroundUntil = MathF.Max(_disableGroundUntil, time);
    }

    /// <summary>The modifiers at work, in the order they were added.</summary>
    private struct ModifierManager()
    {
        private readonly List<ModifierReference> _modifiers = [];

        public readonly bool Add(IModifier modifier, float now)
        {
            foreach (ModifierReference reference in _modifiers)
            {
                if (reference.modifier == modifier)
                {
                    return false;
                }
            }

            _modifiers.Add(new ModifierReference { modifier = modifier, startTime = now });
            return true;
        }

        /// <summary>Lets each modifier change the frame; answers where the capsule is to be taken from.</summary>
        public readonly Vector3 Update(RunnerController runner, ref MoveData data)
        {
            Pose pose = runner.Transform.Pose;
            if (_modifiers is not { Count: > 0 })
            {
                return pose.Position;
            }

            Quaternion rotation = pose.Rotation;
            float now = runner.Time;
            for (int i = 0; i < _modifiers.Count; i++)
            {
                ModifierReference reference = _modifiers[i];
                if (!reference.modifier.Modify(now - reference.startTime, ref data, ref pose, runner))
                {
                    _modifiers.RemoveAt(i--);
                }
            }

            if (pose.Rotation != rotation)
            {
                runner.Transform.Rotation = pose.Rotation;
            }

            return pose.Position;
        }

        private struct ModifierReference
        {
            public IModifier modifier;
            public float startTime;
        }
    }
}
