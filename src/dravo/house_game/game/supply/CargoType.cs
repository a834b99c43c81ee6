namespace Dravo.Brackton;

/// <summary>
/// The two kinds of box, and of the furniture in them. A prime box reaches the worker only after a rewarded advertisement.
/// The member names are part of saved keys, so they may not change.
/// </summary>
public enum CargoType
{
    Normal = 0,
    Prime = 1,
}
