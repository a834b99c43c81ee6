namespace Dravo.Engine;

/// <summary>Narrows a 2D query. A new filter lets everything through.</summary>
public record struct ContactFilter2D()
{
    public LayerMask Layers { get; set; } = LayerMask.All;

    public bool IncludeTriggers { get; set; } = true;

    /// <summary>Applies to contacts and casts; an overlap has no normal.</summary>
    public NormalFilter2D Normals { get; set; }

    /// <summary>Where the range starts, in degrees counter-clockwise from +x: 90 is straight up.</summary>
    public float MinNormalAngle { get; set; }

    public float MaxNormalAngle { get; set; } = 360f;

    internal readonly bool Accepts(Collider2D collider) =>
        (IncludeTriggers || !collider.IsTrigger) && Layers.Contains(collider.SceneObject.Layer);

    internal readonly bool Accepts(ContactPoint2D contact) => Accepts(contact.Collider) && Accepts(contact.Normal);

    internal readonly bool Accepts(Vector2 normal)
    {
        float angle = MathF.Atan2(normal.Y, normal.X) * Maths.RadToDeg;
        bool isInside = Maths.Repeat(angle - MinNormalAngle, 360f) <= MaxNormalAngle - MinNormalAngle;
        return Normals == NormalFilter2D.Any || isInside == (Normals == NormalFilter2D.InsideRange);
    }
}
