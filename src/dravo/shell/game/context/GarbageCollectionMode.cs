namespace Dravo.HyperCasualSetup;

/// <summary>
/// How freely the garbage collector may interrupt the game. It cannot be switched off, so both restrained modes only keep it
/// from making full, blocking collections by itself; the level loader makes one between levels.
/// </summary>
public enum GarbageCollectionMode
{
    Disabled,
    Enabled,
    Manual,
}
