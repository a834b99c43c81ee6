namespace Dravo.Engine;

/// <summary>How hard the solver looks for what a fast <see cref="Body2D"/> would pass through within one step.</summary>
public enum CollisionDetection2D
{
    /// <summary>The body may pass through other dynamic bodies, though not through static or kinematic ones.</summary>
    Discrete,

    Continuous,
}
