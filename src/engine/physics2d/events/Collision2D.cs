namespace Dravo.Engine;

/// <summary>A collision as one side sees it. The normal points toward that side; at an exit, point and normal are zero.</summary>
/// <param name="Collider">The other side's collider.</param>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OwnCollider, Vector2 Point, Vector2 Normal)
{
    /// <summary>The other side's body, if it has one.</summary>
    public Body2D? Body => Collider.Body;
}
