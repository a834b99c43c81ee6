namespace Dravo.Brackton;

/// <summary>Marks a terrace of the neighbourhood.</summary>
public sealed class OutTerasScript : Behaviour
{
    public BoxCollider3D? boxCollider;
}
