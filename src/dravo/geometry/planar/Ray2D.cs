namespace Dravo;

/// <summary>A half-line in the plane. The direction may have any length.</summary>
public readonly record struct Ray2D(Vector2 Origin, Vector2 Direction);
