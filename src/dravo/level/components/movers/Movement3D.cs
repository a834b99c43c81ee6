namespace Dravo.Core.Components;

/// <summary>A stored movement in 3D: position and rotation curves over a total time.</summary>
[Serializable]
public sealed class Movement3D
{
    public AnimationVectorData positionData = new();

    /// <summary>Seconds. Authored: it has no usable default.</summary>
    public float totalTime;

    /// <summary>Euler angles in degrees.</summary>
    public AnimationVectorData rotationData = new();

    /// <summary>Curves that are stored together.</summary>
    [Serializable]
    public class AnimationData
    {
        public Curve[]? curves;

        public bool isReady => curves is { Length: > 0 };
    }

    /// <summary>Three curves, for x, y and z. Beyond their keys they hold their end values.</summary>
    [Serializable]
    public sealed class AnimationVectorData : AnimationData
    {
        private const int Axes = 3;

        /// <summary>Readies the curves for evaluation; <paramref name="forced"/> picks up keys that have changed.</summary>
        public void EnsureInit(bool forced)
        {
            foreach (ref Curve curve in (curves ?? []).AsSpan())
            {
                curve.EnsureInit(forced);
            }
        }

        /// <summary>Call <see cref="EnsureInit"/> after the keys have changed.</summary>
        public Vector3 Evaluate(float time)
        {
            Curve[] axes = curves ?? throw new InvalidOperationException("A movement's curves are missing.");
            return new Vector3(axes[0].Evaluate(time), axes[1].Evaluate(time), axes[2].Evaluate(time));
        }

        /// <summary>Starts the curves afresh, each with a flat key at time 0.</summary>
        public void Init(Vector3 value)
        {
            curves = new Curve[Axes];
            for (int axis = 0; axis < Axes; axis++)
            {
                curves[axis] = new Curve([new Keyframe(0f, value[axis], 0f, 0f)]);
                curves[axis].EnsureInit();
            }
        }

        /// <summary>Adds a key to each curve.</summary>
        public void Update(Vector3 value, float time)
        {
            Curve[] axes = curves ?? throw new InvalidOperationException("Give the curves a first key with Init.");
            for (int axis = 0; axis < Axes; axis++)
            {
                FloatCurve curve = axes[axis].ToAnimationCurve();
                axes[axis].UpdateKeys(new FloatCurve([.. curve.Keys, new CurveKey(time, value[axis])]));
            }
        }
    }
}
