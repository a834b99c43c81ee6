namespace Dravo.Engine;

/// <summary>Where a ray or a moving circle met a collider. The default value, without a collider, stands for a miss.</summary>
/// <param name="Normal">Points out of the collider.</param>
/// <param name="Distance">How far the ray or the circle's centre had come; 0 when it started inside.</param>
public readonly record struct RayHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public Body2D? Body => Collider?.Body;
}
