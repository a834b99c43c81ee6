namespace Dravo.Core.Components;

/// <summary>What the movement modules share: a trajectory given as curves over time, laid out in the record's frame.</summary>
public abstract class BaseMovementModule<T> : ComponentDefinition<T>
    where T : BaseMovementModule<T>.BaseData
{
    /// <summary>What a body does at an end of the curve.</summary>
    public enum Mode
    {
        /// <summary>Stops there.</summary>
        Normal,

        /// <summary>Goes on from the other end.</summary>
        Loop,

        /// <summary>Goes on along a copy of the curve that begins where it is.</summary>
        ContinueFromEnd,

        /// <summary>Returns to the other end and stops.</summary>
        ResetOnFinish,
    }

    /// <summary>The angle in degrees by which a rotation turns the x axis, seen in the x-y plane.</summary>
    public static float ConvertToAngle(Quaternion rotation)
    {
        Vector3 right = rotation * Vector3.UnitX;
        return float.RadiansToDegrees(MathF.Atan2(right.Y, right.X));
    }

    /// <summary>A position, and optionally an angle, over time. Beyond their keys the curves hold their end values.</summary>
    [Serializable]
    public struct PoseCurve()
    {
        public Curve x;
        public Curve y;

        /// <summary>Degrees; used only with <see cref="hasAngle"/>.</summary>
        public Curve angle;
        public bool hasAngle;

        /// <summary>Seconds.</summary>
        public float duration = 2f;

        /// <summary>
        /// Makes the curves ready to be evaluated; <paramref name="forced"/> rebuilds them after a change of keys.
        /// </summary>
        public void Ensure(bool forced)
        {
            x.EnsureInit(forced);
            y.EnsureInit(forced);
            angle.EnsureInit(forced);
        }

        public Vector2 EvaluatePosition(float time) => new(x.Evaluate(time), y.Evaluate(time));

        public float EvaluateAngle(float time) => angle.Evaluate(time);
    }

    /// <summary>The slot of one body.</summary>
    public struct MovingObject
    {
        /// <summary>The place on the curve, in curve seconds.</summary>
        public float time;

        /// <summary>None when the slot is free.</summary>
        public Body2D? body;

        /// <summary>Curve seconds per second.</summary>
        public float velocity;

        /// <summary>The body has been driven, and not halted since.</summary>
        public bool updated;

        /// <summary>How far <see cref="Mode.ContinueFromEnd"/> has shifted the curve, before the record's rotation.</summary>
        public Vector2 offset;
    }

    [Serializable]
    public abstract class BaseData : WiredComponent, IRotationOwner
    {
        public PoseCurve poseCurve = new();

        [Persist]
        private Quaternion _rotation = Quaternion.Identity;

        private float _cachedAngle;

        public Quaternion Rotation { get => _rotation; set => _rotation = value; }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _cachedAngle = ConvertToAngle(_rotation);
        }

        public void EnsureData() => poseCurve.Ensure(forced: false);

        /// <summary>The world position at a time of the curve.</summary>
        public Vector2 EvaluatePosition(float time, Vector2 offset)
        {
            Vector3 world = position + (_rotation * new Vector3(poseCurve.EvaluatePosition(time) + offset, 0f));
            return new Vector2(world.X, world.Y);
        }

        /// <summary>The world angle at a time of the curve.</summary>
        public float EvaluateAngle(float time) => poseCurve.EvaluateAngle(time) + _cachedAngle;

        /// <summary>Teleports the slot's body, if it has one, to its place on the curve.</summary>
        public void UpdatePose(in MovingObject slot)
        {
            if (!slot.body.Exists())
            {
                return;
            }

            slot.body.Position = EvaluatePosition(slot.time, slot.offset);
            if (poseCurve.hasAngle)
            {
                slot.body.Rotation = EvaluateAngle(slot.time);
            }
        }
    }
}
