namespace Dravo.Engine;

/// <summary>How a push on a body is meant.</summary>
public enum ForceMode
{
    /// <summary>Acts through the next step, divided by the mass.</summary>
    Force,

    /// <summary>Acts through the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Acts at once, divided by the mass.</summary>
    Impulse,

    /// <summary>Acts at once, whatever the mass.</summary>
    VelocityChange,
}
