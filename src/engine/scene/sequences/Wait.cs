namespace Dravo.Engine;

/// <summary>The places in a frame at which sequences go on.</summary>
internal enum ResumePoint
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>
/// What a sequence yields to be suspended. Waits for time, conditions and work end on a later frame at the earliest.
/// </summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn; yielded from there, until the next one has.</summary>
    public static Wait EndOfFrame => new() { Point = ResumePoint.EndOfFrame };

    /// <summary>Until the next physics step has ended.</summary>
    public static Wait PhysicsStep => new() { Point = ResumePoint.PhysicsStep };

    internal ResumePoint Point { get; private init; }

    internal bool IsOver =>
        World.Current.Time.Scaled >= ScaledDeadline
        && World.Current.Time.Real >= RealDeadline
        && (Work?.IsDone ?? true)
        && (Condition?.Invoke() ?? true);

    private double ScaledDeadline { get; init; }

    private double RealDeadline { get; init; }

    private Func<bool>? Condition { get; init; }

    private IAsyncWork? Work { get; init; }

    /// <summary>Seconds of game time, counted from now.</summary>
    public static Wait Seconds(float seconds) => new() { ScaledDeadline = World.Current.Time.Scaled + seconds };

    /// <summary>Seconds of real time, counted from now.</summary>
    public static Wait RealSeconds(float seconds) => new() { RealDeadline = World.Current.Time.Real + seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Until a load, a request or another sequence is done.</summary>
    public static Wait For(IAsyncWork work) => new() { Work = work };
}
