namespace Dravo.Engine;

/// <summary>
/// How a 2D surface grips and bounces. Where two meet, the geometric mean of friction and the greater bounce count.
/// </summary>
public sealed class PhysicsMaterial2D : DataAsset
{
    /// <summary>Also that of a collider without a material.</summary>
    public const float DefaultFriction = 0.4f;

    [field: Persist]
    public float Friction { get; set; } = DefaultFriction;

    /// <summary>The share of its speed, 0..1, with which a body comes back.</summary>
    [field: Persist]
    public float Bounciness { get; set; }
}
