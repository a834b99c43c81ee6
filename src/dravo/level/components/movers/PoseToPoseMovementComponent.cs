namespace Dravo.Core.Components;

/// <summary>
/// Moves 2D bodies from where they are to one of a list of poses in a set time, along an easing curve. A pose can name the pose
/// to go on to, so that a chain of moves plays by itself.
/// </summary>
public sealed partial class PoseToPoseMovementComponent : ComponentDefinition<PoseToPoseMovementComponent.Data>
{
    /// <summary>The inputs address the selected body, which at first is all of them.</summary>
    public static class In
    {
        /// <summary>Sets off toward the pose whose number is the float sent.</summary>
        public const int MoveTo = 0;

        /// <summary>Puts the bodies at the pose whose number is the float sent, at once.</summary>
        public const int PutAt = 1;
        public const int Stop = 2;

        /// <summary>Selects the body whose number is the float sent; a negative one selects all.</summary>
        public const int Select = 3;

        /// <summary>Answers the number of poses.</summary>
        public const int GetPoseCount = 10;
    }

    public static class Out
    {
        /// <summary>Queried at the first physics step, for the bodies.</summary>
        public const int Bodies = 0;
    }

    /// <summary>How a move is timed.</summary>
    public enum SpeedMode
    {
        /// <summary>Every move takes <see cref="SpeedModule.Time"/> seconds.</summary>
        ConstantTime,

        /// <summary>Stored, but moves nothing: bodies with a target wait.</summary>
        AccelerationSpeed,
    }

    /// <summary>A place and an angle in the record's frame, and the pose to go on to.</summary>
    [Serializable]
    public struct Pose(Vector2 position, float angle)
    {
        public Vector2 position = position;

        /// <summary>Degrees.</summary>
        public float angle = angle;

        /// <summary>The complement of <see cref="AutoPlay"/>, so that the stored default means none.</summary>
        [Persist] private int _autoPlay;

        /// <summary>The pose to go on to on arrival; negative for none.</summary>
        public int AutoPlay { readonly get => ~_autoPlay; set => _autoPlay = ~value; }

        /// <summary>Angles are interpolated plainly, not the shorter way. The result goes on to nothing.</summary>
        public static Pose LerpUnclamped(Pose p1, Pose p2, float t) =>
            new(p1.position + (p2.position - p1.position) * t, p1.angle + (p2.angle - p1.angle) * t);
    }

    /// <summary>How long a move takes, and the curve that eases it.</summary>
    [Serializable]
    public struct SpeedModule
    {
        public SpeedMode mode;
        public float value;
        public float value2;

        /// <summary>
        /// The eased fraction of a move over its elapsed fraction, both from 0 to 1. Authored: it has no default.
        /// </summary>
        public Curve easeMode;

        public float Time { readonly get => value; set => this.value = value; }

        public float Speed { readonly get => value; set => this.value = value; }

        public float Acceleration { readonly get => value2; set => value2 = value; }
    }
}
