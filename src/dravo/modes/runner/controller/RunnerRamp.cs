namespace Dravo.Runner;

/// <summary>
/// A trigger that lifts the runners that enter it along a height curve, for as far as the curve goes, while they run on as
/// usual. It counts the distance at each runner's speed along the ramp.
/// </summary>
public sealed class RunnerRamp : Behaviour, TriggerListener, RunnerController.IModifier
{
    /// <summary>Seconds for which a runner that enters counts as airborne.</summary>
    private const float TakeOffTime = 0.15f;

    public Configuration configuration = new();

    /// <summary>The ramp's trigger collider.</summary>
    public Collider3D? trigger;
    public Animator? animator;
    public int jumpAnimation;

    private Dictionary<RunnerController, JumpProgress> _jumpProgresses = [];

    public void OnTriggerEnter(TriggerCallbacks sender, Collider3D collider)
    {
        if (RunnerController.TryGet(collider, out RunnerController? runner) && runner.AddModifier(this))
        {
            runner.DisableGround(TakeOffTime);
            _jumpProgresses[runner] = new JumpProgress { lastDistance = 0f };
        }
    }

    public void OnTriggerExit(TriggerCallbacks sender, Collider3D collider)
    {
    }

    public bool Modify(float modifierTime, ref RunnerController.MoveData data, ref Pose pose, RunnerController controller)
    {
        float distance = _jumpProgresses.GetValueOrDefault(controller).lastDistance + CalculateStep(controller.Velocity);
        if (distance > configuration.TotalDistance)
        {
            _jumpProgresses.Remove(controller);
            return false;
        }

        _jumpProgresses[controller] = new JumpProgress { lastDistance = distance };
        data.gravityMode = RunnerController.GravityMode.None;
        pose.Position.Y = configuration.EvaluateHeight(distance) + Transform.Position.Y;
        return true;
    }

    /// <summary>
    /// The distance that a runner at a velocity covers on the ramp this frame, its speed held within the range.
    /// </summary>
    public float CalculateStep(Vector3 velocity) =>
        Clock.DeltaTime * configuration.accurateForSpeeds.Clamp(Vector3.Dot(velocity, Transform.Forward));

    protected override void OnCreate()
    {
        _jumpProgresses = [];
        if (trigger.Exists())
        {
            trigger.SceneObject.GetOrAdd<TriggerCallbacks>().listener = this;
        }
    }

    [Serializable]
    public sealed class Configuration
    {
        /// <summary>Height in curve units by distance in curve units; by default an arc as a thrown ball flies.</summary>
        public Curve heightByDistance =
            new([new Keyframe(0f, 0f, 4f, 4f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, -4f, -4f)]);
        public float curveDistanceMultiplayer = 10f;
        public float curveHeightMultiplayer = 4f;
        public Range accurateForSpeeds = new() { min = 3f, max = 12f };

        /// <summary>How far the lift goes.</summary>
        public float TotalDistance => heightByDistance.TotalTime * curveDistanceMultiplayer;

        public float EvaluateHeight(float distance)
        {
            heightByDistance.EnsureInit();
            return heightByDistance.Evaluate(distance / curveDistanceMultiplayer) * curveHeightMultiplayer;
        }
    }

    [Serializable]
    public struct Range
    {
        public float min;
        public float max;

        public readonly float Clamp(float value) => Maths.Clamp(value, min, max);
    }

    private struct JumpProgress
    {
        public float lastDistance;
    }
}
