namespace Dravo.Core.Components;

/// <summary>How a platform takes part in physics.</summary>
public enum PlatformWorkMode
{
    /// <summary>Its colliders are static, on the level's physics root.</summary>
    Fixed = 0,
    Dynamic = 1,
    Kinematic = 2,

    /// <summary>Drawn only.</summary>
    Visual = 3,
}
