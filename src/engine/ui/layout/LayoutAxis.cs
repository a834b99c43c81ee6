/*
 * Maps Horizontal to X and Vertical to Y, for reading one component of a vector or getting a copy
 * with that component replaced.
 */
namespace Dravo.Engine;

public enum LayoutAxis
{
    Horizontal,
    Vertical,
}

/// <summary>Lets one piece of layout code serve both axes.</summary>
public static class LayoutAxisExtensions
{
    public static float Along(this Vector2 vector, LayoutAxis axis) => axis == LayoutAxis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, LayoutAxis axis, float value) =>
        axis == LayoutAxis.Horizontal ? vector with { X = value } : vector with { Y = value };
}
