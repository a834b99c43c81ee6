namespace Dravo.Platformer.Character;

/// <summary>The ground that a character stands on, and the normal of its surface there.</summary>
public struct GroundContact
{
    /// <summary>None while airborne.</summary>
    public Body2D? ground;

    public Vector2 normal;

    public readonly bool OnGround => ground is not null;
}
