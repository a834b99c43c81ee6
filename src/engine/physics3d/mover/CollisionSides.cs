namespace Dravo.Engine;

/// <summary>Where a <see cref="CapsuleMover"/> was stopped or turned aside.</summary>
[Flags]
public enum CollisionSides
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
