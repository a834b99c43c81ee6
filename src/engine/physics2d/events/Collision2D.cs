namespace Dravo.Engine;

/// <summary>A collision as one side sees it. The normal points toward that side; at an exit, point and normal are zero.</summary>
public readonly record struct Collision2D(Collider2D Own, Collider2D Other, Vector2 Point, Vector2 Normal);
