namespace Dravo.Engine;

/// <summary>How a collider grips and bounces. A contact takes the mean friction and the greater bounce of its two.</summary>
public sealed class PhysicsMaterial3D : DataAsset
{
    private const float DefaultFriction = 0.6f;

    [field: Persist] public float Friction { get; set; } = DefaultFriction;

    /// <summary>The part of its speed, 0..1, with which a body comes back.</summary>
    [field: Persist] public float Bounciness { get; set; }

    internal static (float Friction, float Bounciness) Mix(PhysicsMaterial3D? a, PhysicsMaterial3D? b) => (
        ((a?.Friction ?? DefaultFriction) + (b?.Friction ?? DefaultFriction)) * 0.5f,
        MathF.Max(a?.Bounciness ?? 0f, b?.Bounciness ?? 0f));
}
