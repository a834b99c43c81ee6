namespace Dravo.Engine;

/// <summary>The points in a frame at which the engine's services run, in order. See <see cref="World.Schedule"/>.</summary>
public enum FramePhase
{
    Input,

    /// <summary>Followed by posted completions and the start hooks.</summary>
    Pointers,

    /// <summary>In every physics step, after the step hooks.</summary>
    Solve,

    /// <summary>In every physics step, after all solvers.</summary>
    Contacts,

    /// <summary>After the frame's physics steps; followed by the frame hooks and the sequences.</summary>
    Interpolation,

    /// <summary>Followed by the animators.</summary>
    Navigation,

    /// <summary>Followed by the late hooks.</summary>
    Particles,

    Layout,
    Visibility,

    /// <summary>Followed by the end-of-frame waits and deferred destruction.</summary>
    Draw,

    /// <summary>The very end, for forgetting what lasts one frame.</summary>
    Cleanup,
}
