namespace Dravo.Engine;

/// <summary>The ways in which a dynamic <see cref="Body2D"/> may not move.</summary>
[Flags]
public enum BodyConstraints2D
{
    None = 0,
    LockX = 1,
    LockY = 2,
    LockPosition = LockX | LockY,
    LockRotation = 4,
    LockAll = LockPosition | LockRotation,
}
