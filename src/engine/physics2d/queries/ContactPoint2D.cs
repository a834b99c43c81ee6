namespace Dravo.Engine;

/// <summary>A world point at which another collider touches. The normal points away from it, toward the one that asks.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, Collider2D Collider)
{
    /// <summary>The other collider's body, if it has one.</summary>
    public Body2D? Body => Collider.Body;
}
