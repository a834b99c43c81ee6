namespace Dravo.Engine;

/// <summary>The running world's clocks, in seconds.</summary>
public static class Clock
{
    /// <summary>The length of a physics step.</summary>
    public const float FixedDeltaTime = (float)FrameTime.StepSeconds;

    /// <summary>The most time that one frame counts for.</summary>
    public const float MaxDeltaTime = (float)FrameTime.LongestFrame;

    /// <summary>How fast game time runs, from the next frame on. At 0 frames still run, but physics steps do not.</summary>
    public static float TimeScale
    {
        get => State.Scale;
        set => State.Scale = MathF.Max(0f, value);
    }

    /// <summary>The game time that this frame covers; inside a physics step, the step's length.</summary>
    public static float DeltaTime => State.InStep ? FixedDeltaTime : (float)State.ScaledDelta;

    /// <summary>The length of this frame whatever the time scale. Never 0.</summary>
    public static float UnscaledDeltaTime => (float)State.UnscaledDelta;

    /// <summary>Game time since the start; inside a physics step, the step's time.</summary>
    public static float Time => State.InStep ? FixedTime : (float)State.Scaled;

    public static float UnscaledTime => (float)State.Unscaled;

    /// <summary>The game time of the latest physics step.</summary>
    public static float FixedTime => (float)State.Stepped;

    /// <summary>How far, 0..1, this frame lies between the latest physics step and the next.</summary>
    public static float StepFraction => Maths.Clamp01((float)((State.Scaled - State.Stepped) / FrameTime.StepSeconds));

    /// <summary>Real time since the start. Unlike <see cref="UnscaledTime"/> it counts a long frame in full.</summary>
    public static float RealTime => (float)State.Real;

    /// <summary>The number of the current frame; the first is 1.</summary>
    public static int FrameCount => State.Frames;

    public static bool InPhysicsStep => State.InStep;

    /// <summary>The local date and time. Once set, it runs on from there with <see cref="RealTime"/>.</summary>
    public static DateTime LocalNow
    {
        get => State.CalendarStart?.AddSeconds(State.Real) ?? DateTime.Now;
        set => State.CalendarStart = value.AddSeconds(-State.Real);
    }

    public static DateTime UtcNow => LocalNow.ToUniversalTime();

    private static FrameTime State => World.Current.Time;
}
